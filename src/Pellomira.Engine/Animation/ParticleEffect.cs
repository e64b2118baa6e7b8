namespace Pellomira.Engine;

/// <summary>A range that each particle picks its own value from. Written as a number or a tuple.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float At(float share) => float.Lerp(Min, Max, share);
}

/// <summary>How a swarm of small pictures is born and flies. Lengths are canvas pixels, angles degrees, y up.</summary>
/// <param name="Pictures">Each particle takes one of them, unless <see cref="FramesPerSecond"/> makes them its frames.</param>
public sealed record ParticleEffect(params string[] Pictures)
{
    public int Count { get; init; } = 12;

    /// <summary>The seconds over which the particles are born; 0 is one burst.</summary>
    public float Duration { get; init; }

    public float Delay { get; init; }

    /// <summary>Bears <see cref="Count"/> particles in every <see cref="Duration"/>, for ever.</summary>
    public bool Loops { get; init; }

    /// <summary>Starts a loop as if it had been running for long.</summary>
    public bool Prewarmed { get; init; }

    public Spread Lifetime { get; init; } = 0.7f;

    /// <summary>The size of the rectangle that they are born in.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far out along its direction a particle starts.</summary>
    public Spread Radius { get; init; }

    public Spread Direction { get; init; } = (0, 360);

    public Spread Speed { get; init; } = (100, 250);

    /// <summary>How quickly the launch speed dies away, per second.</summary>
    public float Drag { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>How far a particle drifts from side to side, like a falling leaf.</summary>
    public float Sway { get; init; }

    public Spread Scale { get; init; } = 1;

    /// <summary>What the scale is multiplied by at the end of a particle's life.</summary>
    public float EndScale { get; init; } = 1;

    public Ease ScaleEase { get; init; } = Ease.OutQuad;

    public Spread Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Points the picture's right side the way the particle flies.</summary>
    public bool FacesMotion { get; init; }

    /// <summary>The share of its life in which a particle fades in.</summary>
    public float FadeIn { get; init; } = 0.08f;

    public float FadeOut { get; init; } = 0.4f;

    /// <summary>Each particle takes one.</summary>
    public IReadOnlyList<Rgba> Tints { get; init; } = [Rgba.White];

    public Rgba? EndTint { get; init; }

    public float FramesPerSecond { get; init; }

    public bool Additive { get; init; }

    /// <summary>
    /// Moves the particles on only so many times a second, on the same beat for every effect, rather than every frame; 0 moves
    /// them every frame. Slow, wide swarms look the same stepped, and a frame between steps need not draw them again.
    /// </summary>
    public float StepsPerSecond { get; init; }
}
