using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Hall;

/// <summary>
/// The ring, the hand and the princess's words around a guided button. The button itself is lifted over the veil and followed,
/// so the guide fits it whatever its look and however its window is moving. Where they stand is <see cref="GuidePlacement"/>'s.
/// </summary>
public sealed class GuideSpotlight : Component
{
    /// <summary>Within the guide's layer: over the lifted button, which must not take the click itself.</summary>
    public const int Order = LiftedOrder + 1;
    const int LiftedOrder = 1;
    const string Point = nameof(Point);
    static readonly Vector2 SmallestRing = new(112);
    static readonly Vector2 SpeechSize = new(560, 190);

    // The words wrap at this width, and their paper fits the lines, from beside the princess's hand.
    const float WordsWidth = 340;
    const float BubbleLeft = -114;

    // The ring's picture: a band from 47 to 61 pixels out, pulsing between these scales.
    const float RingInner = 47;
    const float RingOuter = 61;
    const float PulseLeast = 1.16f;
    const float PulseMost = 1.3f;
    const float LargestRing = 1.35f;
    const float HandReach = 22;
    const float FingerLength = 18;

    /// <summary>The largest picture beside words that is read as their icon rather than as a backdrop.</summary>
    const float IconLargest = 100;

    /// <summary>How far under a button its caption may start.</summary>
    const float CaptionGap = 24;

    readonly Node spot;
    readonly Node arm;
    readonly Button hand;
    readonly Node speech;
    readonly Column bubble;
    readonly Sprite princess;
    readonly Label words = Kit.Text(null, Lettering.Body with { Size = 23 }, maxWidth: WordsWidth);
    readonly List<Label> captions = [];
    Button? target;
    Vector2 position;
    Vector2? arrangedFor;
    GuidePlacement.Band band;

    public GuideSpotlight(Action onClick)
    {
        var pulse = new Sprite("Guide/Ring");
        hand = new Button(onClick, new Image("Hall/Hand"));
        spot = new Node(Ring = new Button(onClick, pulse), arm = new Node(hand));

        bubble = Kit.Paper(words);
        bubble.Padding = new(26, 24);
        speech = new Node(bubble, princess = new Sprite("Kit/Princess").At(-186, 6).Scaled(0.86f));

        var point = new Clip(Point, 1).Looping()
            .Scale(pulse, (0, PulseMost), (0.45f, PulseLeast), (1, PulseMost))
            .Track(away => hand.Position = new(60 + away, -66 - away), (0, HandReach), (0.45f, 0, Ease.InQuad), (1, HandReach, Ease.OutQuad));
        new Node(speech, spot).Sorted(Layer.Guide, Order).Inactive().With(new Animator(point) { PlayWhenShown = Point }, this);
    }

    public Button Ring { get; }

    /// <summary>Whether the ring's band, at its widest, runs through what the node shows.</summary>
    public bool RingCrosses(Node node) => band.Crosses(InGuide(node), spot.Position);

    /// <summary>The shown button that a world position stands for.</summary>
    public static Button? ButtonAt(Vector2 position) => Run.Current.FindAll<Button>()
        .Where(button => button.Stretch == Axes.None && button.WorldBox.Contains(position))
        .MinBy(button => Vector2.Distance(button.WorldCentre, position));

    public void Show(string textKey, Vector2 position, Button? target, bool showsHand)
    {
        (this.position, this.target, arm.Active, arrangedFor) = (position, target, showsHand, null);
        Node.Active = true;
        words.Say(textKey);
        bubble.Position = new(BubbleLeft + bubble.ActualSize.X / 2, 0);
        speech.Scaled(0.6f).ScaleTo(1, 0.3f, Ease.OutBack);
        Ring.Size = Vector2.Max(SmallestRing, target?.ActualSize ?? default);
        captions.Clear();
        if (target is not null)
            captions.AddRange(CaptionsOf(target));
        LateStep();

        foreach (var lifted in captions.Append<Node?>(target).OfType<Node>())
        {
            var (layer, order) = (lifted.SortingLayer, lifted.SortingOrder);
            lifted.Sorted(Layer.Guide, LiftedOrder);
            WhenHidden(() => (lifted.SortingLayer, lifted.SortingOrder) = (layer, order));
        }
    }

    protected override void LateStep()
    {
        // The pieces stay where they were put while the button stands still.
        var place = target is { IsShown: true } ? target.WorldCentre : position;
        if (arrangedFor is { } arranged && Vector2.Distance(arranged, place) < 0.005f)
            return;
        arrangedFor = place;
        Arrange(place);
    }

    void Arrange(Vector2 place)
    {
        var holder = Node;
        var targetBox = target is { IsShown: true } ? InGuide(target) : Area.Around(holder.ToLocal(place), SmallestRing);
        Area[] own = [.. OwnLabels().Select(InGuide)];

        // A button's caption belongs to it, so the ring takes it in; a thing larger than the ring keeps the band off its labels.
        float scale = 1;
        var centre = targetBox.Centre;
        if (captions.Count > 0)
        {
            var whole = captions.Select(InGuide).Aggregate(targetBox, Union);
            centre = whole.Centre;
            scale = Math.Clamp(Vector2.Distance(whole.Max, whole.Centre) / (RingInner * PulseLeast), 1, LargestRing);
        }
        else if (targetBox.Size.Y > 2 * RingOuter * PulseMost)
        {
            centre = GuidePlacement.RingCentre(targetBox, own, Band(1));
        }

        Ring.Scale = new(scale);
        spot.Position = centre;
        band = Band(scale);
        var halfView = Run.Screen.ViewSize / 2;
        var layout = GuidePlacement.Arrange(
            Area.Between(-halfView, halfView), band.Square(centre), targetBox, [.. Sights(own)], Pieces(), SpeechSize);
        arm.Scale = layout.HandSide;
        arm.Position = layout.HandShift;
        speech.Position = layout.Speech;
    }

