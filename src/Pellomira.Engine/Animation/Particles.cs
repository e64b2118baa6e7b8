using SkiaSharp;

namespace Pellomira.Engine;

/// <summary>
/// Plays an effect each time it is shown. A particle's whole flight follows from its number and its age,
/// so nothing is stored or stepped, and a run that is not drawn pays nothing.
/// </summary>
public sealed class Particles : Drawable
{
    readonly Picture?[] pictures;
    double startTime;
    double stopTime;
    ulong seed;

    public Particles(ParticleEffect effect)
    {
        Effect = effect;
        pictures = Array.ConvertAll(effect.Pictures, Run.LoadPicture);
    }

    public ParticleEffect Effect { get; }

    /// <summary>Seconds from the start until the last particle has gone; -1 for a loop.</summary>
    public float Length => Effect.Loops ? -1 : Effect.Delay + Effect.Duration + Effect.Lifetime.Max;

    public void Play()
    {
        startTime = Run.Time + Effect.Delay - (Effect.Prewarmed ? Effect.Lifetime.Max : 0);
        stopTime = double.MaxValue;
        seed = (ulong)Run.Flair.Range(0, int.MaxValue) << 32;
    }

    /// <summary>Bears no more particles; those in flight finish it.</summary>
    public void Stop() => stopTime = Run.Time;

    protected override void Appeared() => Play();

    /// <summary>Reaches as far as the particles in flight now do, so that only that part of the window is drawn again.</summary>
    protected internal override Look Look
    {
        get
        {
            var (first, end, elapsed, gap) = InFlight();
            var space = Matrix3x2.CreateScale(PixelSize);
            var ink = SKRect.Empty;
            // A stepped swarm looks the same until the next step, which the step's number tells apart.
            float step = Effect.StepsPerSecond > 0 ? (float)(Math.Floor(Run.Time * Effect.StepsPerSecond) % (1 << 20)) : 0;
            for (long number = first; number < end && startTime + number * gap <= stopTime; number++)
            {
                if (Place(seed + (ulong)number * 16, (float)(elapsed - number * gap), out var local, out var picture, out _))
                    ink = DrawCache.Union(ink, DrawCache.Extent(Target(picture), local * space));
            }
            return ink.IsEmpty ? default : Effect.StepsPerSecond > 0 ? new(ink, Values: new(step, 0, 0, 0)) : new(ink, Changing: true);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        var (first, end, elapsed, gap) = InFlight();
        var space = Matrix3x2.CreateScale(PixelSize) * painter.Matrix;
        for (long number = first; number < end && startTime + number * gap <= stopTime; number++)
        {
            if (!Place(seed + (ulong)number * 16, (float)(elapsed - number * gap), out var local, out var picture, out var tint))
                continue;
            painter.SetMatrix(local * space);
            painter.DrawPicture(picture, Target(picture), tint * painter.Tint, Effect.Additive);
        }
    }

    /// <summary>The numbers of the particles that may be in flight now, how long the effect has run and how far apart they are born.</summary>
    (long First, long End, double Elapsed, double Gap) InFlight()
    {
        double now = Effect.StepsPerSecond > 0 ? Math.Floor(Run.Time * Effect.StepsPerSecond) / Effect.StepsPerSecond : Run.Time;
        double elapsed = now - startTime;
        double gap = (Effect.Loops && Effect.Duration == 0 ? Effect.Lifetime.Max : Effect.Duration) / Effect.Count;
        long first = gap > 0 ? (long)Math.Max(0, (elapsed - Effect.Lifetime.Max) / gap) : 0;
        long end = Effect.Loops ? (long)(elapsed / gap) + 1 : Effect.Count;
        return (first, end, elapsed, gap);
    }

    static SKRect Target(Picture picture) => SKRect.Create(-picture.Origin.X, -picture.Origin.Y, picture.Size.X, picture.Size.Y);

    /// <summary>Where one particle is at that age, as a matrix from its picture to the effect's canvas pixels, and how it is tinted.</summary>
    /// <returns>False for one not alive at that age.</returns>
    bool Place(ulong key, float age, out Matrix3x2 local, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Picture? picture, out Rgba tint)
    {
        float Roll(uint trait) => Dice.Noise(key + trait);
        int Choice(uint trait, int count) => Math.Min((int)(Roll(trait) * count), count - 1);

        var effect = Effect;
        (local, tint) = (default, default);
        float life = age / effect.Lifetime.At(Roll(0));
        picture = life is < 0 or >= 1 ? null : pictures[(Choice(1, pictures.Length) + (int)(age * effect.FramesPerSecond)) % pictures.Length];
        if (picture is null)
            return false;

        var (sin, cos) = float.SinCos(float.DegreesToRadians(effect.Direction.At(Roll(2))));
        var heading = new Vector2(cos, sin);
        float speed = effect.Speed.At(Roll(3));
        float slowing = MathF.Exp(-effect.Drag * age);
        float flown = speed * (effect.Drag > 0 ? (1 - slowing) / effect.Drag : age);
        var place = effect.Area * new Vector2(Roll(4) - 0.5f, Roll(5) - 0.5f)
            + heading * (effect.Radius.At(Roll(6)) + flown)
            + effect.Gravity * (age * age / 2)
            + new Vector2(effect.Sway * MathF.Sin(age * 3 + Roll(7) * MathF.Tau), 0);

        float angle = float.DegreesToRadians(effect.Rotation.At(Roll(8)) + effect.Spin.At(Roll(9)) * age);
        if (effect.FacesMotion)
        {
            var velocity = heading * (speed * slowing) + effect.Gravity * age;
            angle += MathF.Atan2(velocity.Y, velocity.X);
        }

        float scale = effect.Scale.At(Roll(10)) * float.Lerp(1, effect.EndScale, effect.ScaleEase.At(life));
        var colour = effect.Tints[Choice(11, effect.Tints.Count)];
        float fade = Math.Min(1, Math.Min(effect.FadeIn > 0 ? life / effect.FadeIn : 1, (1 - life) / effect.FadeOut));

        local = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(-angle) * Matrix3x2.CreateTranslation(place.X, -place.Y);
        tint = Rgba.Lerp(colour, effect.EndTint ?? colour, life).Faded(fade);
        return true;
    }
}
