/*
 * Sets up the parrot's layers, then his idle loop and two celebrations. The crest is laid before
 * the skull and so lies behind it, while the cap comes after and lies in front. Both belong to the
 * head and follow its jerks and its bow.
 */
namespace Pellomira.Game.Features;

/// <summary>He takes off and sways in the air, or tosses his cap and bows.</summary>
sealed class ParrotFigure : PetFigure
{
    public ParrotFigure() : base("Parrot", neckHeight: 74)
    {
        var (tail, feet) = (Limb("Tail", 16, 30), Limb("Feet", 0, 14));
        Limb("Body", 0, 14);
        var (leftWing, rightWing) = (Limb("WingLeft", -31, 68), Limb("WingRight", 31, 68));
        var crest = OnHead("Crest", 4, 158);
        Skull();
        var hat = OnHead("Hat", -22, 160);

        // A bird does not turn its head: it jerks it, and holds still.
        Idling(4.2f)
            .Rotation(Head, (0.7f, 0), (0.9f, 9, Ease.OutBack), (1.8f, 9), (2.05f, -7, Ease.OutBack), (3.1f, -7), (3.3f, 0, Ease.OutBack))
            .Sway(crest, 5, 3).Sway(tail, 5, 2).Sway(leftWing, -4, 2).Sway(rightWing, 4, 2);

        // One and a half swings will do here because Wave fades to zero at both ends; a Sway needs
        // a whole number to loop.
        Celebration(Show1, 1.8f)
            .Y(Whole, (0.1f, 0), (0.55f, 52, Ease.OutQuad), (0.9f, 42), (1.25f, 54), (1.7f, 0))
            .Flap(leftWing, rightWing, 52, 38, 7)
            .Wave(Waist, 0, 10, 1.5f).Wave(feet, 0, 14, 3).Wave(tail, -22, 8, 7).Wave(crest, -8, 8, 7)
            .Event(0.4f, Burst(PetMotions.Glitter, 0, 130));

        // The cap's height adds to that of the head, which is down by 12 in the bow. Its two turns
        // end as it lands at 1.4 s, so it is upright for the small bounce.
        Celebration(Show2, 1.7f)
            .Rotation(leftWing, (0, 0), (0.25f, -112, Ease.OutBack), (0.6f, -70), (0.9f, 34), (1.25f, 34), (1.7f, 0))
            .Wave(rightWing, 70, 8, 3).Wave(tail, 14, 8, 4).Wave(crest, 0, 10, 4)
            .Y(Head, (0.6f, 0), (0.9f, -12), (1.2f, -12), (1.45f, 0))
            .ScaleY(Whole, (0.6f, 1), (0.9f, 0.92f), (1.2f, 0.92f), (1.45f, 1))
            .Y(hat, (0.2f, 0), (0.8f, 84, Ease.OutQuad), (1.4f, 0, Ease.InQuad), (1.52f, 7, Ease.OutQuad), (1.64f, 0, Ease.InQuad))
            .Rotation(hat, (0.2f, 0), (1.4f, 720, Ease.OutSine));
    }
}
