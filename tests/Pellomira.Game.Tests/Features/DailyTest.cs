/*
 * Launches a game in the hall before the test's own body runs, and gives derived tests shortcuts
 * to the player, restarts, server faults and videos.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using Pellomira.Platform;

namespace Pellomira.Game.Tests.Features;

/// <summary>A player in the hall with the quests and the wheel unlocked, who may quit and come back.</summary>
public abstract class DailyTest(GameSetup? setup = null, bool popUps = false) : IDisposable
{
    protected const int Level = 30;

    protected static MgrUser Player => MgrUser.Instance;

    protected static GameDataMgr Tables => GameDataMgr.Instance;

    protected static int Coins => Player.GetCoinNum();

    protected TestGame Game { get; private set; } = TestGame.InHall(Level, setup, popUps: popUps);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Coins are kept apart from the items, so they need their own way.
    /// </summary>
    protected static int Stock(int itemId) => itemId == Constant.Item.Coins ? Coins : Player.GetItemNum(itemId);

    /// <summary>
    /// Replaces Game, so panels fetched from it earlier must be looked up again.
    /// </summary>
    protected void ComeBackAfter(TimeSpan time, Action<TestGame>? prepare = null) => Game = Game.ComeBackAfter(time, prepare);

    protected void FailServer(WebFault fault) => Game.Web.Fault = fault;

    /// <summary>
    /// The clock moves only while the game is in the background; the short wait lets it catch up.
    /// </summary>
    protected void Minimise(TimeSpan time)
    {
        Game.Run.SetBackground(true);
        Game.Clock.Advance(time);
        Game.Run.SetBackground(false);
        Game.Wait(0.1f);
    }

    protected void AbandonVideo()
    {
        Game.Press(Game.WaitFor<RewardVideo>().CloseButton);
        Game.Wait(0.5f);
    }
}
