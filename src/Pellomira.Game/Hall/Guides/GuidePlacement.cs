namespace Pellomira.Game.Hall;

/// <summary>
/// Where the ring, the hand and the princess's words stand around what a guide points at, in the guide's own pixels. None of them hides
/// what the player reads: first the thing itself, its own label and a screen's title, then any other text with its icons, bar, button,
/// pile or the pet. The words never cover the ring or the hand. Where nothing is in the way the old habits hold: the hand reaches in from
/// the lower right, and the words stand beside the thing on the side with room, or above or below it near the middle of the screen.
/// Where every usual place hides something, the hand may stand a little farther out along its own diagonal, taking the words as far out
/// with it, and the words may shift from each usual place. Wherever they come to stand, the nearest small shift that hides more
/// than a speck less is taken, so that no corner of a word stays under the paper where a step aside would clear it.
/// </summary>
public static class GuidePlacement
{
    /// <summary>The weight of the thing itself, its own label and a screen's title.</summary>
    public const float Vital = 30;

    /// <summary>The weight of other words, the icons beside them and bars that fill.</summary>
    public const float Text = 3;

    /// <summary>The weight of a button, a card or the pet.</summary>
    public const float Control = 1;

    /// <summary>The weight of what the words must never cover: the ring and the hand.</summary>
    const float Blocked = 1000;

    /// <summary>Weighted square pixels of cover that are not worth leaving the usual place for.</summary>
    const float Slack = 300;

    /// <summary>Weighted square pixels of cover that are not worth a step aside: a few pixels of a word's corner.</summary>
    const float Speck = 4 * 4 * Text;

    const float RingStep = 10;

    /// <summary>How much farther than their usual distance the words may stand, where they find more room.</summary>
    static readonly float[] Farther = [1, 1.5f, 2, 3];

    /// <summary>How much farther out the hand may stand along its diagonal, still pointing into the ring.</summary>
    static readonly float[] HandAway = [0, 8, 16];

    /// <summary>
    /// The steps by which the words may shift from a usual place that hides something, each way and on each axis, and how many of
    /// the distances in <see cref="Farther"/> they shift from; the farther places shifted would mostly repeat the nearer ones.
    /// </summary>
    const float ShiftStep = 40;
    const int Shifts = 3;
    const int ShiftedDistances = 2;

    /// <summary>Every shift on that grid, the smallest first.</summary>
    static readonly Vector2[] ShiftsBySize =
    [
        .. from across in Enumerable.Range(-Shifts, 2 * Shifts + 1)
           from down in Enumerable.Range(-Shifts, 2 * Shifts + 1)
           where across != 0 || down != 0
           let shift = new Vector2(across, down) * ShiftStep
           orderby shift.LengthSquared()
           select shift,
    ];

    /// <summary>Something on screen that the guide should leave in sight, and how much it matters.</summary>
    public readonly record struct Sight(Area Box, float Weight);

    /// <summary>The ring's band at its widest pulse, as radii from its centre.</summary>
    public readonly record struct Band(float Inner, float Outer)
    {
        public Area Square(Vector2 centre) => Area.Around(centre, new Vector2(2 * Outer));

        /// <summary>Whether the band runs through a box, rather than around it or beside it.</summary>
        public bool Crosses(Area box, Vector2 centre)
        {
            var nearest = Vector2.Clamp(centre, box.Min, box.Max);
            var farthest = Vector2.Max(Vector2.Abs(box.Min - centre), Vector2.Abs(box.Max - centre));
            return Vector2.Distance(nearest, centre) < Outer && farthest.Length() > Inner;
        }
    }

    /// <summary>How the pieces lie around their own origins: the hand as it reaches in from the lower right, the bubble and the princess.</summary>
    public readonly record struct Pieces(Area Hand, Area Bubble, Area Figure);

    /// <summary>
    /// The hand's side as a sign per axis ((1, 1) is the lower right, as it is drawn), how far the hand stands from where it is drawn,
    /// and the centre of the words.
    /// </summary>
    public readonly record struct Layout(Vector2 HandSide, Vector2 HandShift, Vector2 Speech);

    /// <summary>
    /// The centre of the ring on a thing larger than the ring: as near the thing's centre as keeps the band off the thing's own labels.
    /// </summary>
    public static Vector2 RingCentre(Area target, IReadOnlyList<Area> labels, Band band)
    {
        float room = target.Size.Y / 2 - band.Outer;
        var best = (Centre: target.Centre, Cost: float.MaxValue);
        // Tried outwards from the middle, up before down: 0, +10, −10, +20 …
        for (int step = 0; (step + 1) / 2 * RingStep <= room; step++)
        {
            var centre = target.Centre + new Vector2(0, (step + 1) / 2 * RingStep * (step % 2 == 1 ? 1 : -1));
            float cost = labels.Where(label => band.Crosses(label, centre)).Sum(label => Covered(label, band.Square(centre)));
            if (cost < best.Cost)
                best = (centre, cost);
        }
        return best.Centre;
    }

