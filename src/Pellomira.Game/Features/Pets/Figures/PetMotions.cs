using Pellomira.Game.Foundation;

namespace Pellomira.Game.Features;

/// <summary>The moves that the pets' clips are made of. Times are shares of the clip.</summary>
static class PetMotions
{
    /// <summary>The share of a celebration in which a limb leaves its rest, and again in which it returns.</summary>
    const float Ramp = 0.14f;

    /// <summary>The share of a hop that is spent crouching on the ground.</summary>
    const float Crouch = 0.24f;

    /// <summary>Rocks a limb about its rest, a whole number of times so that the clip can loop.</summary>
    public static Clip Sway(this Clip clip, Node limb, float degrees, int times = 1, float lag = 0) =>
        clip.Pose(share => limb.Rotation = degrees * MathF.Sin((share * times - lag) * MathF.Tau));

    /// <summary>Lifts a limb, shakes it up there and lowers it again.</summary>
    public static Clip Wave(this Clip clip, Node limb, float lift, float degrees, float times) => clip.Pose(share =>
        limb.Rotation = Ease.InOutSine.At(Math.Min(share, 1 - share) / Ramp) * (lift + degrees * MathF.Sin(share * times * MathF.Tau)));

    /// <summary>Waves a pair of limbs as mirror images; a positive lift raises both.</summary>
    public static Clip Flap(this Clip clip, Node left, Node right, float lift, float degrees, float times) =>
        clip.Wave(left, -lift, -degrees, times).Wave(right, lift, degrees, times);

    /// <summary>Crouches and leaps, so many times.</summary>
    public static Clip Hop(this Clip clip, Node body, float height, int times = 1, float until = 1) => clip.Pose(share =>
    {
        float hop = Math.Min(share / until, 1) * times % 1;
        float flight = Math.Max(0, (hop - Crouch) / (1 - Crouch));
        float stretch = hop < Crouch ? -0.14f * MathF.Sin(hop / Crouch * MathF.PI) : 0.06f * MathF.Sin(flight * MathF.PI);
        body.Y = 4 * height * flight * (1 - flight);
        body.Scale = new(1 - stretch * 0.7f, 1 + stretch);
    });

    /// <summary>Small things that fly up and drift down.</summary>
    public static ParticleEffect Shower(params string[] pictures) => new(pictures)
    {
        Count = 10,
        Duration = 0.35f,
        Lifetime = (0.7f, 1),
        Radius = (45, 60),
        Direction = (0, 180),
        Speed = (110, 190),
        Drag = 3,
        Gravity = new(0, -110),
        Scale = (0.35f, 0.6f),
        Rotation = (-30, 30),
        Spin = (-90, 90),
    };

    public static ParticleEffect Glitter => Shower("Effects/Sparkle") with { Tints = [Rgba.White, Palette.Gold.Light] };
}
