using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

// A card makes one journey at a time. A new one ends the last, whose end is then never reached, and lets go of the touch gate for it.
public sealed partial class PokerAnimationCtrl
{
    public const float CollectSeconds = 0.35f;

    const float PileFlightSeconds = 1;
    const float OpenLockSeconds = 0.75f;
    const float BossSeconds = 0.7f;

    Tween? journey;

    Node Root => pokerScript.rootTransForm;

    public void Slide(Vector2 target, float seconds, Ease ease = Ease.Linear, float delay = 0, Action? then = null) =>
        Travel(seconds, (start, t) => Vector2.Lerp(start, target, ease.At(t)), then, delay);

    public void Fly(Vector2 p1, Vector2 p2, Vector2 target, float seconds, Action then) =>
        Travel(seconds, (start, t) => GUtils.CalculateBezierPoint(t, start, p1, p2, target), then);

    /// <summary>From the layout to the pile, or back along the same curve.</summary>
    public void DoFlopToDrawArea(bool isBack, Action then)
    {
        const float Rise = 2.5f;
        const float Sideways = 0.15f;
        var (home, pile) = (pokerScript.rootPostion, MgrGame.Current.m_CollectPostion);
        float d = (pile.X - home.X) / 3;
        var (nearHome, nearPile) = (home + new Vector2(d, Rise), pile + new Vector2(-d, Rise));
        if (isBack)
            Fly(nearPile, nearHome, home, CollectSeconds, then);
        else
            Fly(nearHome, nearPile, pile, CollectSeconds, then);

        if (d > Sideways)
            PlayAnimation(isBack ? CardClip.CollectSS : CardClip.CollectS);
        else if (d < -Sideways)
            PlayAnimation(isBack ? CardClip.CollectNS : CardClip.CollectN);
        else
            FlopChangeBackProcess();
    }

    /// <param name="isLastOne">The pile's first card, which swoops in over the others.</param>
    public void InitDrawPokerMoveInSceneBezier(float dTime, bool isLastOne, Action then)
    {
        // The fan may shift while the card is on its way, so the target is looked up in every frame.
        Travel(isLastOne ? PileFlightSeconds : 0.5f, (start, t) =>
        {
            var target = pokerScript.rootPostion;
            var (d, e) = (target.X - start.X, (target.Y - start.Y) / 3);
            return isLastOne
                ? GUtils.CalculateBezierPoint(t, start, start + new Vector2(d / 2, 2), target + new Vector2(d / 2, 2), target)
                : GUtils.CalculateBezierPoint(t, start, start + new Vector2(d / 6, -e), target + new Vector2(-d / 3, e / 2), target);
        }, then, Math.Max(0, dTime));
        if (isLastOne)
            pokerScript.After(dTime, () => PlayAnimation(CardClip.DrawIn));
    }

    public void InitPokerToOpenLockBezierCurve(GPoker apoker, Action then) => Swoop(apoker, OpenLockSeconds, CardClip.Xuanzhuan, then);

    public void InitPokerToBossSkillBezierCurve(GPoker apoker, Action then) => Swoop(apoker, BossSeconds, CardClip.BossXuanzhuan, then);

    /// <summary>Backs away from the card first, and then comes at it from the side.</summary>
    void Swoop(GPoker onto, float seconds, CardClip clip, Action then)
    {
        var (start, target) = (Root.WorldPosition, onto.rootPostion);
        float aside = start.X - (target.X < start.X ? -2 : 2);
        float e = (target.Y - start.Y) / 5;
        Fly(new(aside, start.Y + e), new(aside, target.Y - e), target, seconds, then);
        PlayAnimation(clip);
    }

    void Travel(float seconds, Func<Vector2, float, Vector2> path, Action? then, float delay = 0)
    {
        journey?.Cancel();
        MgrGame.Current.ResetCanTouchCard(pokerScript);
        (Look.Rotation, Look.ShadowStrength) = (0, pokerScript.pArea == PokerArea.DrawArea && !pokerScript.m_IsCollected ? 0.35f : 1);

        var start = Root.WorldPosition;
        journey = Root.TweenValue(0, 1, seconds, t =>
        {
            Look.Active = true;
            Root.WorldPosition = path(start, t);
        }).Delay(delay);
        if (then is not null)
            journey.Then(then);
    }
}
