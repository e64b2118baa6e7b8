/*
 * Runs a timed ad over the whole screen. A subclass hands its picture to Stage, which adds the
 * dial and the close button and attaches the show to the canvas. Created suspends the game, while
 * Step goes on counting because the canvas ignores suspension. The button and the end of the time
 * both lead to End, which removes the canvas before it resumes the game and calls Ended.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Services;

/// <summary>What the video and the interstitial share: the whole screen, a countdown, a close button, and a game that stands still.</summary>
public abstract class AdShow(float seconds) : Component
{
    const float FadeInSeconds = 0.25f;

    readonly Label countdown = Kit.Number(32);
    readonly Image ring = new("Ads/DialRing") { FillShape = FillShape.Radial };
    float elapsed;

    public Button CloseButton { get; private set; } = null!;

    protected Node Stage(params IEnumerable<Node> content) => new Canvas(Kit.Shield()) { IgnoresSuspension = true }
        .Holding(content)
        .Holding(
            new Node(new Sprite("Ads/Dial"), ring, countdown).At(Spot.TopLeft, 62, -60),
            CloseButton = Kit.CloseButton(Close).At(Spot.TopRight, -62, -60))
        .Sorted(Layer.Device)
        .With(this);

    /// <summary>The game is running again when this is called.</summary>
    protected abstract void Ended(bool ranOut);

    protected override void Created()
    {
        Run.Suspend();
        Node.Faded(0).FadeTo(1, FadeInSeconds);
    }

    protected override void Step()
    {
        // With 5 seconds and 1.2 elapsed, 3.8 remain: the ring is 0.76 full and the label, rounded
        // up, shows 4.
        elapsed += DeltaTime;
        var remaining = seconds - elapsed;
        ring.Fill = remaining / seconds;
        countdown.Show((int)MathF.Ceiling(remaining));
        if (remaining <= 0)
            End(ranOut: true);
    }

    void Close()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        End(ranOut: false);
    }

    void End(bool ranOut)
    {
        Node.Active = false;
        Node.Destroy();
        Run.Resume();
        Ended(ranOut);
    }
}
