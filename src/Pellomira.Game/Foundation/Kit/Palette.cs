/*
 * Holds the shared colours as read-only values, which text styles, buttons, veils and switches
 * read directly. A material groups four tones, so a caller such as Lettering.Outlined can take a
 * whole material and pick the tone it needs.
 */
namespace Pellomira.Game.Foundation;

/// <summary>
/// Line is the darkest tone in every material below; Lettering.Outlined draws it around the
/// letters, so it must stand out against light fills.
/// </summary>
public readonly record struct Material(Rgba Light, Rgba Base, Rgba Shade, Rgba Line);

/// <summary>The colours that everything is made of; the pictures use the same.</summary>
public static class Palette
{
    public static readonly Material Gold = Of(0xFFF5A8, 0xFFC928, 0xEE8A12, 0x8A4510);
    public static readonly Material Orange = Of(0xFFD262, 0xFF961F, 0xE35C10, 0x86300C);
    public static readonly Material Coral = Of(0xFF9A7C, 0xF5483F, 0xC42042, 0x701430);
    public static readonly Material Pink = Of(0xFFE0DC, 0xFFA6B6, 0xEE7391, 0x963155);
    public static readonly Material Orchid = Of(0xDDA8FF, 0x9F58EE, 0x6B33C4, 0x391A72);
    public static readonly Material Ocean = Of(0x86E3FF, 0x27A8F2, 0x1670D0, 0x0E3F86);
    public static readonly Material Lagoon = Of(0x9AF8DE, 0x25CFB9, 0x0E9AA2, 0x08555E);
    public static readonly Material Leaf = Of(0xC6F455, 0x62C931, 0x2C9837, 0x17562A);
    public static readonly Material Wood = Of(0xE8AA62, 0xBB7231, 0x8A4A1E, 0x4E2410);
    public static readonly Material Cream = Of(0xFFFEF7, 0xFFF1D0, 0xEDCD96, 0x8A5A2E);
    /// <summary>
    /// A disabled KitButton fills its word with Light and outlines it with Shade, not Line.
    /// </summary>
    public static readonly Material Stone = Of(0xDDE0EA, 0x9EA6BB, 0x6E7596, 0x383B5C);
    public static readonly Material Ice = Of(0xF4FEFF, 0xB4EDFF, 0x68C4F2, 0x2B74B6);
    public static readonly Material Night = Of(0x7174A6, 0x37375F, 0x201E3E, 0x130F28);

    /// <summary>Body text on paper.</summary>
    public static readonly Rgba Ink = Rgba.Hex(0x7A4520);

    public static readonly Rgba Veil = Rgba.Hex(0x0A1A58, 0.74f);

    /// <summary>The tint of something that cannot be used now.</summary>
    public static readonly Rgba Dulled = Rgba.Hex(0xA9A9C4);

    /// <summary>
    /// All four arguments are uint, so a swapped pair still compiles; keep the record's order.
    /// Coral's last value, 0x701430, becomes the Line around dialog titles.
    /// </summary>
    static Material Of(uint light, uint main, uint shade, uint line) => new(Rgba.Hex(light), Rgba.Hex(main), Rgba.Hex(shade), Rgba.Hex(line));
}
