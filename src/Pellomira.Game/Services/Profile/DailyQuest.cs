using System.Text.Json.Serialization;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Services;

public enum ConditionType { None, Level, Win, Gold, Special, ChapterLevel, ChapterWin, Star, Video }

/// <summary>Where a quest's button leads.</summary>
public enum LinkType { MaxLevel = 1, CloseView, ZhangJie, Voide }

/// <summary>A row of the quest table as it was when it was given to the player. Two with the same id are the same quest.</summary>
public sealed class DailyQuest()
{
    public DailyQuest(GQuest row) : this()
    {
        (id, questId, questType, group, openLimit) = (row.id, row.questId, row.questType, row.group, row.openLimit);
        (conditionType, conditionParam1, conditionParam2) = ((ConditionType)row.conditionType, row.conditionParam1, row.conditionParam2);
        (desc, propId, propNum, timeLimit, probability) = (row.desc ?? "", row.propId, row.propNum, row.timeLimit, row.probability);
        (linkType, linkZhang) = ((LinkType)row.link, row.linkZhang);
    }

    public int id { get; set; }
    public int questId { get; set; }
    public int questType { get; set; }
    public int group { get; set; }
    public int openLimit { get; set; }
    public ConditionType conditionType { get; set; }
    public int conditionParam1 { get; set; }
    public int conditionParam2 { get; set; }
    public string desc { get; set; } = "";
    public int propId { get; set; }
    public int propNum { get; set; }
    public int timeLimit { get; set; }
    public int probability { get; set; }
    public LinkType linkType { get; set; }
    public int linkZhang { get; set; }
    public string dateTime { get; set; } = "";

    /// <summary>The local time at which the quest was given; null before it is.</summary>
    [JsonIgnore]
    public DateTime? GivenAt => GUtils.FromSavedText(dateTime);

    public void SetDateTime(string text) => dateTime = text;

    public void SetDateTime(DateTime localTime) => SetDateTime(GUtils.ToSavedText(localTime));
}
