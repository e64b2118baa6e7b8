/*
 * Loads, saves and uploads the single User object that all the store's methods share. The
 * constructor reads the main record, falls back on the last good copy, and failing that starts a
 * new player; Recovery tells which of the two repairs was made. Later changes alter the object in
 * memory, and SaveGameData then writes it whole under both keys. Uploads carry just the changed
 * field or entry, and are dropped when the run has no uploader.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;
using Pellomira.Platform;
using static Pellomira.Game.Foundation.Constant.Prefs;

namespace Pellomira.Game.Services;

/// <summary>The one way to the player's record. Every change saves all of it, and most send what changed to the game server.</summary>
public sealed partial class MgrUser : IGuideFlags
{
    // The server replaces a value, and merges entries into their list.
    public const string ValueUpload = "false";
    public const string EntryUpload = "true";

    const string DamagedKeyPrefix = "cur_user_damaged_";

    public MgrUser() => User = loadUserInfo();

    public static MgrUser Instance => Run.Current.GetOrAdd<MgrUser>();

    /// <summary>For reading. Changes go through the store, which saves them.</summary>
    public User User { get; }

    /// <summary>What had to be done to get a readable record.</summary>
    public SaveRecovery Recovery { get; private set; }

    static IPreferences Preferences => Run.Current.Get<IPreferences>();

    public void SaveGameData() => Save(User);

    public void SaveDataToServer(JsonObject userData, string new_update) =>
        Run.Current.Optional<IUserUploader>()?.PutLocalDataToServer(userData, new_update);

    /// <summary>Deletes all that is saved. The record in memory stays.</summary>
    public void ClearAllData() => GUtils.DeleteAllProfile();

    User loadUserInfo()
    {
        var json = GUtils.Decipher(CUR_USER);
        // Nothing stored means a new player, not damage, so nothing is set aside and Recovery
        // keeps its default. Stored text that cannot be deciphered or read goes on to the recovery
        // below.
        if (Preferences.GetString(CUR_USER) is null || json is "")
            return NewUser();
        if (json is not null && UserJson.Read(json) is { } user)
            return user;

        // Must come before the Save below, which overwrites both keys and with them the unreadable
        // text.
        SetAside(CUR_USER);
        var lastGood = UserJson.Read(GUtils.GetProfileString(CUR_USER_LAST_GOOD));
        if (lastGood is null)
            SetAside(CUR_USER_LAST_GOOD);

        Recovery = lastGood is null ? SaveRecovery.Lost : SaveRecovery.Restored;
        user = lastGood ?? NewUser();
        // The constructor assigns User only after this method returns, so the record is passed
        // along instead of calling SaveGameData.
        Save(user);
        return user;
    }

    static User NewUser() => new()
    {
        CoinNum = GameDataMgr.Instance.Config.GetIntValue(ConfigKey.NewRoleGold),
        EndlessLevelNum = GameDataMgr.Instance.Config.GetIntValue(ConfigKey.EndLessLevelTimes),
    };

    static void Save(User user)
    {
        var stored = GUtils.Encipher(UserJson.Write(user));
        Preferences.SetString(CUR_USER, stored);
        Preferences.SetString(CUR_USER_LAST_GOOD, stored);
        GUtils.SaveProfile();
    }

    static void SetAside(string key)
    {
        if (Preferences.GetString(key) is not { } damaged)
            return;

        // Takes the first free number, so earlier damaged records are kept: with 1 and 2 in use,
        // this one is stored under 3.
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => DamagedKeyPrefix + n).First(free => Preferences.GetString(free) is null);
        Preferences.SetString(aside, damaged);
        Run.Current.Log.LogError("The record {Key} cannot be read and was set aside as {Aside}", key, aside);
    }

    static T FindOrAdd<T>(List<T> list, Predicate<T> isWanted, T fresh)
    {
        // The caller gets the list's own object, so what it sets on the result changes the record.
        // When an entry is found, the fresh one is discarded. Saving is left to the caller.
        if (list.Find(isWanted) is { } entry)
            return entry;

        list.Add(fresh);
        return fresh;
    }

    void AddAndSave<T>(List<T> list, T entry)
    {
        list.Add(entry);
        SaveGameData();
    }

    void ClearAndSave<T>(List<T> list)
    {
        list.Clear();
        SaveGameData();
    }

    void UploadValue(string field, int value) => SaveDataToServer(new() { [field] = value }, ValueUpload);

    void UploadEntry<T>(string list, int key, T entry) =>
        UploadText(list, key.ToString(CultureInfo.InvariantCulture), UserJson.Write(entry));

    void UploadText(string list, string key, string text) =>
        SaveDataToServer(new() { [list] = new JsonObject { [key] = text } }, EntryUpload);
}
