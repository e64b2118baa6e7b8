/*
 * Turns the share of time that has passed into the share of the way covered, which Clip uses to
 * blend between two keyframes. At pins both ends to exactly 0 and 1, and builds several curves by
 * calling itself through Mirrored and Joined.
 */
namespace Pellomira.Engine;

public enum Ease
{
    /// <summary>
    /// Has no case of its own in At and takes the default, which returns the time unchanged.
    /// </summary>
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    OutQuart,
    InBack,
    OutBack,
    OutElastic,
    OutBounce,

    /// <summary>Keeps the old value and jumps to the new one at the end.</summary>
    Hold,
}

public static class Easing
{
    /// <summary>
    /// Sets how far the Back curves leave the range: InBack at 0.5 gives about -0.088, and OutBack
    /// about 1.088.
    /// </summary>
    const float Overshoot = 1.70158f;

    /// <summary>How far along a motion is at the share <paramref name="t"/> of its time.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => Mirrored(Ease.InQuad, t),
        Ease.InOutQuad => Joined(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Mirrored(Ease.InCubic, t),
        Ease.InOutCubic => Joined(Ease.InCubic, t),
        Ease.OutQuart => 1 - MathF.Pow(1 - t, 4),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => Mirrored(Ease.InBack, t),
        Ease.OutElastic => 1 + MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * MathF.Tau / 3),
        Ease.OutBounce => Bounce(t * 2.75f),
        Ease.Hold => 0,
        _ => t,
    };

    /// <summary>
    /// Runs the curve backwards and upside down: OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    static float Mirrored(Ease ease, float t) => 1 - ease.At(1 - t);

    /// <summary>
    /// Squeezes the curve into the first half and its mirror image into the second: InOutQuad gives
    /// 0.125 at 0.25 and 0.875 at 0.75.
    /// </summary>
    static float Joined(Ease ease, float t) => t < 0.5f ? ease.At(2 * t) / 2 : 1 - ease.At(2 - 2 * t) / 2;

    /// <summary>
    /// Four parabolas over 0 to 2.75 that meet at height 1, where x is 1, 2 and 2.5; the dips
    /// between them reach 0.75, 0.9375 and 0.984375.
    /// </summary>
    static float Bounce(float x) => x switch
    {
        < 1 => x * x,
        < 2 => (x - 1.5f) * (x - 1.5f) + 0.75f,
        < 2.5f => (x - 2.25f) * (x - 2.25f) + 0.9375f,
        _ => (x - 2.625f) * (x - 2.625f) + 0.984375f,
    };
}
