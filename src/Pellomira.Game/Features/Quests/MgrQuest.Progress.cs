/*
 * Matches reports of play to the quests under way and finds the progress counter behind a quest.
 * CounterOf is the mapping that reading and writing share: GetQuestTargetByQuest takes its value,
 * SetGameDataByQuest passes a report to its setter, and GetNewQuest sends Reset through it. The
 * counters belong to kinds of condition and not to single quests, so a new quest of a kind would
 * start from the old progress without that reset.
 */
using Microsoft.Extensions.Logging;
using Pellomira.Game.CardPlay;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

// Quests of one kind share one counter, which moves only while such a quest is under way.
public sealed partial class MgrQuest
{
    const int Reset = -1;

    /// <summary>
    /// Stops at the first quest that takes the report, so two quests on one counter do not make it
    /// count twice.
    /// </summary>
    public void SetGameDataByQuestTarget(ConditionType type, int count, int teShuPoker = -1)
    {
        foreach (var quest in Player.GetAllQuest)
        {
            if (SetGameDataByQuest(quest, type, count, teShuPoker))
                return;
        }
    }

    /// <summary>True when the quest took the report.</summary>
    public bool SetGameDataByQuest(DailyQuest quest, ConditionType type, int count, int teShuPoker)
    {
        // A Special quest also needs its own card kind, and a chapter quest counts only while its
        // island is the selected one.
        bool concernsIt = type == quest.conditionType && type switch
        {
            ConditionType.Special => teShuPoker == quest.conditionParam1,
            ConditionType.ChapterLevel or ConditionType.ChapterWin => Player.GetSelectedIsland() == quest.conditionParam1,
            _ => true,
        };
        if (!concernsIt || CounterOf(quest) is not { } counter)
            return false;

        counter.Write(count);
        return true;
    }

    /// <summary>
    /// A quest without a counter reads as 0 progress.
    /// </summary>
    public int GetQuestTargetByQuest(DailyQuest quest) => CounterOf(quest)?.Value ?? 0;

    static Counter? NoCounter(DailyQuest quest)
    {
        Run.Current.Log.LogError("The quest {Id} has the unknown condition {Kind}", quest.id, quest.conditionType);
        return null;
    }

    /// <summary>
    /// The value is read when the record is built, so ask again after a write. An unlisted card
    /// kind gives null without a log entry.
    /// </summary>
    Counter? CounterOf(DailyQuest quest) => quest.conditionType switch
    {
        ConditionType.Level => new(GetGameCount(), SetGameCount),
        ConditionType.Win => new(GetWinCount(), SetWinCount),
        ConditionType.Gold => new(GetGoldNum(), SetGoldNum),
        ConditionType.Special => (PokerType)quest.conditionParam1 switch
        {
            PokerType.Lock => new(GetSuoLianPoker(), SetSuoLianPoker),
            PokerType.Shark => new(GetShaYuPoker(), SetShaYuPoker),
            PokerType.Bomb => new(GetZhaDanPoker(), SetZhaDanPoker),
            PokerType.SeaWave => new(GetHaiLangPoker(), SetHaiLangPoker),
            _ => null,
        },
        ConditionType.ChapterLevel => new(GetGuDingZhangGameCount(), SetGuDingZhangGameCount),
        ConditionType.ChapterWin => new(GetGuDingZhangWinCount(), SetGuDingZhangWinCount),
        ConditionType.Star => new(GetStarCount(), SetStarCount),
        ConditionType.Video => new(GetVoideCount(), SetVodieCount),
        _ => NoCounter(quest),
    };

    sealed record Counter(int Value, Action<int> Write);
}
