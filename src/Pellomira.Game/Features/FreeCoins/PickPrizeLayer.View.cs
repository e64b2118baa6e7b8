/*
 * Builds the prize pick's panel and switches its controls once the picked card has been shown. The
 * constructor lays out the three cards, the texts and the buttons, and gives them the Deal clip,
 * which plays at each showing. The click handlers are in the class's other half, which also calls
 * ShowChoices with the outcome.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Features;

public sealed partial class PickPrizeLayer
{
    const string Deal = "Deal";
    const float CardPitch = 250;

    public PickPrizeLayer(VideoReward parent)
    {
        ParentController = parent;
        (Card1, Card2, Card3) = (new(CardClickedEvent), new(CardClickedEvent), new(CardClickedEvent));
        var words = Lettering.Outlined(27, Palette.Orchid);
        var table = new Node(
            new Sprite("FreeCoins/PickStage"),
            Kit.Twinkles(820, 380),
            Kit.Ribbon(Kit.Text("PickPrizeTitle", Lettering.Title, 330)).At(0, 268),
            Card1.Node, Card3.Node, Card2.Node,
            DesText = Kit.Text("PickPrizeAsk", words with { Size = 32 }, 780).At(0, -182),
            MultipleDesc = Kit.Text(null, words, 780).At(0, -142),
            NoRewardNote = Kit.Text("VideoCoinsNoneLeft", words with { Size = 22, Wrap = true }).Sized(780, 0).At(0, -140),
            Kit.Row(24,
                CloseBtn = Kit.Button(ButtonTone.Go, "PickPrizeDone", CloseLayerEvent),
                WatchAgainBtn = Kit.Button(ButtonTone.Second, "PickPrizeAgain", PlayVideoAgain, width: 300).WithVideo(),
                MultipleButton = Kit.Button(ButtonTone.Buy, null, PlayVideoMultiple).WithVideo()).At(0, -216)).At(0, -10);

        var deal = new Clip(Deal, 0.7f).Scale(table, (0, 0.7f), (Dialog.PopSeconds, 1, Ease.OutBack));
        // Side sets each card's place: Card1 slides from the middle to -250 while its tilt eases
        // from 12 to 3 degrees, Card3 mirrors it, and Card2 stays upright in the middle.
        foreach (var (side, card) in new[] { (-1, Card1), (0, Card2), (1, Card3) })
        {
            deal.X(card.Node, (0.25f, 0), (0.7f, side * CardPitch, Ease.OutBack))
                .Y(card.Node, (0, -60), (0.3f, 42, Ease.OutBack))
                .Rotation(card.Node, (0, side * -12), (0.7f, side * -3));
        }

        new Canvas(Kit.Veil(), table).Named(nameof(PickPrizeLayer)).Inactive().With(new Animator(deal) { PlayWhenShown = Deal }, this);
    }

    public Card Card1 { get; }

    public Card Card2 { get; }

    public Card Card3 { get; }

    public Label DesText { get; }

    public Label NoRewardNote { get; }

    public KitButton CloseBtn { get; }

    public KitButton WatchAgainBtn { get; }

    public KitButton MultipleButton { get; }

    public Label MultipleDesc { get; }

    /// <summary>
    /// Has no text until ShowChoices writes the multiplier, such as "X3".
    /// </summary>
    public Label MultipleText => MultipleButton.Label;

    /// <summary>
    /// Beside the close button exactly one outcome shows: the multiple offer with its text, else
    /// another video while views are left, else the note that none are.
    /// </summary>
    void ShowChoices(bool offersMultiple, bool hasViewsLeft)
    {
        (CloseBtn.Active, DesText.Active) = (true, false);
        MultipleButton.Active = MultipleDesc.Active = offersMultiple;
        WatchAgainBtn.Active = !offersMultiple && hasViewsLeft;
        NoRewardNote.Active = !offersMultiple && !hasViewsLeft;
        // PlayVideoMultiple disables this button, so it has to be enabled again for a new offer.
        ShowOrHideMultipleButton(true);
        MultipleText.Text = $"X{Multiplier}";
        MultipleDesc.Say("MultipleRewardTips", Multiplier);
        ReSetFont();
    }

    /// <summary>
    /// Does nothing if no parent holds a TextSetFont.
    /// </summary>
    void ReSetFont() => Node.FindInParents<TextSetFont>()?.DoWork();
}
