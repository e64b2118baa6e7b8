using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Lab.Journey;

/// <summary>
/// A day of quests: one at a time from each group, drawn from those open at the player's level and not yet done today, each claimed
/// as soon as it is met, up to the day's number. A quest for videos is never met, and blocks its group for the day. Cards of a
/// special kind are counted as one for each play of a level that the quest is open at, since the model does not know the layouts.
/// </summary>
sealed class QuestDay
{
    readonly List<GQuest>[] groups;
    readonly GQuest?[] current;
    readonly int[] progress, claimed;
    readonly int perGroup;
    readonly Dice dice;

    public QuestDay(GameDataMgr tables, int highest, Dice dice)
    {
        this.dice = dice;
        bool isOpen = highest > (int)tables.Config.GetFloatValue(ConfigKey.QuestOpen);
        groups = [.. tables.QuestList.GroupBy(row => row.group)
            .Select(group => group.Where(row => isOpen && row.openLimit <= highest).ToList())];
        perGroup = tables.Config.GetIntValue(ConfigKey.DailyQuestTimes) / MgrQuest.Groups;
        (current, progress, claimed) = (new GQuest?[groups.Length], new int[groups.Length], new int[groups.Length]);
        for (int group = 0; group < groups.Length; group++)
            Draw(group);
    }

    public void Played(int level, Play play, int island)
    {
        for (int group = 0; group < groups.Length; group++)
        {
            progress[group] += current[group] is not { } quest ? 0 : (ConditionType)quest.conditionType switch
            {
                ConditionType.Level => 1,
                ConditionType.Win => play.IsWin ? 1 : 0,
                ConditionType.Gold => play.Coins,
                ConditionType.Star => play.Stars,
                ConditionType.ChapterLevel => quest.conditionParam1 == island ? 1 : 0,
                ConditionType.ChapterWin => quest.conditionParam1 == island && play.IsWin ? 1 : 0,
                ConditionType.Special => level >= quest.openLimit ? 1 : 0,
                _ => 0,
            };
        }
    }

    /// <summary>The rewards of every quest that is met, each replaced by another.</summary>
    public IEnumerable<Reward> Claim()
    {
        List<Reward> rewards = [];
        for (int group = 0; group < groups.Length; group++)
        {
            while (current[group] is { } quest && progress[group] >= quest.conditionParam2)
            {
                rewards.Add(new(quest.propId, quest.propNum));
                claimed[group]++;
                groups[group].Remove(quest);
                Draw(group);
            }
        }
        return rewards;
    }

    void Draw(int group)
    {
        progress[group] = 0;
        current[group] = claimed[group] < perGroup && groups[group].Count > 0 ? dice.Pick(groups[group]) : null;
    }
}
