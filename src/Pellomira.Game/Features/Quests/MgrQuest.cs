using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>Gives the player one timed quest from each group, up to a number a day. The quests are kept in the player's record.</summary>
public sealed partial class MgrQuest : IQuestList
{
    public const int Groups = 3;

    const int MostDraws = 100;

    readonly List<GQuest[]> questGroup = [.. GameDataMgr.Instance.QuestList.GroupBy(row => row.group).Select(rows => rows.ToArray())];

    public static MgrQuest Instance => Run.Current.GetOrAdd<MgrQuest>();

    /// <summary>How many quests can be completed in a day.</summary>
    public int maxCount { get; } = GameDataMgr.Instance.Config.GetIntValue(ConfigKey.DailyQuestTimes);

    public bool IsContinueLevel { get; set; }

    public bool OpenLevelConfirm { get; set; }

    public bool IsDayDone => Player.DailyCompleteQuestCount >= maxCount;

    static MgrUser Player => MgrUser.Instance;

    /// <summary>Gives a quest to each group that has none.</summary>
    public void InitQuestList()
    {
        if (Player.GetLastLeve() <= (int)GameDataMgr.Instance.Config.GetFloatValue(ConfigKey.QuestOpen))
            return;

        if (IsDayDone)
        {
            Player.ClearAllQuest();
            return;
        }

        if (Player.GetAllQuest.Count >= Groups)
            return;

        int draws = 0;
        foreach (var quests in questGroup.Where(quests => !Player.GetIsQuestByGroup(quests[0].group) && !IsGroupDone(quests[0].group)))
        {
            if (Draw(quests, ref draws) is { } quest)
                Player.SetNewQuest(quest);
        }
    }

    /// <summary>Puts another of its group in the place of a quest that was claimed or has run out; null when there is none.</summary>
    public DailyQuest? GetNewQuest(DailyQuest old)
    {
        CounterOf(old)?.Write(Reset);
        if (IsDayDone)
            return null;

        Player.RemoveQuestById(old);
        if (RandomQuest(questGroup.Find(quests => quests[0].group == old.group)) is not { } quest)
            return null;

        Player.SetNewQuest(quest);
        return quest;
    }

    public DailyQuest? RandomQuest(IReadOnlyList<GQuest>? quests)
    {
        int draws = 0;
        return quests is [var first, ..] && !IsGroupDone(first.group) && !IsDayDone ? Draw(quests, ref draws) : null;
    }

    /// <summary>Draws once, and again until a quest fits or the draws are used up.</summary>
    static DailyQuest? Draw(IReadOnlyList<GQuest> quests, ref int draws)
    {
        do
        {
            draws++;
            var quest = new DailyQuest(Run.Current.Random.Pick(quests));
            if (Player.IsCompleteQuestContains(quest))
            {
                quest.SetDateTime(GUtils.LocalNow);
                return quest;
            }
        }
        while (draws < MostDraws);

        return null;
    }

    bool IsGroupDone(int group) => Player.GetDailyCompletQuestCountByGruop(group) >= maxCount / Groups;
}
