namespace Pellomira.Game.CardPlay;

/// <summary>The few motions that the table's effects are mixed from.</summary>
static class ParticleMotions
{
    static Vector2 CardPixels => TableGeometry.CardSize * Screen.PixelsPerUnit;

    /// <summary>One picture that swells in place and fades.</summary>
    public static ParticleEffect Flash(string picture, float from, float to, float seconds, Rgba? tint = null) => new(picture)
    {
        Count = 1,
        Speed = 0,
        Lifetime = seconds,
        Scale = from,
        EndScale = to / from,
        ScaleEase = Ease.OutCubic,
        FadeIn = 0,
        FadeOut = 0.55f,
        Tints = [tint ?? Rgba.White],
    };

    /// <summary>Pieces that are thrown up from all over a card, and tumble down.</summary>
    public static ParticleEffect Debris(string picture, int count, Spread scale) => new(picture)
    {
        Count = count,
        Area = CardPixels * 0.7f,
        Direction = (15, 165),
        Speed = (160, 430),
        Gravity = new(0, -1300),
        Lifetime = (0.55f, 0.85f),
        Scale = scale,
        Rotation = (0, 360),
        Spin = (-420, 420),
        FadeIn = 0,
        FadeOut = 0.3f,
    };

    /// <summary>Light things that burst out in all directions, slow down and drift to the ground.</summary>
    public static ParticleEffect Flutter(string picture, int count, Spread scale) => new(picture)
    {
        Count = count,
        Radius = (10, 45),
        Speed = (220, 520),
        Drag = 4,
        Gravity = new(0, -130),
        Sway = 12,
        Lifetime = (0.8f, 1.25f),
        Scale = scale,
        Rotation = (0, 360),
        Spin = (-220, 220),
    };

    public static ParticleEffect Sparkles(int count, params Rgba[] tints) => new("Effects/Sparkle", "Effects/Twinkle")
    {
        Count = count,
        Radius = (25, 55),
        Speed = (140, 360),
        Drag = 4.5f,
        Lifetime = (0.45f, 0.75f),
        Scale = (0.5f, 0.95f),
        EndScale = 0.2f,
        ScaleEase = Ease.InQuad,
        Spin = (-180, 180),
        Tints = tints,
    };

    /// <summary>Clouds that roll out from under a card.</summary>
    public static ParticleEffect Clouds(string picture, int count, Spread scale, Rgba tint) => new(picture)
    {
        Count = count,
        Radius = (40, 60),
        Speed = (90, 200),
        Drag = 4,
        Gravity = new(0, 60),
        Lifetime = (0.4f, 0.7f),
        Scale = scale,
        EndScale = 1.5f,
        Rotation = (-30, 30),
        FadeOut = 0.7f,
        Tints = [tint],
    };
}
