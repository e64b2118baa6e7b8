/*
 * Checks what follows a finished level: the coins and stars shown and saved, the buttons offered,
 * and the videos, breaks and rating request that may come with the result. Nearly all tests share
 * one short level, which the helpers at the bottom win in two cards or lose in two draws. Other
 * helpers prepare earlier losses or advert limits before the level starts. Most tests compare the
 * screen with the saved player data, so a change to a payout has to reach both.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using Pellomira.Platform;

namespace Pellomira.Game.Tests.CardPlay;

public sealed class ResultTests
{
    /// <summary>
    /// In a pile the later card lies on top, so 5♥ goes first and 4♣ after it. The kings take
    /// neither card, which makes two draws a sure dead end. SkipTime 2 means that a skip is offered
    /// from the second loss on.
    /// </summary>
    static readonly LevelSetup Short = LevelSetup.Of("4♣ 5♥", pile: "6♠", draw: "K♦ K♦").WithRow(row => row with { Cost = 10, SkipTime = 2 });

    static MgrUser Player => MgrUser.Instance;

    [Fact]
    public void A_win_shows_the_coins_that_were_paid_and_leads_to_the_next_level()
    {
        using var game = TestGame.InLevel(Short);
        var (row, scores, before) = (game.Level.m_LevelData, game.Level.m_StreakData.StreakScore, Player.GetCoinNum());
        var result = Win(game);

        // Two draw cards are left over and pay scores[1] and scores[2]. The two cards played pay
        // scores[1] each as combos, hence the factor 2.
        int[] shown = [row.CompletionAward + scores[1] + scores[2], row.TimeAward, 2 * scores[1]];
        GameResultItem[] numbers = [result.ResultCompletion, result.ResultSpeed, result.ResultStreaks, result.ResultWin];
        Assert.Equal([.. shown.Select(coins => $"{coins}"), $"{shown.Sum()}"], numbers.Select(number => number.CountText.Text));
        // The total on the screen must equal what the purse gained, combos included, so nothing is
        // paid twice.
        Assert.Equal(before + shown.Sum(), Player.GetCoinNum());
        Assert.Equal((2, 2, row.Level + 1), (result.StarGroup.StarsShown, Player.GetStarOfLevel(row.Level), Player.GetLastLeve()));
        var report = Assert.Single(game.Analytics.Events, report => report.Name == "T09");
        Assert.Equal(("1", "2", "1", "0"), (report["P"], report["S"], report["F"], report["I"]));

        game.Press("ResultNext");
        Assert.Equal((GamePalyStatus.NEXT, row.Level + 1), (GameData.Instance.PlayStatus, Player.GetSelectedLevel()));
        game.WaitForScene(Scenes.Hall);
    }

    [Fact]
    public void A_late_click_on_the_draw_pile_does_not_press_replay_as_the_result_opens()
    {
        using var game = TestGame.InLevel(Short);
        game.Play("5♥ 4♣");
        var result = game.WaitFor<GameResultUi>();
        // The result is already up but has only just opened; a click at this moment belongs to the
        // table underneath.
        game.Wait(0.4f);

        game.Click(result.ReplayButton.WorldCentre);
        game.Wait(0.1f);
        Assert.NotEqual(GamePalyStatus.REPLAY, GameData.Instance.PlayStatus);

        game.Press("ResultReplay");
        Assert.Equal(GamePalyStatus.REPLAY, GameData.Instance.PlayStatus);
    }

    /// <summary>
    /// With no earlier loss, a defeat is the first and offers replay only. With one earlier loss it
    /// is the second, reaches SkipTime and adds the skip. A win resets the failure count to 0.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, "Replay Next")]
    [InlineData(true, true, 0, "Replay")]
    [InlineData(false, false, 0, "Replay")]
    [InlineData(false, false, 1, "Replay Skip")]
    public void The_ways_on_depend_on_the_outcome(bool wins, bool isLastLevel, int earlierLosses, string buttons)
    {
        var tables = GameSetup.Content.Tables;
        if (isLastLevel)
            tables = tables with { IslandDataList = [tables.IslandDataList[0] with { maxLevelId = Short.Level }] };
        using var game = TestGame.InLevel(Short, Having(earlierLosses) with { Tables = tables });
        _ = wins ? Win(game) : Lose(game);

        // The names are tested in this fixed order, so the joined text also tells which buttons
        // are absent.
        Assert.Equal(buttons, string.Join(' ', "Replay Next Skip".Split(' ').Where(button => game.Says("Result" + button))));
        Assert.Equal(wins ? 0 : earlierLosses + 1, Player.GetLevelFailedTimes(Short.Level));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void A_skip_is_granted_once_however_often_its_video_is_clicked(int clicks, bool isGranted)
    {
        using var game = TestGame.InLevel(Short, Having(earlierLosses: 1));
        var result = Lose(game);
        game.Press("ResultSkip");
        var video = game.The<RewardVideo>();
        game.Wait(1);
        // The clicks go to one spot without waiting for an answer. None leaves the skip ungranted,
        // while three must move the player on by one level, not three.
        for (int click = 0; click < clicks; click++)
            game.Click(video.CheerButton.WorldCentre);
        game.WatchVideo();

        int step = isGranted ? 1 : 0;
        // A granted skip gives the level one star and advances both the last and the selected
        // level; otherwise all three values stay put.
        Assert.Equal((step, Short.Level + step, Short.Level + step), (Player.GetStarOfLevel(Short.Level), Player.GetLastLeve(), Player.GetSelectedLevel()));
        // Without a grant no scene is loading and the skip button can be pressed again.
        Assert.Equal((isGranted, !isGranted), (SceneLoading.IsDrawn, result.SkipButton.Interactable));
    }

    /// <summary>
    /// The level's total has been paid once already, so X3 adds two more totals and X2 adds one. A
    /// configured 0 falls back to X2.
    /// </summary>
    [Theory]
    [InlineData(3, "X3", 2)]
    [InlineData(0, "X2", 1)]
    public void A_video_multiplies_the_coins_once(int configured, string badge, int extraTotals)
    {
        using var game = TestGame.InLevel(Short, WithAds(AdPlacement.PassReward, $"\"maxTimes\": 5, \"rewardTimes\": {configured}"));
        var result = Win(game);
        int before = Player.GetCoinNum();
        Assert.True(game.Says(badge));

        game.Press(result.ShareButton);
        // The first video is closed early and must neither pay nor use up the offer, as the second
        // press shows.
        game.Press(game.The<RewardVideo>().CloseButton);
        game.Press(result.ShareButton);
        game.WatchVideo();
        var panel = ((Dialog)result.Node).Panel;
        game.Wait(0.3f);
        // The result panel is hidden while the message about the coins is up, and comes back once
        // it is confirmed.
        Assert.Equal(0, panel.Alpha);
        game.Press("UIButtonOK");
        game.Wait(0.3f);

        Assert.Equal(1, panel.Alpha);
        Assert.Equal((before + extraTotals * result.ResultData.Total, false), (Player.GetCoinNum(), result.ShareButton.IsShown));
        // In this report C is the extra amount and A is the purse before it was added.
        Assert.EndsWith($"E=8 I=1 C={extraTotals * result.ResultData.Total} A={before} O=0", $"{game.Analytics.Events.Last(sent => sent.Name == "T0G")}");
        game.Press("ResultReplay");
        Assert.Equal(GamePalyStatus.REPLAY, GameData.Instance.PlayStatus);
    }

    /// <summary>
    /// The comparison is strict. At price 0 a lost level with one combo has paid more than 0 and
    /// gets the offer, while one without a combo has paid exactly 0 and does not. At price 10,000
    /// the two-card win stays below the 6,000 needed.
    /// </summary>
    [Theory]
    [InlineData("5♥ 4♣", 10, true)]
    [InlineData("5♥ 4♣", 10_000, false)]
    [InlineData("5♥ draw draw", 0, true)]
    [InlineData("draw draw", 0, false)]
    public void Doubling_is_offered_once_a_level_has_paid_more_than_six_tenths_of_its_price_won_or_lost(string moves, int price, bool offers)
    {
        var level = Short.WithRow(row => row with { Cost = price });
        using var game = TestGame.InLevel(level, WithAds(AdPlacement.PassReward, "\"maxTimes\": 5, \"rewardTimes\": 0"));
        game.Play(moves);
        // Winning moves end the level by themselves; only the losing ones lead to the offer that
        // has to be turned down.
        if (!game.Level.IsOver)
            game.Choose(game.Offer.GiveUpButton);
        var result = game.WaitForResult();
        game.Wait(3);

        Assert.Equal(offers, result.ShareButton.IsShown);
        Assert.EndsWith($"E=8 I=1 C={result.ResultData.Total} A={Player.GetCoinNum()} O=0", $"{game.Analytics.Events.Last(sent => sent.Name == "T0G")}");
    }

    /// <summary>
    /// The rows vary one limit at a time: a minimum level of 4 is too high for this level, 30 s is
    /// inside the 120 s pause and 600 s is past it, and a video already played in the level rules
    /// out the break. A null leaves no earlier time saved.
    /// </summary>
    [Theory]
    [InlineData(1, null, 0, true)]
    [InlineData(4, null, 0, false)]
    [InlineData(1, 30, 0, false)]
    [InlineData(1, 600, 0, true)]
    [InlineData(1, null, 1, false)]
    public void A_break_follows_a_level_only_within_its_limits(int minLevel, int? secondsSinceLast, int videos, bool shows)
    {
        var setup = WithAds(AdPlacement.LevelPassInterstitial, $"\"maxTimes\": 5, \"minLevel\": {minLevel}, \"cdTimes\": 120");
        using var game = TestGame.InLevel(Short, setup);
        ADManager.Instance.levelPlayCount = videos;
        if (secondsSinceLast is { } seconds)
            GUtils.SetProfileString(Constant.Prefs.TOADY_LEVEL_PASS_TIME, GUtils.ToSavedText(GUtils.LocalNow.AddSeconds(-seconds)));

        game.Play("5♥ 4♣");
        game.WaitFor<GameResultUi>();
        // The count of videos goes back to 0 whether or not a break was shown.
        Assert.Equal((shows, 0), (game.Shows<Interstitial>(), ADManager.Instance.levelPlayCount));
    }

    /// <summary>
    /// Only the first row meets every condition. The others each break one: a level short of the
    /// island's end, island 3, four earlier requests, or no store address.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0, true, true)]
    [InlineData(4, 1, 0, true, false)]
    [InlineData(3, 0, 0, true, false)]
    [InlineData(4, 0, 4, true, false)]
    [InlineData(4, 0, 0, false, false)]
    public void A_rating_is_asked_for_at_the_end_of_every_fourth_island(int island, int levelsShort, int ratings, bool isListed, bool asks)
    {
        const string Store = "https://store.example";
        int level = GameSetup.Content.Tables.GetIslandDataById(island)!.maxLevelId - levelsShort;
        // Only the card layout is borrowed from the short level, so the draw pile comes from the
        // row. DrawNum 2 lets one draw use it up, after which the exit button ends the level
        // without asking.
        var draft = new LevelSetup(level) { Layout = Short.Layout }.WithRow(row => row with { DrawNum = 2, SpecialCard = 0, IceBreak = 0 });
        var setup = new GameSetup { Settings = GameSetup.Content.Settings with { StoreAddress = isListed ? Store : null } }
            .Preparing(_ => GUtils.SetProfileInt(Constant.Prefs.CUR_SHOW_5STARS_TIMES, ratings));
        using var game = TestGame.InLevel(draft, setup);
        game.Play("draw");
        game.Press(game.Hud.ExitButton);
        game.WaitForResult();

        Assert.Equal(asks, game.Says("EvaluateTip"));
        if (!asks)
            return;
        game.Press("UIButtonOK");
        // Agreeing raises the request count from 0 to 1 and remembers the level at which it
        // happened.
        Assert.Equal((1, level), (GUtils.GetProfileInt(Constant.Prefs.CUR_SHOW_5STARS_TIMES), GUtils.GetProfileInt(Constant.Prefs.CUR_SHOW_5STARS_LEVEL)));
        Assert.Equal($"{Store}/store/apps/details?id={GameSetup.Content.Settings.ApplicationId}", Assert.Single(game.Device.OpenedAddresses).ToString());
    }

    /// <summary>
    /// Losses are recorded against the shared level's number only, before play starts, so they
    /// count as earlier ones.
    /// </summary>
    static GameSetup Having(int earlierLosses) => new GameSetup().Preparing(_ =>
    {
        for (int loss = 0; loss < earlierLosses; loss++)
            Player.AddLevelFailedList(Short.Level);
    });

    /// <summary>
    /// The limits text is pasted into a JSON object as it is, so it must be a list of quoted
    /// members without outer braces or a trailing comma.
    /// </summary>
    static GameSetup WithAds(string placement, string limits) => new GameSetup().Preparing(game =>
        game.Run.Get<HouseAds>().Limits = new AdLimits($$"""{ "{{placement}}": { "open": 1, {{limits}} } }"""));

    static GameResultUi Win(TestGame game)
    {
        game.Play("5♥ 4♣");
        return game.WaitForResult();
    }

    /// <summary>
    /// Both kings are drawn without playing a card, so no combo coins are earned before the offer
    /// is refused.
    /// </summary>
    static GameResultUi Lose(TestGame game)
    {
        game.Play("draw draw");
        game.Choose(game.Offer.GiveUpButton);
        return game.WaitForResult();
    }
}
