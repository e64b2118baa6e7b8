/*
 * Builds the princess and her clips, with the hair laid first so that it falls behind the rest.
 * The hula swings the waist over small hops. The twirl is an illusion: SeenWidth narrows and
 * mirrors the flat figure while she is in the air.
 */
namespace Pellomira.Game.Features;

/// <summary>She dances the hula, or leaps into a twirl that lifts her tiara.</summary>
sealed class PrincessFigure : PetFigure
{
    public PrincessFigure() : base("Princess", neckHeight: 84)
    {
        var hair = Limb("Hair", 0, 84);
        var (leftLeg, rightLeg) = (Limb("LegLeft", -12, 32), Limb("LegRight", 12, 32));
        var (leftArm, rightArm) = (Limb("ArmLeft", -17, 73), Limb("ArmRight", 17, 73));
        Limb("Body", 0, 46);
        var skirt = Limb("Skirt", 0, 46);
        Skull();
        var tiara = OnHead("Tiara", 5, 184);

        Idling(4.4f)
            .Sway(Head, 3).Sway(hair, 3, lag: 0.05f)
            .Sway(skirt, 3, 2).Sway(leftArm, -5, 2)
            .Rotation(rightArm, (2, 0), (2.3f, 62), (2.5f, 40), (2.7f, 64), (2.9f, 40), (3.1f, 62), (3.5f, 0));

        // Six hops against three swings give two hops of 0.3 s to each 0.6 s swing of the hips.
        Celebration(Show1, 1.8f)
            .Hop(Whole, 7, 6).Wave(Waist, 0, 9, 3).Wave(skirt, 0, 22, 3).Wave(leftLeg, 0, -22, 3).Wave(rightLeg, 0, -22, 3)
            .Wave(Head, 0, 3, 3).Wave(hair, 0, 7, 3)
            .Wave(leftArm, -42, 26, 3).Wave(rightArm, 42, 26, 3)
            .Event(0.2f, Burst(PetMotions.Shower("Effects/Petal") with { Duration = 0.9f, Scale = (0.5f, 0.8f) }, 0, 130));

        // The twirl scales Waist because Hop already writes the scale of Whole. Its turn, from 0.3
        // s to 1 s, falls within the flight, from 0.25 s to 1.05 s.
        Celebration(Show2, 1.4f)
            .Hop(Whole, 42, until: 0.75f)
            .Track(turns => Waist.Scaled(SeenWidth(turns), 1), (0.3f, 0), (1, 1))
            .Flap(leftArm, rightArm, 62, 6, 2)
            .Rotation(leftLeg, (0.25f, 0), (0.6f, -34), (1.05f, 0)).Rotation(rightLeg, (0.25f, 0), (0.6f, 14), (1.05f, 0))
            .ScaleX(skirt, (0.25f, 1), (0.65f, 1.35f), (1.1f, 1))
            .Y(tiara, (0.6f, 0), (0.95f, 30, Ease.OutQuad), (1.35f, 0, Ease.OutBounce))
            .Event(0.4f, Burst(PetMotions.Glitter, 0, 150));
    }

    /// <summary>Seen from the side she is narrower, but not flat.</summary>
    static float SeenWidth(float turns)
    {
        float facing = MathF.Cos(turns * MathF.Tau);
        // The width goes from 1 through 0.88 at an eighth of a turn to 0.6 near a quarter, then
        // jumps to -0.6, her mirror image, and reaches -1 at half a turn.
        return MathF.CopySign(0.6f, facing) + 0.4f * facing;
    }
}