    static GuidePlacement.Band Band(float scale) => new(RingInner * PulseLeast * scale, RingOuter * PulseMost * scale);

    GuidePlacement.Pieces Pieces()
    {
        // The finger itself points into the ring, from the hand's upper left corner.
        var handBox = Area.Around(new(60, -66), hand.ActualSize);
        var reaching = Union(handBox, handBox with { Min = handBox.Min + new Vector2(HandReach, -HandReach) });
        return new(
            Area.Between(reaching.Min + new Vector2(FingerLength, 0), reaching.Max - new Vector2(0, FingerLength)),
            Area.Around(bubble.Position, bubble.ActualSize),
            Area.Around(princess.Position, princess.ActualSize * princess.Scale));
    }

    /// <summary>What a player reads or presses on the screen under the guide.</summary>
    IEnumerable<GuidePlacement.Sight> Sights(Area[] own)
    {
        var overlay = Node.Parent ?? Node;
        bool Outside(Node node) => !node.IsWithin(overlay) && (target is null || !node.IsWithin(target));

        foreach (var label in own)
            yield return new(label, GuidePlacement.Vital);
        foreach (var title in Run.FindAll<Image>().Where(image => image.Tag == Kit.TitleTag))
            yield return new(InGuide(title), GuidePlacement.Vital);
        var labels = Run.FindAll<Label>().Where(label => label.Text.Length > 0 && Outside(label) && !captions.Contains(label)).ToList();
        foreach (var label in labels)
            yield return new(InGuide(label), GuidePlacement.Text);
        // A bar that fills is read as words are, and so is a small picture beside either, as the star before a count of stars is.
        var gauges = Run.FindAll<Widget>().Where(widget => widget.Tag == Kit.GaugeTag && Outside(widget)).ToList();
        foreach (var gauge in gauges)
            yield return new(InGuide(gauge), GuidePlacement.Text);
        var read = labels.Where(label => label.FindInParents<Button>() is null).Concat<Node>(gauges);
        foreach (var icon in read.SelectMany(IconsBeside).Distinct())
            yield return new(icon, GuidePlacement.Text);

        var screen = Run.Screen.ViewSize;
        var buttons = Run.FindAll<Button>().Where(button =>
            button.Stretch == Axes.None && Outside(button) && (target is null || !target.IsWithin(button)) && button.ActualSize.X < screen.X / 2);
        foreach (var button in buttons)
            yield return new(InGuide(button), GuidePlacement.Control);

        // In a level the player keeps an eye on the two piles and the cards that are free to take, but for a window's own buttons:
        // the window hides the table.
        if (MgrGame.Instance is { } level && target?.FindInParents<Dialog>() is null)
        {
            var cards = level.m_DrawAreaPokerList.Append(level.PileTop).Concat(level.m_FlopAreaPokerList.Where(card => card.IsFree));
            // A card's node has no size of its own: its outline is what shows.
            foreach (var card in cards.OfType<GPoker>().Where(card => card.Node.IsShown))
            {
                var outline = TableGeometry.Outline(card.Node.WorldPosition, card.Node.Rotation, card.Node.Scale.X);
                yield return new(InGuide(outline.Extent), GuidePlacement.Control);
            }

            // The pet is a figure of pictures with no size of its own: what it draws is what shows.
            if (level.ShownPet is { } pet && Drawn(pet) is { } figure)
                yield return new(figure, GuidePlacement.Control);
        }
    }

    IEnumerable<Area> IconsBeside(Node read) =>
        read.Parent is not { } row ? [] : row.Children.OfType<Image>()
            .Where(image => image.IsShown && image.Stretch == Axes.None && image.Picture is not null)
            .Select(InGuide)
            .Where(icon => icon.Size.X <= IconLargest && icon.Size.Y <= IconLargest);

    /// <summary>The box around everything a node and its children draw, in the guide's pixels.</summary>
    Area? Drawn(Node node)
    {
        Area? drawn = null;
        foreach (var piece in node.FindAll<Node>().Prepend(node).Where(piece => piece.IsShown && piece.Bounds.Size != Vector2.Zero))
            drawn = drawn is { } sofar ? Union(sofar, InGuide(piece)) : InGuide(piece);
        return drawn;
    }

    IEnumerable<Label> OwnLabels() =>
        target is null ? [] : target.FindAll<Label>().Where(label => label.Text.Length > 0).Concat(captions);

    /// <summary>The words just under a button, when they are no wider than twice the button.</summary>
    static IEnumerable<Label> CaptionsOf(Button button)
    {
        var box = button.WorldBox.Extent;
        float gap = CaptionGap / Screen.PixelsPerUnit;
        return Run.Current.FindAll<Label>().Where(label =>
        {
            var caption = label.WorldBox.Extent;
            return label.Text.Length > 0 && !label.IsWithin(button)
                && caption.Max.Y <= box.Min.Y + gap / 4 && caption.Max.Y > box.Min.Y - gap
                && caption.Centre.X > box.Min.X && caption.Centre.X < box.Max.X && caption.Size.X < 2 * box.Size.X;
        });
    }

    Area InGuide(Node node) => InGuide(node.WorldBox.Extent);

    Area InGuide(Area extent)
    {
        var (a, b) = (Node.ToLocal(extent.Min), Node.ToLocal(extent.Max));
        return Area.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    static Area Union(Area a, Area b) => Area.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
