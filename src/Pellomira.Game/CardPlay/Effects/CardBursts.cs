/*
 * Holds particle recipes as static values, built once and shared by all their users, so a variant
 * needs a copy made with "with". The lists group the effects of one burst, while the recipes that
 * stand alone loop. Gust builds both suit sweeps from a colour and pictures.
 */
using Pellomira.Game.Foundation;
using static Pellomira.Game.CardPlay.ParticleMotions;

namespace Pellomira.Game.CardPlay;

/// <summary>The particles of the kinds that have no pool.</summary>
static class CardBursts
{
    public static readonly IReadOnlyList<ParticleEffect> SpecialDrawn =
    [
        Flash("Effects/Rays", 0.5f, 1.25f, 0.7f, Palette.Gold.Light) with { Spin = 70, Additive = true },
        Flash("Effects/Ring", 0.6f, 1.9f, 0.45f, Palette.Gold.Base),
        Sparkles(14, Rgba.White, Palette.Gold.Light, Palette.Gold.Base),
    ];

    /// <summary>
    /// Gust reads the first picture to start its flutter and then hands over the whole set, so at
    /// least one must be passed.
    /// </summary>
    public static readonly IReadOnlyList<ParticleEffect> BlackSweep = Gust(Palette.Orchid, "Cards/Suit/Spade", "Cards/Suit/Club");

    public static readonly IReadOnlyList<ParticleEffect> RedSweep = Gust(Palette.Coral, "Cards/Suit/Heart", "Cards/Suit/Diamond");

    /// <summary>
    /// The petals' directions run from 20 to 200 degrees, centred on 110, so the spray leans a
    /// little left of straight up.
    /// </summary>
    public static readonly IReadOnlyList<ParticleEffect> Petals =
    [
        Flash("Effects/Ring", 0.5f, 2, 0.45f, Palette.Pink.Base),
        Flutter("Effects/Petal", 20, (0.7f, 1.2f)) with { Direction = (20, 200), Speed = (300, 800) },
        Sparkles(8, Rgba.White, Palette.Gold.Light),
    ];

    /// <summary>
    /// Gravity is positive here, so the embers are drawn upwards; the fuse's sparks have it
    /// negative and are pulled down.
    /// </summary>
    public static readonly IReadOnlyList<ParticleEffect> Embers =
    [
        Flash("Effects/Glow", 1.2f, 2.6f, 0.5f, Palette.Orange.Base) with { Additive = true },
        Flutter("Effects/Ember", 18, (0.8f, 1.5f)) with { Gravity = new(0, 220) },
    ];

    public static readonly IReadOnlyList<ParticleEffect> Frost =
    [
        Flash("Effects/Ring", 0.6f, 7, 0.6f, Palette.Ice.Base),
        Flutter("Effects/Snowflake", 22, (0.5f, 1.1f)) with { Direction = (20, 160), Speed = (500, 1500) },
    ];

    public static readonly IReadOnlyList<ParticleEffect> Leaves = [Flutter("Effects/Leaf", 12, (0.8f, 1.3f))];

    public static readonly IReadOnlyList<ParticleEffect> Steadied =
        [Flash("Effects/Ring", 0.6f, 1.6f, 0.35f, Palette.Leaf.Light), Sparkles(10, Palette.Leaf.Light, Palette.Orchid.Light, Rgba.White)];

    /// <summary>
    /// The nine flames start over 0.6 s and live 0.5 s each, so the last one goes out about 1.1 s
    /// in.
    /// </summary>
    public static readonly IReadOnlyList<ParticleEffect> BurntWeb =
    [
        Flutter("Effects/Web", 4, (0.6f, 0.9f)) with { Speed = (120, 260) },
        new("Effects/Flame")
        {
            Count = 9, Duration = 0.6f, Area = new(70, 90), Direction = 90, Speed = (40, 90), Lifetime = 0.5f,
            Scale = (0.5f, 0.9f), EndScale = 0.3f,
        },
    ];

    public static readonly IReadOnlyList<ParticleEffect> Dust = [Clouds("Effects/Puff", 11, (0.5f, 0.85f), Palette.Cream.Base)];

    /// <summary>
    /// Only the puff picture is shared with Dust, so a change to one list does not reach the other.
    /// </summary>
    public static readonly IReadOnlyList<ParticleEffect> Rubble =
        [Clouds("Effects/Puff", 8, (0.5f, 0.8f), Palette.Stone.Light), Debris("Effects/RockChip", 12, (0.7f, 1.4f))];

    /// <summary>
    /// With no speed, each glint stays where it appeared within the 76 by 104 area, turning as it
    /// fades in.
    /// </summary>
    public static readonly ParticleEffect IceGlint = new("Effects/Sparkle")
    {
        Count = 2,
        Duration = 2.2f,
        Loops = true,
        Area = new(76, 104),
        Speed = 0,
        Scale = (0.35f, 0.6f),
        Spin = 90,
        FadeIn = 0.4f,
    };

    /// <summary>
    /// Six sparks per 0.45 s, each living 0.4 s, keep about five in view. One sent straight up at
    /// 50 turns after some 0.19 s and falls; at 120 it would need 0.46 s, so it dies while still
    /// rising.
    /// </summary>
    public static readonly ParticleEffect FuseSparks = new("Effects/Ember")
    {
        Count = 6,
        Duration = 0.45f,
        Loops = true,
        Lifetime = 0.4f,
        Direction = (0, 130),
        Speed = (50, 120),
        Gravity = new(0, -260),
        Scale = (0.3f, 0.6f),
    };

    /// <summary>Over the head of a locked boss.</summary>
    public static readonly ParticleEffect Dizzy = new("Effects/Star")
    {
        Count = 5,
        Duration = 1.2f,
        Loops = true,
        Lifetime = 1,
        Area = new(110, 14),
        Direction = 90,
        Speed = (14, 34),
        Sway = 18,
        Scale = (0.3f, 0.45f),
        Spin = 200,
        FadeIn = 0.2f,
    };

    /// <summary>A wind from the pile that blows the swept suits over the layout.</summary>
    static ParticleEffect[] Gust(Material colour, params string[] suits) =>
    [
        Flash("Effects/Ring", 0.6f, 7, 0.6f, colour.Base),
        new("Effects/Streak")
        {
            Count = 22, Duration = 0.25f, Direction = (25, 165), Speed = (900, 1500), Drag = 1.5f, Lifetime = 0.45f, Scale = (0.9f, 1.7f),
            FacesMotion = true, Tints = [Rgba.White, colour.Light],
        },
        Flutter(suits[0], 16, (0.45f, 0.8f)) with { Pictures = suits, Direction = (25, 165), Speed = (800, 1900) },
    ];
}
