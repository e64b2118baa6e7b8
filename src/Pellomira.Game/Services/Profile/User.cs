using System.Text.Json.Serialization;

namespace Pellomira.Game.Services;

/// <summary>All that is saved about the player. The names and the order of the properties are those of the saved JSON.</summary>
public sealed class User
{
    public string ID { get; set; } = "";
    public string username { get; set; } = "";
    public string nickname { get; set; } = "GUEST";
    public string avator { get; set; } = "";

    /// <summary>One entry for each level that was ever won.</summary>
    public List<LevelStatus> LevelStatusList { get; set; } = [];

    public List<ItemInfo> ItemInfos { get; set; } = [];
    public List<ChapterRewardInfo> ChapterRewardInfos { get; set; } = [];

    [JsonPropertyName("mCoinNum")]
    public int CoinNum { get; set; }

    /// <summary>The tries left at endless mode.</summary>
    [JsonPropertyName("mEndlessNum")]
    public int EndlessLevelNum { get; set; }

    [JsonPropertyName("mCurLevel")]
    public int CurLevel { get; set; } = 1;

    [JsonPropertyName("mCurIsland")]
    public int CurIsland { get; set; } = 1;

    public List<GuideInfo> GuideInfos { get; set; } = [];
    public MiniGameSaveData MiniGData { get; set; } = new();
    public List<Pet> Pets { get; set; } = [];

    /// <summary>The days claimed of the present seven-day cycle.</summary>
    public List<DailyReward> DailyRewards { get; set; } = [];

    // The quests under way, and those completed today.
    public List<DailyQuest> DailyQuest { get; set; } = [];
    public List<DailyQuest> DailyCompleteQuest { get; set; } = [];

    // The ids of the timed offers that were bought, that ran out, and that have opened by themselves.
    public List<string> CompleteBuyActivity { get; set; } = [];
    public List<string> InvalidActivity { get; set; } = [];
    public List<string> AutoOpenActivity { get; set; } = [];

    /// <summary>How many levels were ever started from the level dialog.</summary>
    public int sumGameCount { get; set; }

    public List<LevelFailedTimes> LevelFailedList { get; set; } = [];
    public Vitality vitality { get; set; } = new();

    /// <summary>The ids of the vitality tiers taken.</summary>
    public List<string> GetVitalityReward { get; set; } = [];

    /// <summary>The ids of the store products ever bought.</summary>
    public List<string> PurchaseCount { get; set; } = [];

    // The ids of the first-purchase offers that were bought, and of those whose reward was received.
    public List<string> FirstRechangeList { get; set; } = [];
    public List<string> ReceiveFirstRechangeList { get; set; } = [];

    /// <summary>The days without interstitials; <see cref="MgrUser.AdFreeForEver"/> for no end.</summary>
    public int noScreenADTimes { get; set; }

    /// <summary>While not 0, the rewards of videos are granted without the video.</summary>
    public int noADTimes { get; set; }
}
