/*
 * Lays the monkey's pictures and describes his clips, all in the constructor. The banana hangs
 * from the body's frame, not from an arm, so only matching times keep it and the hand together.
 * Moves share a node where they write different properties: Hop sets height and scale, Wave sets
 * rotation.
 */
namespace Pellomira.Game.Features;

/// <summary>He turns a somersault, or dances while his banana spins over his head.</summary>
sealed class MonkeyFigure : PetFigure
{
    public MonkeyFigure() : base("Monkey", neckHeight: 70)
    {
        var tail = Limb("Tail", -20, 26);
        var (leftLeg, rightLeg) = (Limb("LegLeft", -14, 26), Limb("LegRight", 14, 26));
        var (leftArm, rightArm) = (Limb("ArmLeft", -20, 64), Limb("ArmRight", 20, 64));
        Limb("Body", 0, 20);
        var (leftEar, rightEar) = (OnHead("EarLeft", -48, 112), OnHead("EarRight", 48, 112));
        Skull();
        var banana = Limb("Banana", 62, 44);

        Idling(3.4f)
            .Sway(Head, 5).Sway(tail, 9, 2, lag: 0.15f).Sway(leftArm, -6, 2).Sway(leftEar, 4, 2).Sway(rightEar, -4, 2)
            .Rotation(rightLeg, (0.3f, 0), (0.45f, 9), (0.6f, 0), (0.75f, 9), (0.9f, 0))
            .Rotation(rightArm, (1.8f, 0), (1.95f, -6), (2.1f, 14), (2.6f, 0), (2.7f, -5), (2.9f, 0))
            .Y(banana, (1.8f, 0), (1.95f, -4), (2.3f, 34, Ease.OutQuad), (2.65f, -3, Ease.InQuad), (2.9f, 0))
            .Rotation(banana, (2, 0), (2.65f, 360, Ease.Linear));

        // The hop lasts 0.8 of 1.4 s and crouches for its first 0.24, so he is in the air from
        // 0.27 s to 1.12 s, and the full turn has to fit in between.
        Celebration(Show1, 1.4f)
            .Hop(Whole, 58, until: 0.8f)
            .Rotation(Waist, (0.3f, 0), (1.08f, 360))
            .Flap(leftLeg, rightLeg, 0, 26, 1).Wave(leftArm, -50, 10, 2).Wave(tail, 0, 22, 2)
            .Event(1.05f, Burst(PetMotions.Glitter, 0, 90));

        // The banana's offsets count from its joint at (62, 44): at 0.9 s, -62 and 190 put it on
        // the midline, 234 above the feet before the body's own hop.
        Celebration(Show2, 1.8f)
            .Hop(Whole, 12, 4).Wave(Whole, 0, 8, 2).Wave(Head, 0, -10, 2)
            .Wave(leftArm, -30, 30, 4).Wave(rightArm, 30, 30, 4).Wave(leftLeg, -10, 16, 2).Wave(rightLeg, 10, 16, 2)
            .Wave(tail, 0, 16, 4).Flap(leftEar, rightEar, 0, 10, 4)
            .X(banana, (0.15f, 0), (0.4f, 14), (0.9f, -62), (1.4f, 14), (1.65f, 0))
            .Y(banana, (0.15f, 0), (0.9f, 190, Ease.OutCubic), (1.65f, 0, Ease.InCubic))
            .Rotation(banana, (0.15f, 0), (1.65f, 1080, Ease.Linear));
    }
}
