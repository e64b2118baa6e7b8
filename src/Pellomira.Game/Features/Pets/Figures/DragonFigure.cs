/*
 * Assembles the dragon in its constructor and hands an idle loop and two celebrations to the base
 * class, which plays them and puts the parts back to rest. Layers stack in the order they are
 * laid. Joints are measured from the feet, and the times in a track are seconds of its clip.
 */
namespace Pellomira.Game.Features;

/// <summary>It flutters up out of its eggshell, or takes a deep breath and sneezes fire.</summary>
sealed class DragonFigure : PetFigure
{
    /// <summary>
    /// Positive gravity carries the flames upwards. Emitted for 0.55 s and living 0.5 s at most,
    /// they are gone by 1.57 s of the 1.6 s sneeze.
    /// </summary>
    static readonly ParticleEffect Fire = new("Effects/Flame")
    {
        Count = 14,
        Duration = 0.55f,
        Lifetime = (0.4f, 0.5f),
        Radius = 8,
        Direction = (-4, 22),
        Speed = (170, 220),
        Gravity = new(0, 260),
        Scale = (0.16f, 0.24f),
        EndScale = 3.4f,
        Rotation = (-80, -50),
    };

    public DragonFigure() : base("Dragon", neckHeight: 68)
    {
        var tail = Limb("Tail", 28, 26);
        var (leftWing, rightWing) = (Limb("WingLeft", -28, 60), Limb("WingRight", 28, 60));
        Limb("Body", 0, 10);
        var egg = Limb("Egg", 0, 0);
        var (leftArm, rightArm) = (Limb("ArmLeft", -27, 56), Limb("ArmRight", 27, 56));
        var (leftFrill, rightFrill) = (OnHead("FrillLeft", -48, 118), OnHead("FrillRight", 48, 118));
        Skull();

        Idling(4)
            .Sway(Head, -4).Sway(Whole, 1.5f).Sway(tail, 8, 2, lag: 0.2f)
            .Sway(leftWing, -7, 4).Sway(rightWing, 7, 4).Sway(leftFrill, -5, 2).Sway(rightFrill, 5, 2);

        // The egg hangs from the frame that rises, so it takes the opposite height to stay on the
        // ground: at 0.55 s the body is at 58 and the egg at -58.
        Celebration(Show1, 1.8f)
            .Y(Whole, (0, 0), (0.15f, -6), (0.55f, 58, Ease.OutQuad), (0.8f, 48), (1.05f, 62), (1.3f, 52), (1.62f, -5, Ease.InQuad), (1.8f, 0))
            .Pose(_ => egg.Y = -Whole.Y)
            .Rotation(egg, (0.3f, 0), (0.45f, 8), (0.65f, -6), (0.85f, 3), (1.05f, 0))
            .Flap(leftWing, rightWing, 4, 26, 8).Flap(leftArm, rightArm, 80, 14, 4)
            .Wave(tail, -14, 14, 3).Wave(Head, 0, 5, 2)
            .Event(0.45f, Burst(PetMotions.Glitter, 0, 150));

        // The flames start at 0.52 s, while the head snaps from 15 degrees at 0.45 s to -7 at 0.58
        // s.
        Celebration(Show2, 1.6f)
            .Rotation(Head, (0, 0), (0.45f, 15), (0.58f, -7, Ease.OutBack), (1.2f, -3), (1.6f, 0))
            .Scale(Head, (0, 1), (0.45f, 1.13f), (0.58f, 0.97f), (1.3f, 1))
            .Rotation(Whole, (0.45f, 0), (0.62f, 9, Ease.OutQuad), (1.15f, 6), (1.4f, -3), (1.6f, 0))
            .Flap(leftWing, rightWing, 14, 5, 9).Flap(leftFrill, rightFrill, 12, 8, 9).Flap(leftArm, rightArm, 50, 0, 0)
            .Wave(tail, 6, 10, 5)
            .Event(0.52f, Burst(Fire, -2, 76));
    }
}
