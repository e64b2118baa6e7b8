using Pellomira.Game.Foundation;

namespace Pellomira.Game.Hall;

/// <summary>The level dialog's start button. It shows the level's cost, or the ticket that will pay in its place.</summary>
public sealed class EntryButton
{
    const float Height = 84;

    readonly Node priceTag;
    readonly Label coinNum;

    public EntryButton(Action onClick, float width)
    {
        Button = Kit.Button(ButtonTone.Go, null, onClick, width, Height).WithPrice(out coinNum);
        priceTag = coinNum.Parent!;
        freeprop = Button.Content.Add(Kit.Space(priceTag.Size.X - 20, 50,
            new Image(GUtils.LoadSprite(Constant.Item.FreePlayTicket)).Sized(70, 70).At(-24, 0),
            numText.At(36, -2),
            counterText.At(0, -43)));
    }

    public KitButton Button { get; }

    /// <summary>The ticket, its count, and the time until it runs out.</summary>
    public Node freeprop { get; }

    public Label numText { get; } = Kit.Text(null, Lettering.Outlined(26, Palette.Leaf), 56);

    public Pill counterText { get; } = Kit.Countdown().Inactive();

    public void ShowCost(int cost) => coinNum.Text = FormattableString.Invariant($"{cost}");

    public void ShowTickets(int count)
    {
        freeprop.Active = count > 0;
        numText.Text = FormattableString.Invariant($"X{count}");
    }

    /// <summary>Offers the level for a ticket while there is one, and else for its cost.</summary>
    public void Offer(int tickets)
    {
        ShowTickets(tickets);
        priceTag.Active = tickets <= 0;
        Button.Label.Say(tickets > 0 ? "VideoFree" : "UIButtonPlay");
    }
}
