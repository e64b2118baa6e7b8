/*
 * Tests of the player record kept by `MgrUser`: its coins, items, levels, quest rewards and event
 * points, and when a change is saved or uploaded. A `BareRun` supplies the game around the static
 * `MgrUser.Instance`, and the tests judge a change by three traces: the value read back, the
 * stored profile string, and the texts collected in `game.Uploads`. Where a test counts uploads
 * after some setup, it clears that list first. A restart reads the record again from storage and
 * so shows what was really saved.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Tests;

public sealed class MgrUserTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so a case starts with a fresh run
    /// and an empty upload list, and `Dispose` ends that run before the next.
    /// </summary>
    readonly BareRun game = new();

    static MgrUser Player => MgrUser.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The edges of the range: 49 - 50 would be negative and is refused, while 50 - 50 may reach
    /// exactly 0. A sum past the top is accepted but held there: int.MaxValue - 1 + 2 gives
    /// int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(49, -50, false, 49)]
    [InlineData(50, -50, true, 0)]
    [InlineData(50, int.MinValue, false, 50)]
    [InlineData(int.MaxValue - 1, 2, true, int.MaxValue)]
    public void Coins_are_never_overdrawn_and_never_wrap(int held, int change, bool isDone, int after)
    {
        // The starting balance is set before the handler is registered, so `heard` records the
        // tested change alone.
        Player.SetCoinNum(held);
        List<int> heard = [];
        // The handler reads the balance instead of noting the call, which proves that the new
        // amount is in place before the event is raised.
        game.Run.Events.Register<UserCoinChangeEvent>(_ => heard.Add(Player.GetCoinNum()));

        // Tuple elements are evaluated from left to right, so the change is made before the
        // balance is read.
        Assert.Equal((isDone, after), (Player.AddCoinNum(change), Player.GetCoinNum()));
        Assert.Equal(isDone ? [after] : [], heard);
    }

    [Theory]
    [InlineData(GameData.InGameStatus, 0)]
    [InlineData(GameData.ExitGameStatus, 1)]
    public void In_a_level_the_balance_is_saved_at_once_but_uploaded_only_after_the_end(int state, int uploads)
    {
        game.Run.Set<ILevelState>(new Level(state));
        Player.SetCoinNum(5);

        // The restarted run finds 5 coins in storage in both states, so saving does not wait for
        // the level's end; `game.Uploads` still belongs to the first run.
        using var restarted = game.Restart();
        Assert.Equal((5, uploads), (Player.GetCoinNum(), game.Uploads.Count));
    }

    /// <summary>
    /// The entries run in order on one player and build on each other: 9 coins plus a reward of 3
    /// give 12, the reward flag joins the 2 stars of level 12, and `Pets[0]` exists because the pet
    /// was added one entry before. A null upload marks a change that is saved but not sent.
    /// </summary>
    [Fact]
    public void Each_change_is_saved_and_uploads_only_itself()
    {
        (Action Change, string? Upload)[] changes =
        [
            (() => Player.SetCoinNum(9), "false {mCoinNum:9}"),
            (() => Player.Pay(new Reward(1, 3)), "false {mCoinNum:12}"),
            (() => Player.Pay(new Reward(201, 3)), "true {ItemInfos:{201:{ID:201,Count:3}}}"),
            (() => Player.SetSelectedIsland(2), "false {CurIsland:2}"),
            (() => Player.SetEndlessLevelNum(1), "false {EndlessLevelNum:1}"),
            (() => Player.AddLevelFailedList(12), "true {LevelFailedList:{12:{levelID:12,failedTimes:1}}}"),
            (() => Player.GameLevelCleanSuccess(2, 12), "true {LevelStatusList:{12:{Level:12,IsLocked:0,StarNum:2,isReward:0}}}"),
            (() => Player.SetSpecialRewardStatus(12, true), "true {LevelStatusList:{12:{Level:12,IsLocked:0,StarNum:2,isReward:1}}}"),
            (() => Player.SetChapterSpecialRewardStatus(1, true), "true {ChapterRewardInfos:{1:{chapterId:1,isGot:true}}}"),
            (() => Player.SetGuideStatus(4, true), "true {GuideInfos:{4:{ID:4,IsShow:true}}}"),
            (() => Player.SetActivePet(new() { ID = 3 }), "true {Pets:{3:{ID:3,Level:1,name:,Star:1,PetState:0}}}"),
            (() => Player.SetStatePet(Player.User.Pets[0], PETSTATE.USING), "true {Pets:{3:{ID:3,Level:1,name:,Star:1,PetState:3}}}"),
            (() => Player.SetMiniGameData(new() { elementsList = [new()] }), "true {MiniGData:{isPause:false,remainSteps:0,vedioTime:0}}"),
            (() => Player.AddBuyCompleteActivity("a"), "true {CompleteBuyActivity:{a:a}}"),
            (() => Player.AddFirstRechangeId("b"), "true {FirstRechangeList:{b:b}}"),
            (() => Player.AddReceiveFirstRechangeId("b"), null),
            (() => Player.SetSelectedLevel(5), null),
            (() => Player.RemoveLevelFailedByList(12), null),
            (Player.ClearBuyCompleteActivity, null),
        ];

        foreach (var (change, upload) in changes)
        {
            var before = UserJson.Write(Player.User);
            game.Uploads.Clear();
            change();

            // `SingleOrDefault` throws on a second upload, so this also proves that a change sends
            // one text at most.
            Assert.Equal(upload, game.Uploads.SingleOrDefault());
            Assert.NotEqual(before, UserJson.Write(Player.User));
            Assert.Equal(UserJson.Write(Player.User), GUtils.GetProfileString(Constant.Prefs.CUR_USER));
        }
    }

    /// <summary>
    /// Clearing 7 and 11 gives 3 + 1 = 4 stars and opens level 12. Two stars for level 7 do not
    /// lower its 3, a failure on a cleared level is not counted, and selecting 30 ends at 12.
    /// </summary>
    [Fact]
    public void Progress_only_rises_and_a_locked_level_cannot_be_selected()
    {
        Player.GameLevelCleanSuccess(3, 7);
        Player.GameLevelCleanSuccess(1, 11);
        game.Uploads.Clear();

        Player.GameLevelCleanSuccess(2, 7);
        Player.AddLevelFailedList(7);
        Player.SetSelectedLevel(30);

        Assert.Empty(game.Uploads);
        Assert.Equal((3, 4, 0), (Player.GetStarOfLevel(7), Player.GetAllStarNum(), Player.GetLevelFailedTimes(7)));
        Assert.Equal((12, 12, 12), (Player.GetLastLeve(), Player.GetSelectedLevel(), GameData.Instance.levelIndex));
    }

    [Theory]
    [InlineData(true, 5, 5, 5, 150)]
    [InlineData(false, 0, 0, 0, 0)]
    public void Vitality_is_earned_only_during_an_event_and_within_the_daily_limits(bool isOn, int signIn, int levels, int items, int paid)
    {
        game.Run.Set<IVitalityEvent>(new VitalityEvent(isOn));
        // Nine cards cover the six that are used up below; the next line shows that being given
        // cards earns nothing.
        Player.SetItemNum(201, 9);
        Assert.Equal(0, Player.GetVitality.sumVatality);

        // Six rounds go one past the limit of 5 for sign-ins, levels and items.
        for (var level = 1; level <= 6; level++)
        {
            Player.AddSiginVitality();
            Player.GameLevelCleanSuccess(3, level);
            Player.AddItemNum(201, -1);
            Player.AddPayVatality();
        }

        var points = Player.GetVitality;
        Assert.Equal((signIn, levels, items, paid), (points.siginVitality, points.levelVitality, points.propVitality, points.payVatality));
    }

    sealed record Level(int m_GameState) : ILevelState;

    sealed record VitalityEvent(bool IsRunning) : IVitalityEvent
    {
        public void ShowFalg()
        {
        }
    }
}
