namespace Pellomira.Game.Services;

public sealed class LevelStatus
{
    public int Level { get; set; }
    public int IsLocked { get; set; } = -1;

    /// <summary>The best result so far.</summary>
    public int StarNum { get; set; }

    /// <summary>1 once the level's special reward has been taken.</summary>
    public int isReward { get; set; }
}

/// <summary>The failures at a level that has no star yet.</summary>
public sealed class LevelFailedTimes
{
    public int levelID { get; set; }
    public int failedTimes { get; set; }

    public void Parse(int levelID, int failedTimes) => (this.levelID, this.failedTimes) = (levelID, failedTimes);
}

public sealed class ItemInfo
{
    public int ID { get; set; }
    public int Count { get; set; }
}

/// <summary>Whether an island's chest has been taken.</summary>
public sealed class ChapterRewardInfo
{
    public int chapterId { get; set; }
    public bool isGot { get; set; }
}

public sealed class GuideInfo
{
    public int ID { get; set; }

    /// <summary>True once the guide has been shown.</summary>
    public bool IsShow { get; set; }
}
