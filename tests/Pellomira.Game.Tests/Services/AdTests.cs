/*
 * Follows ads from the request to the events that tell its outcome: videos watched, cheered or
 * closed, requests that no video can answer, daily limits, listeners, the level's clock and the
 * interstitial. The constructor turns the manager's five reward events into words in one list, so
 * a test can compare their order as a single text. It also checks how long each stay in the
 * foreground is reported to last.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using Pellomira.Platform;

namespace Pellomira.Game.Tests.Services;

public sealed class AdTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the game exists by the time the
    /// handlers are added to the manager. The test framework makes a new instance for each case,
    /// which gives each an empty list.
    /// </summary>
    readonly TestGame game = TestGame.Blank();
    readonly List<string> heard = [];

    public AdTests()
    {
        Ads.OnADRewardsLoadSuccessEvent += _ => heard.Add("opened");
        Ads.OnADRewardsSuccessEvent += _ => heard.Add("rewarded");
        Ads.OnADRewardsClickedEvent += _ => heard.Add("clicked");
        // A load failure is "lost" and a plain failure "refused". They are kept apart because a
        // video closed early raises only the first, while having no ads raises both.
        Ads.OnADRewardsLoadFailureEvent += _ => heard.Add("lost");
        Ads.OnADRewardsFailureEvent += _ => heard.Add("refused");
    }

    static ADManager Ads => ADManager.Instance;

    HouseAds Service => game.Run.Get<HouseAds>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, false, "opened rewarded")]
    [InlineData(true, false, "opened clicked rewarded")]
    [InlineData(false, true, "opened lost")]
    [InlineData(true, true, "opened clicked lost")]
    public void A_video_holds_the_game_and_then_tells_how_it_was_watched(bool cheers, bool closes, string events)
    {
        var (steps, clicksBehind) = (0, 0);
        // Two probes behind the video: a button over the whole canvas counts clicks that get
        // through, and the frame handler counts the scene's steps. Both must stay at 0 until the
        // video is over.
        game.Run.Scene.Add(new Canvas(new Button(() => clicksBehind++).Filling()).EveryFrame(_ => steps++));

        Ads.ShowRewardAD(AdPlacement.FreeCards);
        // Half a second before the end nothing but "opened" may have been heard, even after a
        // cheer: the click is told only together with the outcome. The later wait of 0.6 seconds
        // carries the video past its end.
        game.Wait(RewardVideo.Seconds - 0.5f);
        game.Click(Vector2.Zero);
        if (cheers)
            game.Click(game.The<RewardVideo>().CheerButton);
        Assert.Equal((0, 0, "opened"), (steps, clicksBehind, string.Join(' ', heard)));

        if (closes)
            game.Click(game.The<RewardVideo>().CloseButton);
        game.Wait(0.6f);
        Assert.Equal(events, string.Join(' ', heard));
        Assert.False(game.Shows<RewardVideo>());
        Assert.True(steps > 0);
    }

    /// <summary>
    /// An ad-free player is rewarded without a video. With no ads at hand the request is lost,
    /// refused and explained by a hint; a video that fails to play is only lost, without the hint.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, "lost refused", true)]
    [InlineData(true, true, 0, "lost", false)]
    [InlineData(false, false, 1, "rewarded clicked", false)]
    public void Without_a_video_the_outcome_comes_at_once(bool hasAds, bool fails, int adFree, string events, bool isTold)
    {
        (Service.HasAds, Service.FailsToPlay, MgrUser.Instance.User.noADTimes) = (hasAds, fails, adFree);

        Ads.ShowRewardAD(AdPlacement.FreeCards);

        Assert.Equal((events, isTold, false), (string.Join(' ', heard), game.Says("UIAdNoneHint"), game.Run.IsSuspended));
    }

    /// <summary>
    /// The same maxTimes of 2 lets through three videos for the free cards but two for the extra
    /// spin. A closed placement allows none.
    /// </summary>
    [Theory]
    [InlineData(AdPlacement.FreeCards, """{ "open": 1, "maxTimes": 2 }""", 3)]
    [InlineData(AdPlacement.FreeCards, """{ "open": 0, "maxTimes": 2 }""", 0)]
    [InlineData(AdPlacement.ExtraSpin, """{ "open": 1, "maxTimes": 2 }""", 2)]
    public void A_day_has_only_so_many_videos(string placement, string limits, int allowed)
    {
        var limit = placement == AdPlacement.ExtraSpin ? DailyAdLimit.ExtraSpin : DailyAdLimit.FreeCards;
        Service.Limits = new($$"""{ "{{placement}}": {{limits}} }""");
        AdSdkManager.Instance.GetAbtConfig(placement);

        // The loop ends at the first refused request, and its cap of 5 lies above the largest
        // allowance, so the limit stops it and not the cap. Each wait outlasts a video, so that
        // the reward has been given before the next request.
        for (var asked = 0; asked < 5 && Ads.AskForVideo(ADPLAYTYPE.GameLoseAD, limit); asked++)
            game.Wait(RewardVideo.Seconds + 0.1f);

        Assert.Equal((allowed, allowed), (heard.Count(what => what == "rewarded"), limit.UsedToday));
        Assert.True(game.Says("UIAdNoneHint"));
    }

    [Fact]
    public void A_feature_hears_only_its_own_videos_and_only_until_it_stops_listening()
    {
        // An ad-free player gets the outcome at once, so the requests need no waiting. Such
        // rewards also leave the day's count at 0, as the last assertion demands.
        MgrUser.Instance.User.noADTimes = 1;
        var rewards = 0;
        var stop = Ads.Hear(ADPLAYTYPE.QuestAD, rewarded: () => rewards++);

        Ads.AskForVideo(ADPLAYTYPE.QuestAD, DailyAdLimit.PassReward);
        Ads.AskForVideo(ADPLAYTYPE.DoubleAwardAD, DailyAdLimit.PassReward);
        stop();
        Ads.AskForVideo(ADPLAYTYPE.QuestAD, DailyAdLimit.PassReward);

        Assert.Equal((1, 0), (rewards, DailyAdLimit.PassReward.UsedToday));
    }

    [Fact]
    public void The_level_s_clock_is_resumed_once_after_a_refused_video()
    {
        var clock = new RecordingClock();
        game.Run.Set<ILevelClock>(clock);
        Service.HasAds = false;
        // Having no ads raises two events, lost and refused, yet the clock must be resumed only
        // once. The listener does the resuming, and the recorded list would show a second one.
        Ads.Hear(ADPLAYTYPE.FreeProp, failed: () => Ads.GameSceneTimePauseAndResumeWhenWatchAd(false));

        Ads.AskForVideo(ADPLAYTYPE.FreeProp, DailyAdLimit.FreeItem, pausesClock: true);

        Assert.Equal([true, false], clock.Pauses);
    }

    [Fact]
    public void The_interstitial_can_be_closed_and_spares_a_player_who_is_free_of_it()
    {
        Ads.ShowInterstialAD();
        Assert.True(game.Run.IsSuspended);
        game.Press(game.The<Interstitial>().CloseButton);
        Assert.False(game.Run.IsSuspended);

        MgrUser.Instance.NonoScreenADTimes = -1;
        Ads.ShowInterstialAD();
        Assert.False(game.Shows<Interstitial>());
    }

    [Fact]
    public void Each_stay_in_the_foreground_is_reported_with_its_own_length()
    {
        // 7.5 seconds are reported as 7 and 2.7 as 2, so fractions are cut and not rounded. A
        // second report of 10 would mean that the count had run on from the first stay.
        foreach (var seconds in new[] { 7.5f, 2.7f })
        {
            game.Wait(seconds);
            game.Run.SetBackground(true);
            game.Run.SetBackground(false);
        }

        Assert.Equal(["7", "2"], game.Analytics.Events.Where(report => report.Name == "F_GameTime").Select(report => report["GameTime"]));
    }

    sealed class RecordingClock : ILevelClock
    {
        public List<bool> Pauses { get; } = [];

        public bool needResume { get; set; }

        public void SendTimeCounterPauseMessage(bool isPause) => Pauses.Add(isPause);
    }
}
