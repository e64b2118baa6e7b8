using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;
using Pellomira.Platform;

namespace Pellomira.Game.Services;

// Each limit holds what GetAbtConfig last read for its placement, so a feature calls that first. A count of -1 means switched off.
public sealed partial class AdSdkManager
{
    const int SwitchedOff = -1;

    public bool isOpen { get; private set; } = true;
    public int PassLevelCount { get; private set; } = 1;
    public int FailedCount { get; private set; }
    public int FreeUsePropCount { get; private set; } = 1;
    public int FreeDoubleDailiyCount { get; private set; } = 1;
    public int FreeDoubleCoinCount { get; private set; } = 1;
    public int FreeLevelCount { get; private set; } = 1;
    public int FreeCoinsCount { get; private set; } = 1;
    public int PassRewardCount { get; private set; } = 1;
    public int FreeCardCount { get; private set; } = 1;
    public int LevelPassCount { get; private set; } = 1;
    public int wheelMaxTime { get; private set; }
    public int wheelCdSeconds { get; private set; }

    /// <summary>The percent chance that a picked prize can be multiplied by a video.</summary>
    public int Probability { get; private set; } = 1;

    /// <summary>The lowest level after which the interstitial may show.</summary>
    public int MinLevel { get; private set; }

    /// <summary>The seconds between two interstitials.</summary>
    public int CdTime { get; private set; }

    /// <summary>What a video multiplies its reward by. Several placements set it.</summary>
    public int PassRewardBeiShu { get; private set; } = 2;

    /// <summary>1 when the video is to be offered. Several placements set it.</summary>
    public int AdType { get; private set; } = 1;

    /// <summary>Fills the limits of one placement from the service's configuration, or else with fixed defaults.</summary>
    public void GetAbtConfig(string placementId)
    {
        isOpen = true;
        var player = new AdProfile(Report.PlayerId, true, 0, Run.Current.Get<Settings>().PromotionChannelId, "", -1, []);
        var configuration = service.Configuration(placementId, player);
        Run.Current.Log.LogDebug("Configuration of {Placement}: {Configuration}", placementId, configuration);
        var limits = LimitsOf(placementId);
        if (limits.Length > 0 && !Apply(placementId, limits, configuration))
            return;

        if (placementId is not (AdPlacement.LevelPassInterstitial or AdPlacement.ExtraSpin))
            Report.ShowPlacement(placementId, IsRewardReady, isOpen);
    }

    /// <summary>Reads a placement and gives its multiplier, for the caller to keep: the next placement read replaces the shared one.</summary>
    public int ReadMultiplier(string placementId)
    {
        GetAbtConfig(placementId);
        return PassRewardBeiShu >= 1 ? PassRewardBeiShu : 2;
    }

    /// <summary>A placement's keys after "open", in the order in which they are read. The first is the one that closing switches off.</summary>
    Limit[] LimitsOf(string placementId) => placementId switch
    {
        AdPlacement.FreeCoins => [new("maxTimes", 10, value => FreeCoinsCount = value)],
        AdPlacement.FreeCards => [new("maxTimes", 100, value => FreeCardCount = value)],
        AdPlacement.FreeItem => [new("maxTimes", 100, value => FreeUsePropCount = value)],
        AdPlacement.FreeLevel => [new("maxTimes", 10, value => FreeLevelCount = value, IfIncomplete: 100)],
        AdPlacement.PassReward => [new("maxTimes", 100, value => PassRewardCount = value), Multiplier(2)],
        AdPlacement.CoinDouble => [new("maxTimes", 100, value => FreeDoubleCoinCount = value), Multiplier(2)],
        AdPlacement.DailyDouble => [new("maxTimes", 100, value => FreeDoubleDailiyCount = value), Multiplier(2)],
        AdPlacement.FreeCoinsExtra => [new("probability", 100, value => Probability = value), Multiplier(10), RewardKind()],
        AdPlacement.ExtraSpin => [new("maxTimes", 99, value => wheelMaxTime = value), new("cdSeconds", 28800, value => wheelCdSeconds = value)],
        AdPlacement.PassLevel =>
            [new("maxTimes", 100, value => PassLevelCount = value), new("failedTimes", 0, value => FailedCount = value), RewardKind()],
        AdPlacement.LevelPassInterstitial =>
        [
            new("maxTimes", SwitchedOff, value => LevelPassCount = value, IfIncomplete: 100),
            new("minLevel", 10000, value => MinLevel = value, IfIncomplete: 10),
            new("cdTimes", 120, value => CdTime = value),
        ],
        _ => [],
    };

    Limit Multiplier(int ifAbsent) => new("rewardTimes", ifAbsent, value => PassRewardBeiShu = value);

    Limit RewardKind() => new("rewarded_type", 1, value => AdType = value, IfIncomplete: 0);

    /// <summary>True when the placement is configured and open.</summary>
    bool Apply(string placementId, Limit[] limits, string configuration)
    {
        if (configuration.Length == 0)
        {
            foreach (var limit in limits)
                limit.Set(limit.IfAbsent);
            return false;
        }

        var read = ReadUpToFirstGap(TableBase.Decode(configuration), ["open", .. limits.Select(limit => limit.Key)]);
        if (read.Count <= limits.Length)
            Run.Current.Log.LogWarning("{Kind}json 解析失败……", placementId == AdPlacement.LevelPassInterstitial ? " 插屏 " : "");

        if (read is [not 1, ..])
        {
            isOpen = placementId == AdPlacement.ExtraSpin;
            limits[0].Set(SwitchedOff);
            return false;
        }

        foreach (var (index, limit) in limits.Index())
            limit.Set(index + 1 < read.Count ? read[index + 1] : limit.IfIncomplete ?? limit.IfAbsent);
        return true;
    }

    static List<int> ReadUpToFirstGap(JsonElement? configuration, string[] keys)
    {
        var members = new TableEntity(configuration ?? default);
        List<int> values = [];
        while (values.Count < keys.Length && int.TryParse(members.GetStringInTable(keys[values.Count]), CultureInfo.InvariantCulture, out var value))
            values.Add(value);
        return values;
    }

    /// <param name="IfAbsent">The value when the placement has no configuration at all.</param>
    /// <param name="IfIncomplete">The value, where that is another, when this key or an earlier one cannot be read.</param>
    sealed record Limit(string Key, int IfAbsent, Action<int> Set, int? IfIncomplete = null);
}
