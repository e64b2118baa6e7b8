using Pellomira.Game.Foundation;

namespace Pellomira.Game.Hall;

/// <summary>
/// The ring, the hand and the princess's words around a guided button. The button itself is lifted over the veil and followed,
/// so the guide fits it whatever its look and however its window is moving.
/// </summary>
public sealed class GuideSpotlight : Component
{
    /// <summary>Within the guide's layer: over the lifted button, which must not take the click itself.</summary>
    public const int Order = LiftedOrder + 1;
    const int LiftedOrder = 1;
    const string Point = nameof(Point);
    static readonly Vector2 SmallestRing = new(112);
    static readonly Vector2 SpeechSize = new(560, 190);

    /// <summary>The band along the top and the bottom edge that holds a screen's title, the top bar or the hall's buttons.</summary>
    const float EdgeBand = 130;

    readonly Node spot;
    readonly Node arm;
    readonly Node speech;
    readonly Label words = Kit.Text(null, Lettering.Body with { Size = 23 }).Sized(340, 0);
    Button? target;
    Vector2 position;

    public GuideSpotlight(Action onClick)
    {
        var pulse = new Sprite("Guide/Ring");
        var hand = new Button(onClick, new Image("Hall/Hand"));
        spot = new Node(Ring = new Button(onClick, pulse), arm = new Node(hand));

        var bubble = Kit.Paper(words).At(82, 0);
        bubble.Padding = new(26, 24);
        speech = new Node(bubble, new Sprite("Kit/Princess").At(-186, 6).Scaled(0.86f));

        var point = new Clip(Point, 1).Looping()
            .Scale(pulse, (0, 1.3f), (0.45f, 1.16f), (1, 1.3f))
            .Track(away => hand.Position = new(60 + away, -66 - away), (0, 22), (0.45f, 0, Ease.InQuad), (1, 22, Ease.OutQuad));
        new Node(speech, spot).Sorted(Layer.Guide, Order).Inactive().With(new Animator(point) { PlayWhenShown = Point }, this);
    }

    public Button Ring { get; }

    /// <summary>The shown button that a world position stands for.</summary>
    public static Button? ButtonAt(Vector2 position) => Run.Current.FindAll<Button>()
        .Where(button => button.Stretch == Axes.None && button.WorldBox.Contains(position))
        .MinBy(button => Vector2.Distance(button.WorldCentre, position));

    public void Show(string textKey, Vector2 position, Button? target, bool showsHand)
    {
        (this.position, this.target, arm.Active) = (position, target, showsHand);
        Node.Active = true;
        words.Say(textKey);
        speech.Scaled(0.6f).ScaleTo(1, 0.3f, Ease.OutBack);
        Ring.Size = Vector2.Max(SmallestRing, target?.ActualSize ?? default);
        LateStep();

        if (target is null)
            return;
        var (layer, order) = (target.SortingLayer, target.SortingOrder);
        target.Sorted(Layer.Guide, LiftedOrder);
        WhenHidden(() => (target.SortingLayer, target.SortingOrder) = (layer, order));
    }

    protected override void LateStep()
    {
        spot.WorldPosition = target is { IsShown: true } ? target.WorldCentre : position;

        // The hand reaches in from the side with room, and the words stand on the other side of the button.
        var (place, edge) = (spot.Position, Run.Screen.ViewSize / 2);
        arm.Scale = new(place.X > edge.X - 200 ? -1 : 1, place.Y < 150 - edge.Y ? -1 : 1);
        var room = edge - SpeechSize / 2 - new Vector2(20);
        var across = new Vector2((place.X > 0 ? -1 : 1) * (SpeechSize.X / 2 + Math.Max(Ring.Size.X / 2 + 20, 150)), 0);
        var upOrDown = new Vector2(0, (place.Y > 60 ? -1 : 1) * (SpeechSize.Y / 2 + Math.Max(Ring.Size.Y / 2, 130)));

        // Near the middle they stand above or below it, unless they would reach into the band of a screen's title there.
        bool fitsUpOrDown = Math.Abs(place.Y + upOrDown.Y) + SpeechSize.Y / 2 <= edge.Y - EdgeBand;
        speech.Position = Vector2.Clamp(place + (Math.Abs(place.X) > 150 || !fitsUpOrDown ? across : upOrDown), -room, room);
    }
}
