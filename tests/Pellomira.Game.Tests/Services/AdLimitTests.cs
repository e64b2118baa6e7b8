/*
 * Checks how the limits for each ad placement are read from the service's JSON, which defaults
 * fill in for missing values and when the reading is reported as the event T0O. Each test sets up
 * a blank game, calls GetAbtConfig for a placement and then looks at the fields it filled in.
 */
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using Pellomira.Platform;

namespace Pellomira.Game.Tests.Services;

public class AdLimitTests
{
    /// <summary>
    /// Values are taken in a fixed order, and the first one that is missing or unreadable ends the
    /// reading. In the second row failedTimes is absent, so the rewarded_type 1 after it is ignored
    /// and the result is "5 0 0". Without "open" even maxTimes is passed over, which leaves 100.
    /// </summary>
    [Theory]
    [InlineData(AdPlacement.PassLevel, """{ "open": 1, "maxTimes": "5", "failedTimes": 3, "rewarded_type": 2 }""", "5 3 2", true, true)]
    [InlineData(AdPlacement.PassLevel, """{ "open": 1, "maxTimes": 5, "rewarded_type": 1 }""", "5 0 0", true, true)]
    [InlineData(AdPlacement.PassLevel, """{ "maxTimes": 5 }""", "100 0 0", true, true)]
    [InlineData(AdPlacement.PassLevel, "[1]", "100 0 0", true, true)]
    [InlineData(AdPlacement.PassLevel, """{ "open": 0, "maxTimes": 5, "failedTimes": 3 }""", "-1 0 1", false, false)]
    [InlineData(AdPlacement.PassLevel, null, "100 0 1", true, false)]
    [InlineData(AdPlacement.ExtraSpin, """{ "open": 1, "maxTimes": 2.5, "cdSeconds": 60 }""", "99 28800", true, false)]
    [InlineData(AdPlacement.ExtraSpin, """{ "open": 2 }""", "-1 0", true, false)]
    [InlineData(AdPlacement.LevelPassInterstitial, """{ "open": 1 }""", "100 10 120", true, false)]
    [InlineData(AdPlacement.LevelPassInterstitial, null, "-1 10000 120", true, false)]
    public void Limits_are_read_up_to_the_first_gap_and_default_from_there(string id, string? json, string limits, bool isOpen, bool isReported)
    {
        using var game = TestGame.Blank();
        // A null stands for a placement with no entry at all, unlike "[1]", an entry of the wrong
        // shape: the two end in different defaults.
        game.Run.Get<HouseAds>().Limits = new(json is null ? "{}" : $$"""{ "{{id}}": {{json}} }""");
        var ads = AdSdkManager.Instance;

        ads.GetAbtConfig(id);

        int[] read = id switch
        {
            AdPlacement.PassLevel => [ads.PassLevelCount, ads.FailedCount, ads.AdType],
            AdPlacement.ExtraSpin => [ads.wheelMaxTime, ads.wheelCdSeconds],
            _ => [ads.LevelPassCount, ads.MinLevel, ads.CdTime],
        };
        Assert.Equal((limits, isOpen), (string.Join(' ', read), ads.isOpen));
        Assert.Equal(isReported, game.Analytics.Events.Any(report => report.Name == "T0O"));
    }

    [Fact]
    public void As_shipped_videos_are_offered_and_the_interstitial_is_not()
    {
        using var game = TestGame.Blank();

        AdSdkManager.Instance.GetAbtConfig(AdPlacement.FreeCards);
        AdSdkManager.Instance.GetAbtConfig(AdPlacement.LevelPassInterstitial);

        // No ad has been shown yet, so the interstitial counts as used up by its limits alone.
        Assert.Equal((false, true), (DailyAdLimit.FreeCards.IsUsedUp, DailyAdLimit.Interstitial.IsUsedUp));
        Assert.Equal("T0O I=freeCards_reward R=1 S=1", $"{Assert.Single(game.Analytics.Events, report => report.Name == "T0O")}");
    }
}
