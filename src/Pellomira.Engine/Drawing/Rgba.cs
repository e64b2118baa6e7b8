/*
 * Holds a colour as four floats that arithmetic may carry outside 0 to 1, since only ToSkia clamps
 * them, on the way to eight-bit channels.
 */
using SkiaSharp;

namespace Pellomira.Engine;

/// <summary>A colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1)
{
    public static Rgba White => new(1, 1, 1);

    public static Rgba Clear => default;

    /// <summary>
    /// Reads 0xRRGGBB and masks off higher bits: 0x0E3F86 gives 14/255, 63/255 and 134/255.
    /// </summary>
    public static Rgba Hex(uint rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Rgba Lerp(Rgba from, Rgba to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Rgba operator *(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Rgba Faded(float alpha) => this with { A = A * alpha };

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// The cast truncates, so adding 0.5 rounds to nearest: 0.5 becomes 128.
    /// </summary>
    static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
