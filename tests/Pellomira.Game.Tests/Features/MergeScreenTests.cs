/*
 * Follows a merge game through its screens: start, keeping or giving up, the offer of moves for a
 * video, the result with its awards, and the cool-down before the next game. Resume starts from a
 * stored board with chosen moves left and offers used, TakeTheOffer watches the video, and
 * FinishAGame plays through to the collected result. Restarts replace the game field, so the
 * properties built on it reach the running game.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using Pellomira.Platform;

namespace Pellomira.Game.Tests.Features;

public sealed class MergeScreenTests : IDisposable
{
    const string Open = "2 . . ./. 16 . .";
    /// <summary>
    /// Full and without equal neighbours, so no swipe can change it. It holds eight 2s and eight
    /// 4s, from which CoinsForStuck is worked out.
    /// </summary>
    const string Stuck = "2 4 2 4/4 2 4 2/2 4 2 4/4 2 4 2";
    const string Collect = "levelSpecialButtonGet";

    TestGame game = TestGame.BeforeMerge();

    static MgrUser Player => MgrUser.Instance;

    static TimeSpan CoolDown => TimeSpan.FromHours(GameDataMgr.Instance.Config.GetIntValue(ConfigKey.MiniGameCD));

    static int CoinsForStuck => 8 * (CoinsFor(2) + CoinsFor(4));

    MiniGameMgr Merge => game.Merge;

    MenuButton HallButton => game.Menu.MiniGameButton;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_kept_board_comes_back_after_a_restart_and_one_given_up_does_not()
    {
        game.StartMerge();
        for (int move = 0; move < 9; move++)
            game.Swipe(move % 2 == 0 ? Direction.Left : Direction.Down);
        var (board, coins) = (game.MergeBoard, Player.GetCoinNum());

        game.Press(Merge.m_MiniGameUiCtrl.CloseButton);
        // The question about leaving is open, so this swipe must not reach the board; the
        // comparison after the restart would show it.
        game.Swipe(Direction.Right);
        game.Press("MergeKeep");
        Assert.True(game.Hall.IsLandObj!.IsShown);
        game = game.ComeBackAfter(TimeSpan.Zero);
        game.StartMerge();
        Assert.Equal((board, MiniGameMgr.MovesInAGame - 9), (game.MergeBoard, Merge.m_GameSteps));
        Assert.Equal(Merge.Tiles.Max(tile => tile.m_Num), 1 << Merge.m_MiniGameUiCtrl.awardTrans.Count(slot => slot.IsLit));

        game.Press(Merge.m_MiniGameUiCtrl.CloseButton);
        game.Press("MergeGiveUp");
        game.StartMerge();
        // A fresh game has a single tile and all its moves, and giving up has paid nothing.
        Assert.Equal((1, MiniGameMgr.MovesInAGame, coins),
            (Merge.MiniGameBg.FindAll<TileFace>().Count, Merge.m_GameSteps, Player.GetCoinNum()));
    }

    [Fact]
    public void Three_videos_give_five_moves_each_and_no_other_feature_hears_them()
    {
        // Makes the quests the last feature to have asked for a video, with a listener that must
        // stay silent while the merge game's own videos are rewarded.
        int overheard = 0;
        ADManager.adPlayType = ADPLAYTYPE.QuestAD;
        ADManager.Instance.Hear(ADPLAYTYPE.QuestAD, rewarded: () => overheard++);
        Resume(Open, moves: 1);
        // Spends the only move left, which brings up the first offer.
        game.Swipe(Direction.Left);

        for (int offer = 0; offer < MiniGameMgr.OffersInAGame; offer++)
        {
            TakeTheOffer();
            Assert.Equal(MiniGameAdUi.ExtraMoves, Merge.m_GameSteps);
            for (int move = 0; move < MiniGameAdUi.ExtraMoves; move++)
                game.Swipe(move % 2 == 0 ? Direction.Left : Direction.Down);
        }

        // With the last offer's moves spent there is no further offer, and the game goes to its
        // result.
        Assert.Equal((MiniGameState.Rseult, 0, 3), (Merge.m_MiniGameStates, overheard, DailyAdLimit.PassReward.UsedToday));
    }

    [Fact]
    public void The_offer_stays_open_without_a_video_and_closing_it_ends_the_game()
    {
        Resume(Open, moves: 0);
        game.Press("OfferFree");
        game.Press(game.WaitFor<RewardVideo>().CloseButton);

        // Puts the day's count past its allowance, so the next press finds no video and must give
        // no moves.
        GUtils.SetProfileInt(Constant.Prefs.TOADY_PASS_REWARD_COUNT, AdSdkManager.Instance.PassRewardCount + 1);
        game.Press("OfferFree");
        Assert.True(game.Says("UIAdNoneHint"));
        game.Press("UIButtonOK");
        Assert.Equal(0, Merge.m_GameSteps);

        game.Press(Merge.MiniGameADUiCtrl.CloseButton);
        game.WaitFor<MiniGameAwardUi>();
    }

    /// <summary>
    /// Two offers used leave one, so a board without moves gets it; three leave none. A stuck board
    /// goes to its result even with nine moves left.
    /// </summary>
    [Theory]
    [InlineData(Open, 0, 2, MiniGameState.Viedo)]
    [InlineData(Open, 0, 3, MiniGameState.Rseult)]
    [InlineData(Stuck, 9, 0, MiniGameState.Rseult)]
    public void A_kept_board_that_cannot_be_played_goes_on_to_its_offer_or_result(string board, int moves, int offers, MiniGameState state)
    {
        Resume(board, moves, offers);
        Assert.Equal(state, Merge.m_MiniGameStates);
    }

    [Fact]
    public void A_stuck_board_ends_when_play_resumes_after_a_video()
    {
        // With no moves left the offer comes first, even on a stuck board; the moves it gives
        // cannot be played.
        Resume(Stuck, moves: 0);
        TakeTheOffer();
        Assert.Equal(MiniGameState.Rseult, Merge.m_MiniGameStates);
    }

    [Fact]
    public void The_result_shows_and_pays_every_kind_of_award_once_it_has_counted()
    {
        // Dealt out to the table's rows in turn, so 2 pays 7 coins, 4 one of 201, 8 two of 202 and
        // 16 three of 301. The board's two 2s, one 4, two 8s and one 16 make 14, 1, 4 and 3.
        string[] awards = ["1,7", "201,1", "202,2", "301,3"];
        game.Dispose();
        game = TestGame.BeforeMerge(new GameSetup
        {
            Tables = GameSetup.Content.Tables with
            {
                MiniGameDataList = [.. GameSetup.Content.Tables.MiniGameDataList.Select((row, i) =>
                    row with { Award = awards[i % 4], AwardShowType = 0 })],
            },
        });
        int[] Holdings() => [Player.GetCoinNum(), Player.GetItemNum(201), Player.GetItemNum(202), Player.GetItemNum(301)];
        var before = Holdings();
        Resume("2 4 8 16/2 . 8 .", moves: 0, offers: 3);

        var result = game.WaitFor<MiniGameAwardUi>();
        // Too early: nothing may be paid until the counting has set canGet.
        game.Press(Collect);
        Assert.Equal(before, Holdings());
        game.WaitUntil(() => result.canGet);
        game.Wait(0.1f);
        var numbers = result.Node.FindAll<GameResultItem>();
        Assert.Equal(["14", "1", "4", "3"], numbers.Select(number => number.CountText.Text));

        // Opens and closes the details of one award first, which must neither pay it nor stop the
        // payment.
        game.Press(numbers[2].Node.FindInParents<Button>()!);
        game.Press("levelSpecialButtonOK");
        game.Press(Collect);

        Assert.Equal([14, 1, 4, 3], Holdings().Zip(before, (now, then) => now - then));
        Assert.Equal(
            ["T0G 1 14", "T0H 301 3"],
            game.Analytics.Events.Where(sent => sent["E"] == "3").Select(sent => $"{sent.Name} {sent["I"]} {sent["C"]}"));
        Assert.False(Player.User.MiniGData.isPause);
    }

    [Fact]
    public void The_cool_down_runs_on_the_servers_clock_over_a_restart()
    {
        FinishAGame();
        // Leaves a minute of the cool-down, so the countdown must pass 30 seconds within the next
        // 60.
        game = game.ComeBackAfter(CoolDown - TimeSpan.FromSeconds(60));
        game.WaitUntil(() => HallButton.Countdown is { IsShown: true, Text: "00:00:30" }, 60);

        game.Press(HallButton);
        Assert.True(game.Says("MergeWait") && game.Says("00:00:30"));
        game.Press("UIButtonOK");
        game.Wait(32);

        Assert.False(HallButton.Countdown.IsShown);
        game.StartMerge();
    }

    [Theory]
    [InlineData(WebFault.Down, false)]
    [InlineData(WebFault.Garbage, false)]
    [InlineData(WebFault.Slow, true)]
    public void A_game_is_played_and_paid_without_the_server_and_cools_down_only_if_it_answers(WebFault fault, bool coolsDown)
    {
        int coins = Player.GetCoinNum();
        game.Web.Fault = fault;

        FinishAGame();
        // Leaves time for the slow server's answer, the only one of the three that starts a
        // cool-down. The coins are paid in each case.
        game.Wait(12);

        Assert.Equal((coins + CoinsForStuck, coolsDown), (Player.GetCoinNum(), HallButton.Countdown.IsShown));
        game.Press(HallButton);
        Assert.True(game.Says(coolsDown ? "MergeWait" : "MergeStart"));
    }

    [Theory]
    [InlineData(WebFault.Down)]
    [InlineData(WebFault.Garbage)]
    public void After_a_failed_fetch_a_press_on_the_button_asks_again(WebFault fault)
    {
        FinishAGame();
        // The cool-down is over by then, but only the server's time can tell. The fault is limited
        // to that request, and the button must show the message instead of the start screen.
        game = game.ComeBackAfter(CoolDown, again =>
            (again.Web.Fault, again.Web.FaultyPath) = (fault, Constant.Network.URI_SERVER_TIME_VERIFY));

        game.Press(HallButton);
        game.WaitUntil(() => game.Says("LinkTips"));
        game.Press("UIButtonOK");
        Assert.False(Merge.MiniGameCover.IsShown);

        game.Web.Fault = WebFault.None;
        game.StartMerge();
    }

    [Fact]
    public void The_first_run_guide_opens_the_start_screen_whose_closing_frees_the_hall()
    {
        GUtils.SetProfileInt(Constant.Prefs.CUR_FRIST_GUIDE_MINIGAME, 1);
        // The flag is set before a restart, as the guide starts with the launch.
        game = game.ComeBackAfter(TimeSpan.Zero);

        game.FollowHand();
        game.Press(Merge.MiniGameGuideObj.CloseButton);

        Assert.False(game.Hall.isGuide || Merge.MiniGameCover.IsShown);
    }

    static int CoinsFor(int value) => Reward.Parse(GameDataMgr.Instance.GetMiniGameDataByNum(value)!.Award!).Count;

    void Resume(string board, int moves, int offers = 0)
    {
        TestGame.KeepMergeBoard(board, moves, offers);
        game.StartMerge();
    }

    void TakeTheOffer()
    {
        game.Press("OfferFree");
        game.WaitUntil(() => Merge.m_MiniGameStates != MiniGameState.Viedo, 60);
    }

    void FinishAGame()
    {
        // One move is left on purpose: with none, the offer would come before the result.
        Resume(Stuck, moves: 1);
        var result = game.WaitFor<MiniGameAwardUi>();
        game.WaitUntil(() => result.canGet);
        game.Press(Collect);
    }
}
