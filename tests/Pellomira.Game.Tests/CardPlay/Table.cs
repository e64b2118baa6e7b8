/*
 * Opens the levels of the table tests and checks them at rest. Both forms of Of end in
 * TestGame.InLevel, and the caller disposes of the game it returns; Shows then waits before it
 * compares anything, so it cannot see what happens in between.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Bots;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.CardPlay;

/// <summary>Levels for the tests of the table, played by someone who owns every booster.</summary>
static class Table
{
    /// <summary>Two clicks as quick as a person's.</summary>
    public const float DoubleClick = 0.1f;

    /// <summary>
    /// Read before the two overrides that Of makes for its own games.
    /// </summary>
    public static Config Config => GameSetup.Content.Tables.Config;

    public static TestGame Of(string layout, string pile, string draw = "K♦ K♦ K♦") => Of(LevelSetup.Of(layout, pile, draw));

    public static TestGame Of(LevelSetup level, int seed = 1) => TestGame.InLevel(level, new GameSetup
    {
        Seed = seed,
        Tables = GameSetup.Content.Tables with { Config = Config.With(ConfigKey.WildOpenCopy, "1").With(ConfigKey.VolcanoOpenCopy, "1") },
        Prepare = _ => MgrUser.Instance.User.ItemInfos.AddRange(
            GameDataMgr.Instance.ItemdataList.Select(item => new ItemInfo { ID = item.Id, Count = 9 })),
    });

    /// <summary>Lets everything come to rest, and compares what then shows.</summary>
    public static void Shows(this TestGame game, string faceUp, string pile, float after = 1.5f)
    {
        game.Wait(after);
        Assert.Equal((faceUp, pile), (game.FaceUp, game.Pile));
        Assert.Null(TableCheck.FaultOf(game.Level));
        Assert.True(game.Level.m_CanTouchCard);
    }

    /// <summary>
    /// True only while the clip runs, so ask right after the click, before any long wait.
    /// </summary>
    public static bool IsShaking(this GPoker card) => card.pAnimationCtrl.m_Animator.IsPlaying(nameof(CardClip.WrongRotate));

    /// <summary>
    /// The list goes on filling as the game runs; events sent before the call are not in it.
    /// </summary>
    public static List<T> Hear<T>(this TestGame game) where T : class
    {
        List<T> heard = [];
        game.Run.Events.Register<T>(heard.Add);
        return heard;
    }
}
