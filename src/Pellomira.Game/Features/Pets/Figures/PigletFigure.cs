/*
 * Puts the piglet together and writes its three clips. The snout is laid after the skull, so it
 * lies over the face and can twitch by itself. Flap mirrors a pair of limbs, while two Waves with
 * equal degrees swing both the same way, as the ears do when it rolls.
 */
namespace Pellomira.Game.Features;

/// <summary>It bounces with flying ears, or rolls from side to side and kicks with laughter.</summary>
sealed class PigletFigure : PetFigure
{
    public PigletFigure() : base("Piglet", neckHeight: 66)
    {
        var tail = Limb("Tail", 38, 26);
        Limb("Body", 0, 0);
        var (leftFoot, rightFoot) = (Limb("FootLeft", -30, 10), Limb("FootRight", 30, 10));
        var (leftArm, rightArm) = (Limb("ArmLeft", -32, 54), Limb("ArmRight", 32, 54));
        var scarf = Limb("Scarf", 0, 60);
        var (leftEar, rightEar) = (OnHead("EarLeft", -36, 136), OnHead("EarRight", 36, 136));
        Skull();
        var snout = OnHead("Snout", 0, 89);

        // The right ear has no Sway, since its flicks already write the same rotation.
        Idling(3.6f)
            .Sway(Head, 4).Sway(tail, 9, 4).Sway(leftFoot, 7, 2).Sway(rightFoot, 7, 2).Sway(leftEar, 3, 2)
            .Rotation(rightEar, (0.8f, 0), (0.9f, -16), (1, 2), (1.1f, -12), (1.3f, 0))
            .Y(snout, (2.3f, 0), (2.4f, 2.5f), (2.5f, 0), (2.6f, 2.5f), (2.7f, 0), (2.8f, 2.5f), (2.95f, 0));

        // Three hops in 1.5 s take 0.5 s each, 0.12 s of it crouching, and the flaps also run
        // three times to stay in step.
        Celebration(Show1, 1.5f)
            .Hop(Whole, 40, 3)
            .Flap(leftEar, rightEar, -10, 18, 3).Flap(leftArm, rightArm, 42, -20, 3).Flap(leftFoot, rightFoot, -12, 14, 3)
            .Wave(tail, 0, 20, 6)
            .Event(0.25f, Burst(PetMotions.Shower("Effects/Star") with { Duration = 0.8f, Scale = (0.25f, 0.45f) }, 0, 130));

        Celebration(Show2, 1.7f)
            .Wave(Whole, 0, 15, 2).Wave(Head, 0, 8, 2).Wave(scarf, 0, -6, 2)
            .Wave(leftEar, 0, -14, 2).Wave(rightEar, 0, -14, 2)
            .Flap(leftArm, rightArm, -38, 14, 7)
            .Wave(leftFoot, -8, 24, 6).Wave(rightFoot, 8, 24, 6).Wave(tail, 0, 20, 7)
            .Event(0.2f, Burst(PetMotions.Shower("Ads/Heart") with { Count = 7, Duration = 0.9f }, 0, 130));
    }
}
