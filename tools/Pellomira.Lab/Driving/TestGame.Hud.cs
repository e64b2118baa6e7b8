using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Levels;

namespace Pellomira.Lab.Driving;

public sealed partial class TestGame
{
    public GameUiMgr Hud => Run.Get<GameUiMgr>();

    public EndAndMoreCardsUi Offer => The<EndAndMoreCardsUi>();

    /// <summary>Waits until the out-of-cards offer takes clicks, and presses one of its buttons.</summary>
    public void Choose(Button offered)
    {
        WaitUntil(() => Offer.IsReady, 10);
        Press(offered);
    }

    /// <summary>Waits until the result has counted all its coins.</summary>
    public GameResultUi WaitForResult()
    {
        var result = WaitFor<GameResultUi>();
        Wait(3);
        return result;
    }

    /// <summary>From the hall into the first round of an endless run, in which every level is that draft.</summary>
    public static TestGame InEndless(string layout, GameSetup? setup = null, Action<TestGame>? atDialog = null)
    {
        setup ??= new();
        int reached = (int)setup.Tables.Config.GetFloatValue(ConfigKey.EndLessLevelOpen) + 1;
        var game = InHall(reached, setup.Preparing(_ =>
        {
            SkipLevelGuides();
            foreach (int level in Enumerable.Range(1, reached))
                TableManager.Instance.Drafts[$"level_{level}"] = LayoutCard.ToJson(CardNotation.ParseLayout(layout));
        }));
        game.Press(game.Menu.EndLessButton);
        var dialog = game.WaitFor<EndLessLevelConfirmLayer>();
        atDialog?.Invoke(game);
        game.Press(dialog.mChanlldgeButton);
        game.WaitUntil(() => MgrGame.Instance is { IsPlaying: true });
        return game;
    }
}
