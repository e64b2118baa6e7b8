/*
 * Animates one detail of an island map, such as a palm or a gull, by computing its whole pose
 * afresh each frame. PoseAt turns the time and the detail's motion into an offset, angle, size and
 * opacity, and Step applies them around the detail's fixed place. Nothing accumulates from frame
 * to frame, so a slow or skipped frame causes no drift.
 */
namespace Pellomira.Game.Hall;

/// <summary>Moves one living detail of a map. Its pose follows from the time alone, each detail in a phase of its own.</summary>
public sealed class IslandLife : Component
{
    readonly LivingDetail detail;
    /// <summary>
    /// Seconds added to the clock, so that details with the same motion do not move in step.
    /// </summary>
    readonly float phase;

    public IslandLife(LivingDetail detail)
    {
        (this.detail, phase) = (detail, Run.Flair.Range(0f, 100f));
        new Sprite(detail.Picture).Tinted(detail.Tint).With(this);
    }

    /// <summary>
    /// Poses the detail at once, so it does not first appear unplaced.
    /// </summary>
    protected override void FirstRun() => Step();

    protected override void Step()
    {
        var pose = PoseAt(Run.Time + phase);
        Node.Position = detail.Place + pose.Pixels / Screen.PixelsPerUnit;
        Node.Scale = new Vector2(1, pose.Squash) * (detail.Scale * pose.Size);
        (Node.Rotation, Node.Alpha) = (pose.Degrees, pose.Alpha);
    }

    Pose PoseAt(double time)
    {
        // Runs from -1 to 1 once in the given seconds. The shift is a share of that period: 0.25
        // makes the sine a cosine, which turns Glide's path into an ellipse.
        float Wave(double seconds, double shift = 0) => (float)Math.Sin((time / seconds + shift) * Math.Tau);
        // Climbs from 0 to 1 and jumps back, so a motion that uses it must be invisible at both
        // ends.
        float Cycle(double seconds) => (float)(time / seconds % 1);
        // Goes 0, 1, 0 and then stays at 0. Twinkle passes three times its cycle, so it shines for
        // the first third, about 0.87 s of 2.6.
        static float Arch(float share) => MathF.Sin(Math.Min(share, 1) * MathF.PI);

        // The last arm serves Fall. Its doubled arch, capped at 1, keeps it fully opaque from one
        // sixth to five sixths of the cycle.
        return detail.Motion switch
        {
            LifeMotion.Sway => new(default, Degrees: 2.4f * Wave(4.2) + 0.6f * Wave(1.7)),
            LifeMotion.Bob => new(new(0, 3 * Wave(3.1)), Degrees: 2 * Wave(3.9)),
            LifeMotion.Glide => new(new(70 * Wave(17), 22 * Wave(17, 0.25)), Degrees: -10 * Wave(17, 0.25), Squash: 0.8f + 0.25f * Wave(0.9)),
            LifeMotion.Wander =>
                new(new(22 * Wave(6.3) + 7 * Wave(1.9), 14 * Wave(4.7) + 4 * Wave(1.1)),
                    Degrees: 18 * Wave(2.3), Squash: 0.85f + 0.15f * Wave(0.3)),
            LifeMotion.Twinkle => new(default, Degrees: 200 * Cycle(2.6), Size: Arch(Cycle(2.6) * 3)),
            LifeMotion.Flicker => new(default, Size: 1 + 0.05f * Wave(0.7), Alpha: 0.8f + 0.12f * Wave(1.3) + 0.08f * Wave(0.37)),
            LifeMotion.Rise => new(new(6 * Wave(3.2), 40 * Cycle(3.2)), Size: 0.6f + 0.7f * Cycle(3.2), Alpha: Arch(Cycle(3.2))),
            _ => new(new(24 * Cycle(4.5) + 6 * Wave(1.8), -70 * Cycle(4.5)), Degrees: 40 * Wave(3), Alpha: Math.Min(1, 2 * Arch(Cycle(4.5)))),
        };
    }

    readonly record struct Pose(Vector2 Pixels, float Degrees = 0, float Size = 1, float Squash = 1, float Alpha = 1);
}
