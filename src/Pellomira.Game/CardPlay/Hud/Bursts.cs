/*
 * Builds the particle swarms for awards, each call giving a new node for the caller to place.
 * Coins and Sparkles describe their effect in full, Stars joins a ring, a spray of stars and
 * Sparkles, and the two kinds of confetti vary one shared Paper. Directions are in degrees with 90
 * pointing up, so the fountain's 15 to 165 rises and the rain's 255 to 285 falls.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>The swarms of coins, stars and confetti that celebrate an award.</summary>
public static class Bursts
{
    /// <summary>
    /// The names run from Effects/Coin0 to Effects/Coin7, in the order of the spin, and are built
    /// once for all fountains.
    /// </summary>
    static readonly string[] CoinFrames = [.. Enumerable.Range(0, 8).Select(frame => $"Effects/Coin{frame}")];

    /// <summary>A fountain of spinning coins.</summary>
    public static Particles Coins(int count, float speed, float scale = 0.8f) => new(new ParticleEffect(CoinFrames)
    {
        Count = count,
        Duration = 0.08f,
        FramesPerSecond = 18,
        Lifetime = (0.55f, 0.85f),
        Radius = (10, 40),
        Direction = (15, 165),
        Speed = (speed * 0.55f, speed),
        Gravity = new(0, -1150),
        Scale = (scale * 0.7f, scale * 1.15f),
        Rotation = (-30, 30),
        FadeOut = 0.25f,
    });

    /// <summary>
    /// The slowest sparkle has 0.4 of the given speed. Stars(150) asks for 150 * 4.5 = 675 here, so
    /// its sparkles start at 270 to 675 and drag then slows them.
    /// </summary>
    public static Particles Sparkles(int count, float speed) => new(new ParticleEffect("Effects/Sparkle", "Effects/Twinkle")
    {
        Count = count,
        Lifetime = (0.4f, 0.75f),
        Speed = (speed * 0.4f, speed),
        Drag = 3.5f,
        Scale = (0.35f, 0.8f),
        EndScale = 0.2f,
        ScaleEase = Ease.InQuad,
        Spin = (-160, 160),
        Tints = [Rgba.White, Palette.Gold.Light],
    });

    /// <summary>A flash, a ring and a spray of small stars.</summary>
    public static Node Stars(float reach) => new(
        new Particles(new ParticleEffect("Effects/Ring")
        {
            Count = 1,
            Lifetime = 0.4f,
            Speed = 0,
            Scale = reach / 300,
            EndScale = 5,
            FadeOut = 0.8f,
            Tints = [Palette.Gold.Light],
        }),
        new Particles(new ParticleEffect("Effects/Star")
        {
            Count = 10,
            Lifetime = (0.5f, 0.8f),
            Speed = (reach * 2, reach * 4),
            Drag = 3,
            Gravity = new(0, -260),
            Scale = (0.3f, 0.6f),
            EndScale = 0.4f,
            Spin = (-300, 300),
        }),
        Sparkles(12, reach * 4.5f));

    /// <summary>Paper thrown up from the node's place.</summary>
    public static Particles Confetti(int count, float speed) => new(Paper with
    {
        Count = count,
        Lifetime = (0.7f, 1.2f),
        Area = new(160, 20),
        Direction = (10, 170),
        Speed = (speed * 0.4f, speed),
        Drag = 2.5f,
        Gravity = new(0, -330),
    });

    /// <summary>Paper drifting down from the node's height, across the widest window.</summary>
    public static Particles ConfettiRain() => new(Paper with
    {
        Count = 150,
        Duration = 2.4f,
        Lifetime = (2.6f, 3.6f),
        Area = new(1800, 30),
        Direction = (255, 285),
        Speed = (110, 220),
        Gravity = new(0, -50),
        Sway = 22,
        FadeOut = 0.2f,
    });

    /// <summary>
    /// Holds what both kinds of confetti share, so a change of tint or size here reaches both.
    /// Count, lifetime and speed are left out, and each user has to set them in its with block.
    /// </summary>
    static ParticleEffect Paper => new("Effects/Confetti", "Effects/Confetti", "Effects/Streamer")
    {
        Scale = (0.6f, 1.1f),
        Rotation = (0, 360),
        Spin = (-320, 320),
        Tints = [Palette.Gold.Base, Palette.Coral.Base, Palette.Ocean.Light, Palette.Leaf.Light, Palette.Orchid.Light, Palette.Pink.Base],
    };
}
