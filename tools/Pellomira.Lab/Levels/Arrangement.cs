using Pellomira.Game.CardPlay;

namespace Pellomira.Lab.Levels;

/// <summary>
/// Where the cards of a layout lie, and which lies on which. Cards are laid like paint: one that is laid over another lies one depth
/// level above it, and so covers it, so what the eye sees is what the rules do.
/// </summary>
public sealed class Arrangement
{
    /// <summary>Cards that stand on each other deeper than this make the layout hard to read.</summary>
    public const int MostDepths = 9;

    const float StackStep = 0.12f;

    readonly List<Placed> cards;

    Arrangement(List<Placed> cards)
    {
        this.cards = cards;
        Covers = [.. cards.Select((_, position) => LayoutRulesCovers(position).ToList())];
        AddHiddenCovers();
    }

    /// <summary>In id order, which keeps the depth levels together.</summary>
    public IReadOnlyList<Placed> Cards => cards;

    /// <summary>For each card, the cards that lie on it.</summary>
    public IReadOnlyList<List<int>> Covers { get; }

    /// <summary>The cards that lie on it further up than one depth level, which the layout must name.</summary>
    public IReadOnlyList<int> NamedCoversOf(int position) => [.. Covers[position].Where(cover => cards[cover].Depth > cards[position].Depth + 1)];

    public int Count => cards.Count;

    /// <summary>The same for two arrangements of the same cards in the same places.</summary>
    public string Signature => string.Join(';', cards.Select(card => FormattableString.Invariant($"{card.Place.X},{card.Place.Y},{card.Angle}")).Order());

    public int Depths => cards.Max(card => card.Depth) + 1;

    /// <summary>The cards that nothing covers at the start.</summary>
    public IEnumerable<int> Free => Enumerable.Range(0, Count).Where(position => Covers[position].Count == 0);

    /// <summary>The card laid in the same place on the other side of the middle, if any.</summary>
    public int? MirrorOf(int position)
    {
        var card = cards[position];
        var mirror = new Vector2(2 * Sketch.Middle.X - card.Place.X, card.Place.Y);
        int found = cards.FindIndex(other => other.Depth == card.Depth && Vector2.Distance(other.Place, mirror) < 0.02f);
        return found < 0 ? null : found;
    }

    /// <summary>Every card that must be gone before this one can be, however deep.</summary>
    public HashSet<int> Above(int position) => Above(Covers, position);

    /// <summary>The same, from any cards' lists of covers.</summary>
    public static HashSet<int> Above(IReadOnlyList<List<int>> covers, int position)
    {
        HashSet<int> found = [];
        Stack<int> open = new(covers[position]);
        while (open.TryPop(out int cover))
        {
            if (found.Add(cover))
                covers[cover].ForEach(open.Push);
        }
        return found;
    }

    /// <summary>Lays the slots in their layers' order; null when they cannot all lie on the table, or stand too deep.</summary>
    public static Arrangement? Lay(IEnumerable<Slot> slots) => Lay(slots, out _);

    /// <param name="fault">Why they cannot be laid.</param>
    public static Arrangement? Lay(IEnumerable<Slot> slots, out string? fault)
    {
        fault = null;
        List<Placed> laid = [];
        foreach (var slot in slots.Select((slot, order) => (slot, order)).OrderBy(entry => entry.slot.Layer).ThenBy(entry => entry.order))
        {
            var card = new Placed(Round(slot.slot.Place), NormalAngle(slot.slot.Angle), 0);
            if (!TableGeometry.IsInLayoutArea(card.Outline))
            {
                fault = $"a card at {card.Place} reaches off the table";
                return null;
            }

            // The same place twice is one card hidden under another, which no player could count.
            if (laid.Exists(other => Vector2.Distance(other.Place, card.Place) < 0.05f))
            {
                fault = $"two cards lie at {card.Place}";
                return null;
            }
            int under = laid.Where(other => TableGeometry.Overlap(other.Outline, card.Outline)).Select(other => other.Depth + 1).DefaultIfEmpty(0).Max();
            laid.Add(card with { Depth = under });
        }

        if (laid.Count == 0 || laid.Max(card => card.Depth) >= MostDepths)
        {
            fault = "the cards stand too deep";
            return null;
        }
        return new([.. laid.Index().OrderBy(entry => entry.Item.Depth).ThenBy(entry => entry.Index).Select(entry => entry.Item)]);
    }

    /// <summary>A card slightly offset under the slot, so that its rim shows.</summary>
    public static Slot StackedUnder(Slot slot, int depth) =>
        slot with { Place = slot.Place + new Vector2(0, StackStep * depth), Layer = slot.Layer - depth };

    static Vector2 Round(Vector2 place) => new(MathF.Round(place.X, 2), MathF.Round(place.Y, 2));

    static float NormalAngle(float degrees)
    {
        float turned = degrees - 180 * MathF.Round(degrees / 180);
        return MathF.Round(turned, Math.Abs(turned) < 10 ? 2 : 1);
    }

    IEnumerable<int> LayoutRulesCovers(int position) =>
        Enumerable.Range(0, Count).Where(other => cards[other].Depth > cards[position].Depth
            && TableGeometry.Overlap(cards[position].Outline, cards[other].Outline));

    /// <summary>Keeps only the covers that the rules see: one level up by overlap, and further up only where nothing between waits.</summary>
    void AddHiddenCovers()
    {
        for (int position = 0; position < Count; position++)
        {
            var overlapping = Covers[position].OrderBy(other => cards[other].Depth).ToList();
            List<int> kept = [];
            foreach (int other in overlapping)
            {
                bool isDirect = cards[other].Depth == cards[position].Depth + 1;
                if (isDirect || !kept.Exists(cover => Reaches(cover, other)))
                    kept.Add(other);
            }
            Covers[position].Clear();
            Covers[position].AddRange(kept);
        }
    }

    /// <summary>Whether the lower card cannot come free before the upper one has gone.</summary>
    bool Reaches(int lower, int upper) =>
        lower == upper || Covers[lower].Exists(cover => cards[cover].Depth <= cards[upper].Depth && Reaches(cover, upper));
}

/// <summary>A card where it lies.</summary>
public sealed record Placed(Vector2 Place, float Angle, int Depth)
{
    public Box Outline => TableGeometry.Outline(Place, Angle);
}
