/*
 * Keeps the player's running quest counters in one QuestTarget, which is read from the profile as
 * JSON on first use and held from then on. Each setter passes the held value, the count and a
 * store action to Count, which works out the new sum and has SaveGameData write the whole set
 * back.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Features;

// Each writer adds its count, or starts the counter afresh for a count below 0, and saves.
public sealed partial class MgrQuest
{
    QuestTarget? mTarget;

    /// <summary>
    /// Loaded at the first access, and the same object afterwards, so changes made through it are
    /// what SaveGameData writes.
    /// </summary>
    public QuestTarget User => mTarget ??= loadUserInfo();

    public int GetGameCount() => User.gameCount;

    public void SetGameCount(int count) => Count(User.gameCount, count, sum => User.gameCount = sum);

    public int GetWinCount() => User.winCount;

    public void SetWinCount(int count) => Count(User.winCount, count, sum => User.winCount = sum);

    public int GetGoldNum() => User.goldNum;

    public void SetGoldNum(int count) => Count(User.goldNum, count, sum => User.goldNum = sum);

    public int GetSuoLianPoker() => User.suolianPoker;

    public void SetSuoLianPoker(int count) => Count(User.suolianPoker, count, sum => User.suolianPoker = sum);

    public int GetShaYuPoker() => User.shayuPoker;

    public void SetShaYuPoker(int count) => Count(User.shayuPoker, count, sum => User.shayuPoker = sum);

    public int GetZhaDanPoker() => User.zhandaoPoker;

    public void SetZhaDanPoker(int count) => Count(User.zhandaoPoker, count, sum => User.zhandaoPoker = sum);

    public int GetHaiLangPoker() => User.hailangPoker;

    public void SetHaiLangPoker(int count) => Count(User.hailangPoker, count, sum => User.hailangPoker = sum);

    public int GetGuDingZhangGameCount() => User.guDingZhangGameCount;

    public void SetGuDingZhangGameCount(int count) => Count(User.guDingZhangGameCount, count, sum => User.guDingZhangGameCount = sum);

    public int GetGuDingZhangWinCount() => User.guDingZhangWinCount;

    public void SetGuDingZhangWinCount(int count) => Count(User.guDingZhangWinCount, count, sum => User.guDingZhangWinCount = sum);

    public int GetStarCount() => User.star;

    public void SetStarCount(int count) => Count(User.star, count, sum => User.star = sum);

    /// <summary>
    /// Works on abCount together with SetVodieCount, whose name is spelled differently.
    /// </summary>
    public int GetVoideCount() => User.abCount;

    public void SetVodieCount(int count)
    {
        // Logged before Count runs, since abCount changes there.
        Run.Current.Log.LogDebug("Quest videos watched before this one: {Count}", User.abCount);
        Count(User.abCount, count, sum => User.abCount = sum);
    }

    public void SaveGameData()
    {
        GUtils.SetProfileString(Constant.Prefs.CUR_QUESTS, JsonSerializer.Serialize(User, QuestJson.Default.QuestTarget));
        GUtils.SaveProfile();
    }

    static QuestTarget loadUserInfo()
    {
        try
        {
            string saved = GUtils.GetProfileString(Constant.Prefs.CUR_QUESTS);
            // An empty string and a JSON null both lead to new counters.
            return (saved.Length == 0 ? null : JsonSerializer.Deserialize(saved, QuestJson.Default.QuestTarget)) ?? new();
        }
        catch (JsonException)
        {
            // Unreadable text does not stop the game: counting starts afresh, and the next save
            // replaces the text.
            Run.Current.Log.LogWarning("The saved quest counters cannot be read");
            return new();
        }
    }

    void Count(int held, int count, Action<int> store)
    {
        // The sum is taken as long, so int.MaxValue plus 1 stays at int.MaxValue and does not
        // wrap. Held 5 with count 3 stores 8, with 0 stores 5, with -1 stores 0.
        store(count < 0 ? 0 : int.CreateSaturating((long)held + count));
        SaveGameData();
    }
}
