/*
 * Draws two pairs of clouds across the screen, runs the waiting handlers behind them, and parts
 * them again. PlayAnimation(false) starts the cover clip, whose end starts the uncover clip and
 * raises OnAnimationStepEvent; the end of the uncover clip hides the node. Handlers must be added
 * before the cover clip ends.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Hall;

/// <summary>Clouds that close over the screen, let their users change what lies behind, and part again.</summary>
public sealed class IslandSwitchTransition : Component, ICloudTransition
{
    const string Cover = "cloud1";
    const string Uncover = "cloud2";
    const float Seconds = 0.6f;
    const float Aside = 930;

    readonly Animator mAnimator;

    public IslandSwitchTransition()
    {
        Node Bank() => new Sprite("Hall/CloudBank");
        Node farLeft = Bank().Tinted(Palette.Ice.Base).Scaled(1, 1.1f), farRight = Bank().Tinted(Palette.Ice.Base).Scaled(-1, 1.15f);
        Node left = Bank(), right = Bank().Scaled(-1, 1.06f);
        // Zero brings both clouds of a pair to the middle; Aside puts them 930 to either side.
        void PartFar(float x) => (farLeft.X, farRight.X) = (-x, x);
        void PartNear(float x) => (left.X, right.X) = (-x, x);

        // The far pair closes first and the near pair 0.06 seconds later. Parting reverses this,
        // with the near pair leaving first.
        mAnimator = new Animator(
            new Clip(Cover, Seconds)
                .Track(PartFar, (0, Aside), (0.45f, 0, Ease.InOutQuad))
                .Track(PartNear, (0.06f, Aside), (Seconds, 0, Ease.InOutQuad))
                .AtEnd(CloudTransitionEndEvent),
            new Clip(Uncover, Seconds)
                .Track(PartNear, (0, 0), (0.5f, Aside, Ease.InOutQuad))
                .Track(PartFar, (0.1f, 0), (Seconds, Aside, Ease.InOutQuad))
                .AtEnd(CloudTransitionStartEvent));

        // Worked out every frame, so the clouds go on covering a screen whose size changes.
        var banks = new Node(farLeft, farRight, right, left)
            .EveryFrame(static node => node.Scale = new(node.Run.Screen.ScaleToCover(Screen.CanvasSize)));
        new Canvas(Kit.Shield(), banks).Sorted(Layer.Curtain).With(mAnimator, this);
    }

    /// <summary>Raised while the screen is covered. Each handler runs once and is then dropped.</summary>
    public event Action? OnAnimationStepEvent;

    /// <summary>True while the clouds part.</summary>
    public bool IsOpen { get; private set; }

    public void PlayAnimation(bool isRevert)
    {
        IsOpen = isRevert;
        mAnimator.Play(isRevert ? Uncover : Cover);
    }

    void CloudTransitionEndEvent()
    {
        // The list is emptied before it is run, so a handler that subscribes again is kept for the
        // next covering. IsOpen is already true when the handlers run.
        var steps = OnAnimationStepEvent;
        OnAnimationStepEvent = null;
        PlayAnimation(isRevert: true);
        steps?.Invoke();
    }

    void CloudTransitionStartEvent() => Node.Active = false;
}
