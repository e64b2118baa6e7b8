/*
 * Moves one panel of the level's interface on and off screen and chains it to the next. The
 * constructor picks an entrance and an exit clip by kind; both move an inner body, while the outer
 * node that carries the component is left for the layout to place. An entrance calls the next
 * panel's entrance 0.15 seconds in, and the ShowHide panel reports to the game when its own
 * entrance ends. Leaving is final.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

public enum PanelKind { Top, RightBottom, BoosterBar, ShowHide, Exit }

/// <summary>Brings one of the level's panels on screen, calls in the next, and takes it away at the end.</summary>
public sealed class GameUIElementAnimation : Component
{
    const float SlideSeconds = 0.45f;
    const float LeaveSeconds = 0.35f;

    /// <summary>The share of the booster bar's flight that passes in a second.</summary>
    const float lv = 1.2004802f;

    /// <summary>In pixels, like <see cref="FlightStart"/>.</summary>
    const float FlightDip = 250;

    readonly PanelKind uiType;
    readonly GameUIElementAnimation? aimUiObjIn;
    readonly Node body;
    readonly Animator uiAnimator;
    readonly Clip entry;
    readonly Clip exit;
    /// <summary>
    /// Set by the first exit and never cleared, so an entrance called for later by the panel before
    /// it does nothing, and a second exit is not replayed.
    /// </summary>
    bool hasLeft;

    public GameUIElementAnimation(PanelKind uiType, GameUIElementAnimation? aimUiObjIn, Node content)
    {
        (this.uiType, this.aimUiObjIn, body) = (uiType, aimUiObjIn, new Node(content).Filling());
        bool isEndless = GameData.Instance.PlayMode == GamePalyMode.ENDLESS;
        (entry, exit) = uiType switch
        {
            PanelKind.Top => (SlideIn(isEndless ? "MinTop2" : "MinTop", 110), SlideOut(isEndless ? "MinTop_out2" : "MinTop_out", 110)),
            PanelKind.RightBottom => (SlideIn("RightBottomProp_in", -190), SlideOut("RightBottomProp_out", -260)),
            PanelKind.BoosterBar => (new Clip("Daoju_in", 1 / lv).Pose(Fly), SlideOut("Daoju_out", -260)),
            PanelKind.ShowHide => (SlideIn("Show", 90), SlideOut("Hide", 90)),
            _ => (SlideIn("Exit_in", 110), SlideOut("Exit_out", 110)),
        };
        // With five panels in a row the entrances start at 0, 0.15, 0.3, 0.45 and 0.6 seconds, so
        // they overlap, and a last slide of 0.45 seconds ends at about 1.05.
        uiAnimator = new Animator(entry.Event(0.15f, DoInAnimationOfAimUi).AtEnd(AnimationDone), exit.AtEnd(OutAnimationDone));
        new Node(body).With(uiAnimator, this);
    }

    static Vector2 FlightStart => new(460, 330);

    public void UiPlayInAnimation()
    {
        if (hasLeft)
            return;
        uiAnimator.Play(entry.Name);
        // Extra seconds waiting to be granted are added as the card buttons come in, when the
        // clock on the top panel is already sliding into view.
        if (uiType == PanelKind.RightBottom)
            GameUiMgr.Instance?.PropAddTimeProcess();
    }

    public void UiPlayOutAnimation()
    {
        if (!hasLeft)
            uiAnimator.Play(exit.Name);
        hasLeft = true;
    }

    // It waits beyond the edge rather than hidden, because what is on it listens to the level from the start.
    protected override void Created() => body.Y = 10 * Screen.CanvasSize.Y;

    Clip SlideIn(string name, float from) => new Clip(name, SlideSeconds).Y(body, (0, from), (SlideSeconds, 0, Ease.OutBack));

    Clip SlideOut(string name, float to) => new Clip(name, LeaveSeconds).Y(body, (0, 0), (LeaveSeconds, to, Ease.InBack));

    void Fly(float time)
    {
        float third = FlightStart.X / 3;
        body.Position = GUtils.CalculateBezierPoint(time, FlightStart, FlightStart - new Vector2(third, FlightDip), new(third, -FlightDip), default);
    }

    void DoInAnimationOfAimUi() => aimUiObjIn?.UiPlayInAnimation();

    void AnimationDone()
    {
        if (uiType == PanelKind.ShowHide)
            MgrGame.Current.UiAnimationEndProcess();
    }

    void OutAnimationDone() => Node.Active = false;
}
