namespace Pellomira.Engine;

public enum FontWeight { Black, ExtraBold }

public enum TextAlign { Left, Center, Right }

/// <summary>How a text looks. Lengths are canvas pixels; outline and drop shrink along with the letters.</summary>
public sealed record TextStyle
{
    public FontWeight Weight { get; init; } = FontWeight.Black;

    public float Size { get; init; } = 24;

    /// <summary>The smallest size to which a text shrinks to fit its box; 0 keeps it at <see cref="Size"/>.</summary>
    public float MinSize { get; init; }

    public Rgba Fill { get; init; } = Rgba.White;

    /// <summary>When set, each line runs from <see cref="Fill"/> at its top to this colour at its foot.</summary>
    public Rgba? FillBottom { get; init; }

    public Rgba Outline { get; init; }

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>How much lower the letters are drawn a second time, behind themselves.</summary>
    public float Drop { get; init; }

    /// <summary>The colour of the dropped letters; left clear, they take the outline's.</summary>
    public Rgba Shadow { get; init; }

    public TextAlign Align { get; init; } = TextAlign.Center;

    /// <summary>Whether lines break at the box's width. A line feed always breaks.</summary>
    public bool Wrap { get; init; }
}
