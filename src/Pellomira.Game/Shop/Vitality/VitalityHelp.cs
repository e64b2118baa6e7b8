/*
 * Builds the dialog that explains how points are earned, one row for each of four ways. The
 * amounts come from MgrUser's constants, so a change there shows here as well. Both the dialog's
 * close button and the OK button call onClose, which leaves the hiding to the caller.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Shop;

/// <summary>Lists the ways to earn vitality points.</summary>
static class VitalityHelp
{
    const float Width = 560;

    public static Dialog Build(Action onClose) => Kit.Dialog("VitalityHelpTitle", onClose,
        Kit.Column(8,
            Way(0, "Hud/Island", LocalizationService.Format("VitalityForSignIn"), MgrUser.SignInPoints),
            Way(1, "Kit/StarWon", LocalizationService.Format("VitalityForLevel", MgrUser.LevelGrantsPerDay), MgrUser.LevelPoints),
            Way(2, "Sprite/UI/202", LocalizationService.Format("VitalityForItem"), MgrUser.ItemPoints),
            Way(3, "Shop/Basket", LocalizationService.Format("VitalityForPurchase"), MgrUser.PurchasePoints)),
        Kit.Body("VitalityResets", Width),
        Kit.Button(ButtonTone.Go, "UIButtonOK", onClose)).Popping();

    /// <summary>
    /// The text arrives already translated, so a row keeps the language in force when Build ran.
    /// The points are formatted invariantly: 10 gives "+10" in every language.
    /// </summary>
    static Node Way(int place, string picture, string text, int points) => Kit.Space(Width, 68,
        Kit.Backing("Kit/Paper", 12),
        new Image(picture).Sized(58, 58).At(Spot.Left, 42, 0),
        new Label(text, Lettering.Body with { Align = TextAlign.Left }).Sized(340, 58).Docked(Spot.Left, 84),
        new Label(FormattableString.Invariant($"+{points}"), Lettering.Golden(30)).Docked(Spot.Right, -62),
        new Image("Hall/Menu/Vitality").Sized(72, 72).At(Spot.Right, -36, -2)).DealtIn(place);
}
