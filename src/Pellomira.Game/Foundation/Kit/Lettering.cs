namespace Pellomira.Game.Foundation;

/// <summary>The game's text styles. Each shrinks to fit its label, but never below what can be read.</summary>
public static class Lettering
{
    const float Smallest = 14;

    public static readonly TextStyle Title = Outlined(46, Palette.Coral) with { FillBottom = Rgba.Hex(0xFFE9A8) };
    public static readonly TextStyle Body = Plain(21) with { Wrap = true };

    /// <summary>White, outlined in the material's line: buttons, counts, anything over a picture.</summary>
    public static TextStyle Outlined(float size, Material material) => new()
    {
        Size = size,
        MinSize = Smallest,
        Outline = material.Line,
        OutlineWidth = Math.Max(1.5f, size * 0.1f),
        Drop = size * 0.07f,
    };

    public static TextStyle Outlined(float size) => Outlined(size, Palette.Wood);

    /// <summary>Headings and awards.</summary>
    public static TextStyle Golden(float size) => Outlined(size) with { Fill = Rgba.Hex(0xFFFBC8), FillBottom = Rgba.Hex(0xFFA51C) };

    /// <summary>Brown on paper, in one line.</summary>
    public static TextStyle Plain(float size) => new() { Weight = FontWeight.ExtraBold, Size = size, MinSize = Smallest, Fill = Palette.Ink };
}
