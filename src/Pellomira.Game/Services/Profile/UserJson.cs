using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pellomira.Game.Services;

/// <summary>The JSON form of the player's record and of the entries in it.</summary>
[JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
[JsonSerializable(typeof(User))]
public sealed partial class UserJson : JsonSerializerContext
{
    public static string Write<T>(T record) => JsonSerializer.Serialize(record, typeof(T), Default);

    /// <summary>Null when the text is not a record. Unknown keys are ignored; missing ones keep the values of a new record.</summary>
    public static User? Read(string json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, Default.User) is { } user && !HasNullEntry(user) ? user : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // The serialiser checks properties for null, but not the entries of lists.
    static bool HasNullEntry(User user)
    {
        IEnumerable<object?>[] lists =
        [
            user.LevelStatusList, user.ItemInfos, user.ChapterRewardInfos, user.GuideInfos, user.MiniGData.elementsList,
            user.Pets, user.DailyRewards, user.DailyQuest, user.DailyCompleteQuest, user.LevelFailedList,
        ];
        return lists.Any(list => list.Contains(null));
    }
}
