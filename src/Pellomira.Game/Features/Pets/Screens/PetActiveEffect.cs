/*
 * Stacks rays, a glow, stars and a flash, all timed by the length passed in, which must exceed 0.5
 * s because the stars stop that long before the end. The jigsaw is not a child but is set through
 * Puzzle. The clip reads it at each pose and overwrites its rotation and scale; while it is null,
 * nothing trembles.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Features;

/// <summary>Light gathers on a finished jigsaw, which trembles until it bursts in a flash. It plays each time it is shown.</summary>
sealed class PetActiveEffect : Canvas
{
    const float PuzzleHeight = 103;
    const int Trembles = 16;

    public PetActiveEffect(float seconds)
    {
        var rays = Add(new Sprite("Kit/Rays").At(0, PuzzleHeight).Spinning(-70));
        var glow = Add(new Sprite("Effects/Glow").At(0, PuzzleHeight).Tinted(Palette.Gold.Light));
        // Negative speed draws the stars inwards: 600 for 0.55 s covers 330, so the nearest ones
        // reach the centre as they die.
        Add(new Particles(new ParticleEffect("Effects/Star", "Effects/Sparkle")
        {
            Count = 60,
            Duration = seconds - 0.5f,
            Lifetime = 0.55f,
            Radius = (330, 400),
            Speed = -600,
            Scale = (0.5f, 0.9f),
            EndScale = 0.3f,
            Spin = (-240, 240),
            FadeIn = 0.3f,
            FadeOut = 0.2f,
        }).At(0, PuzzleHeight));
        var flash = Add(new Wash(Palette.Cream.Light).Filling());

        // Squaring the share quickens the trembling: at half time 4 of 16 shakes are done,
        // reaching 2.5 degrees at a scale of 1.06. It ends level at 1.12.
        var gather = new Clip("Gather", seconds)
            .Scale(rays, (0, 0), (seconds, 2.6f, Ease.OutSine))
            .Scale(glow, (0.3f, 0), (seconds, 7, Ease.InQuad))
            .Alpha(flash, (seconds - 0.3f, 0), (seconds, 1, Ease.InQuad))
            .Pose(share => Puzzle?.Turned(5 * share * MathF.Sin(share * share * Trembles * MathF.Tau)).Scaled(1 + 0.12f * share));
        Attach(new Animator(gather) { PlayWhenShown = gather.Name });
    }

    public Node? Puzzle { get; set; }
}