    /// <param name="screen">The whole window.</param>
    /// <param name="ring">The ring's square at its widest; its centre is where the hand points.</param>
    /// <param name="target">What the guide points at, or the ring's square when nothing is there.</param>
    /// <param name="speech">The nominal size of the words with the princess, by which they keep their distance.</param>
    public static Layout Arrange(Area screen, Area ring, Area target, IReadOnlyList<Sight> sights, Pieces pieces, Vector2 speech)
    {
        Sight[] seen = [.. sights];
        var spot = ring.Centre;
        var (edgeMin, edgeMax) = (screen.Min, screen.Max);

        var usual = new Vector2(spot.X > edgeMax.X - 200 ? -1 : 1, spot.Y < edgeMin.Y + 150 ? -1 : 1);
        Vector2[] sides = [usual, usual * new Vector2(-1, 1), usual * new Vector2(1, -1), -usual];
        // Every side at the usual distance comes before any farther one, so the hand moves out only where that hides less.
        (Vector2 Side, Vector2 Shift)[] reaches = [.. HandAway.SelectMany(away => sides.Select(side => (side, away * side * new Vector2(1, -1))))];
        var handCost = Costs(reaches, reach =>
        {
            var placed = Offset(Mirrored(pieces.Hand, reach.Side), spot + reach.Shift);
            return Cost(placed, seen) + Blocked * (Measure(placed) - Covered(placed, screen));
        });
        var (handSide, handShift) = reaches[Cheapest(handCost)];
        var hand = Offset(Mirrored(pieces.Hand, handSide), spot + handShift);

        // A hand that stands farther out takes the words as far out with it, so that they still stand beside the thing.
        var reach = Vector2.Max(target.Size, ring.Size) / 2;
        var handAway = Vector2.Abs(handShift);
        var across = new Vector2((spot.X > screen.Centre.X ? -1 : 1) * (speech.X / 2 + Math.Max(reach.X + 20, 150) + handAway.X), 0);
        var upOrDown = new Vector2(0, (spot.Y > screen.Centre.Y + 60 ? -1 : 1) * (speech.Y / 2 + Math.Max(reach.Y, 130) + handAway.Y));
        var (first, second) = Math.Abs(spot.X - screen.Centre.X) > 150 ? (across, upOrDown) : (upOrDown, across);
        Vector2[] ways = [first, second, -first, -second, across + upOrDown, across - upOrDown, -across + upOrDown, -across - upOrDown];
        var offsets = Farther.SelectMany(times => ways.Select(way => way * times));
        var room = screen.Size / 2 - speech / 2 - new Vector2(20);
        Sight[] kept = [.. seen, new(ring, Blocked), new(hand, Blocked), new(target, Vital)];
        Vector2 Kept(Vector2 centre) => Vector2.Clamp(centre, screen.Centre - room, screen.Centre + room);
        float WordsCost(Vector2 centre) => Cost(Offset(pieces.Bubble, centre), kept) + Cost(Offset(pieces.Figure, centre), kept);

        Vector2[] usualPlaces = [.. offsets.Select(offset => Kept(spot + offset))];
        float[] costs = Costs(usualPlaces, WordsCost);
        return new(handSide, handShift, Nudged(costs.Min() <= Slack ? usualPlaces[Cheapest(costs)] : Shifted(), WordsCost, Kept));

        // Each usual place hides something: try them shifted, after all of them as they stand and the small shifts before the large,
        // so that a shift wins only by hiding less, and the words move no farther than that needs.
        Vector2 Shifted()
        {
            var near = usualPlaces[..(ShiftedDistances * ways.Length)];
            Vector2[] shifted = [.. ShiftsBySize.SelectMany(shift => near.Select(place => Kept(place + shift)))];
            Vector2[] places = [.. usualPlaces, .. shifted];
            return places[Cheapest([.. costs, .. Costs(shifted, WordsCost)])];
        }
    }

    /// <summary>
    /// The place chosen, or the nearest shift of it that hides less by more than a speck. The usual places and their shifts lie on
    /// a coarse grid, which may stop just short of a clear place where a label or a window's edge lies in the way, or leave a
    /// corner of a word under the paper because that was not worth leaving the usual place for.
    /// </summary>
    static Vector2 Nudged(Vector2 chosen, Func<Vector2, float> cost, Func<Vector2, Vector2> kept)
    {
        Vector2[] near = [chosen, .. ShiftsBySize.Select(shift => kept(chosen + shift))];
        float[] costs = Costs(near, cost);
        float least = costs.Min();
        return costs[0] - least <= Speck ? chosen : near[Array.IndexOf(costs, least)];
    }

    static float[] Costs<T>(T[] choices, Func<T, float> cost) => [.. choices.Select(cost)];

    /// <summary>The first choice that costs about as little as the cheapest.</summary>
    static int Cheapest(float[] costs)
    {
        float least = costs.Min();
        return Array.FindIndex(costs, each => each <= least + Slack);
    }

    /// <remarks>A plain loop: a crowded screen can try a few thousand places in one frame.</remarks>
    static float Cost(Area piece, ReadOnlySpan<Sight> sights)
    {
        float cost = 0;
        foreach (var sight in sights)
            cost += sight.Weight * Covered(piece, sight.Box);
        return cost;
    }

    static float Covered(Area a, Area b) => Measure(a.Intersect(b));

    static float Measure(Area area) => area.Size.X * area.Size.Y;

    static Area Offset(Area area, Vector2 by) => area with { Min = area.Min + by };

    static Area Mirrored(Area area, Vector2 side) =>
        Area.Between(Vector2.Min(area.Min * side, area.Max * side), Vector2.Max(area.Min * side, area.Max * side));
}
