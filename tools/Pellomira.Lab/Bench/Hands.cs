using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Bots;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab;

/// <summary>Presses for one frame and lets go in the next, at the pace of a quick player.</summary>
abstract class BenchHand(TestGame game, float secondsBetween)
{
    Vector2? pressed;
    double last;

    protected TestGame Game => game;

    protected Dice Dice { get; } = new(1);

    /// <summary>Moves the hand for one frame, before the frame is stepped.</summary>
    public void Act()
    {
        game.Run.Enter();
        if (pressed is { } place)
        {
            game.Run.Pointer.Release(place);
            pressed = null;
        }
        else if (game.Run.Time - last >= secondsBetween && !SceneLoading.IsDrawn && Choose() is { } target)
        {
            game.Run.Pointer.Press(target);
            (pressed, last) = (target, game.Run.Time);
        }
    }

    /// <summary>Where to press now; null to wait.</summary>
    protected abstract Vector2? Choose();
}

/// <summary>Plays the level over and over, as a player who takes what catches the eye.</summary>
sealed class LevelHand(TestGame game, int level) : BenchHand(game, secondsBetween: 0.4f)
{
    const float ResultSeconds = 2;

    double? overAt;

    protected override Vector2? Choose()
    {
        if (MgrGame.Instance is not { } table)
            return null;
        if (table.IsOver || (table.IsPlaying && table.NextDrawCard is null && !table.m_FlopAreaPokerList.Exists(card => card.IsFree)))
        {
            overAt ??= Game.Run.Time;
            if (Game.Run.Time - overAt > ResultSeconds)
                PlayAgain();
            return null;
        }
        return table.IsPlaying && table.m_CanTouchCard ? PlayStyle.Casual.Choose(TableView.Of(table, Game.SpotOn), Dice) : null;
    }

    void PlayAgain()
    {
        overAt = null;
        (GameData.Instance.levelIndex, GameData.Instance.PlayMode) = (level, GamePalyMode.NORMAL);
        SceneLoading.ChangeTo(Scenes.Level);
    }
}

/// <summary>Opens the panels of one scene, the hall unless told, one after another, and closes each.</summary>
sealed class HallHand(TestGame game, int scene = Scenes.Hall) : BenchHand(game, secondsBetween: 1.2f)
{
    protected override Vector2? Choose()
    {
        if (Game.Run.SceneIndex != scene)
        {
            SceneLoading.ChangeTo(scene);
            return null;
        }
        if (Game.Run.FindAll<Dialog>().FindLast(dialog => Game.CanClick(dialog.CloseButton)) is { } open)
            return open.CloseButton.WorldCentre;

        var buttons = Game.Run.FindAll<Button>().FindAll(button => button.Interactable && Game.CanClick(button));
        return buttons.Count > 0 ? Dice.Pick(buttons).WorldCentre : null;
    }
}
