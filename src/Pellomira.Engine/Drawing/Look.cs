using SkiaSharp;

namespace Pellomira.Engine;

/// <summary>
/// What a drawable's picture depends on besides its place, tint and clip: two equal looks draw alike. <see cref="Ink"/> holds all
/// that it draws, in its own space with y down. A drawable that changes from frame to frame by itself says so with <see cref="Changing"/>.
/// </summary>
public readonly record struct Look(SKRect Ink, object? Source = null, object? Detail = null, Vector4 Values = default, bool Changing = false)
{
    /// <summary>For a drawable that is never the same twice.</summary>
    public static Look Live => new(default, Changing: true);
}
