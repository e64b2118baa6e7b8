using System.Globalization;
using Pellomira.Game.CardPlay;
using static Pellomira.Game.CardPlay.GChangePoker;

namespace Pellomira.Lab.Levels;

/// <summary>What a level is made of, before it is written out.</summary>
public sealed record LevelDraft(int Level, string Family, IReadOnlyList<LayoutCard> Cards)
{
    /// <summary>The columns of the level's row that follow from its design.</summary>
    public required IReadOnlyDictionary<string, string> Columns { get; init; }

    /// <summary>The scripted first play, for the levels that have one.</summary>
    public IReadOnlyList<LayoutCard>? FirstPlay { get; init; }

    /// <summary>The faces of the first play, in the order in which the game deals them.</summary>
    public IReadOnlyList<CardFace>? FirstPlayFaces { get; init; }

    public int DrawNum => int.Parse(Columns["DrawNum"], CultureInfo.InvariantCulture);
}

/// <summary>
/// How a level is tuned: its ease, and the seconds on its clock. Up to 1 the ease fixes faces and gives draws and help; from there up to
/// <see cref="LevelMaker.MostEase"/> it takes obstacles away.
/// </summary>
/// <param name="Front">
/// The share of the cards stacked under the drawing that go under the cards that lie free, so that taking one of those uncovers another
/// and the free front stays wide; the rest go under any card. It helps most where no face is fixed: on a replay.
/// </param>
public readonly record struct Tuning(float Ease, int Seconds, float Front = 0);

/// <summary>Designs every level from a seed: its shape, its kinds, its faces and the columns of its row.</summary>
public sealed class LevelMaker(int seed)
{
    /// <summary>From 1 the ease takes obstacles away, all of them here; above it, it chains the hidden runs one to the next.</summary>
    public const float NoObstacles = 1.5f;

    public const float MostEase = 2;

    const int MostDraws = TableGeometry.WidestFan;
    const int FewestDraws = 14;

    /// <summary>
    /// A first play's second useless draw in a row is turned into one that fits. The same on every level, for a step from one value to
    /// another moves the win rate by far more than any other setting; the ease moves it smoothly through faces, draws and special cards.
    /// </summary>
    const int Protect = 2;

    /// <summary>Neighbours differ, and so does the level before them.</summary>
    const int KeptApart = 3;

    readonly Family[] families = ChooseFamilies(seed);

    /// <summary>
    /// Deals the families out in turn: each level takes the family that has waited longest of those that can draw its cards and that
    /// none of the last levels had.
    /// </summary>
    static Family[] ChooseFamilies(int seed)
    {
        var random = new Random(seed);
        var waiting = Families.All.OrderBy(_ => random.Next()).ToList();
        var chosen = new Family[Campaign.Levels + 1];
        HashSet<string> laid = [];
        for (int level = 1; level <= Campaign.Levels; level++)
        {
            var recent = chosen.Skip(Math.Max(1, level - KeptApart)).Take(Math.Min(level - 1, KeptApart)).ToHashSet();
            var family = waiting.FirstOrDefault(candidate => !recent.Contains(candidate)
                && Arrange(candidate, Campaign.CardsOn(level), RandomFor(seed, level)) is { } arrangement && laid.Add(arrangement.Signature))
                ?? throw new InvalidOperationException($"No family can lay level {level} with {Campaign.CardsOn(level)} cards.");
            waiting.Remove(family);
            waiting.Add(family);
            chosen[level] = family;
        }
        return chosen;
    }

    public Family FamilyOf(int level) => families[level];

    /// <summary>Each level's own, so that any level can be made alone.</summary>
    static Random RandomFor(int seed, int level) => new(seed * 1_000_003 + level);

    public LevelDraft Make(int level, Tuning tuning)
    {
        var random = RandomFor(seed, level);
        int cards = Campaign.CardsOn(level);
        var family = families[level];
        // A scripted first play is searched for on the layout that its family was chosen with.
        float front = LayoutRules.IsFixedLevel(level) ? 0 : tuning.Front;
        var arrangement = Arrange(family, cards, random, front, RandomFor(seed + 2, level));
        if (arrangement is null)
        {
            // Too few stacks fitted under the front; the level is laid as its family was chosen for it.
            random = RandomFor(seed, level);
            arrangement = Arrange(family, cards, random)!;
        }
        var kinds = new KindPlan(level, random) { Thinning = Math.Clamp(tuning.Ease - 1, 0, NoObstacles - 1) / (NoObstacles - 1) }.Place(arrangement);
        float fixedShare = 0.1f + 0.85f * Math.Min(tuning.Ease, 1);
        float chained = Math.Max(0, tuning.Ease - NoObstacles) / (MostEase - NoObstacles);
        var faces = HiddenRuns.Faces(arrangement, kinds.Kinds, fixedShare, RandomFor(seed + 1, level), chained);
        var layout = ToCards(arrangement, kinds, faces);
        var columns = Columns(level, tuning, arrangement, kinds);
        var draft = new LevelDraft(level, family.Name, layout) { Columns = columns };

        if (!LayoutRules.IsFixedLevel(level))
            return draft;
        var script = FirstPlayScript.Write(arrangement, kinds, draft.DrawNum, random);
        return draft with { FirstPlay = ToCards(arrangement, kinds, new CardFace[arrangement.Count]), FirstPlayFaces = script };
    }

    /// <summary>The biggest drawing of the family that is not too big, with cards stacked under its own until there are enough.</summary>
    /// <param name="front">The share of stacks that go under a card that lies free; see <see cref="Tuning.Front"/>.</param>
    static Arrangement? Arrange(Family family, int cards, Random random, float front = 0, Random? frontChoice = null)
    {
        var sketches = Enumerable.Range(0, 6).Select(family.Sketch).Where(sketch => Arrangement.Lay(sketch.Slots) is not null)
            .Where(sketch => sketch.Slots.Count <= cards + 3).ToList();
        if (sketches.Count == 0)
            return null;

        var slots = sketches.MaxBy(sketch => sketch.Slots.Count)!.Slots.ToList();
        var best = Arrangement.Lay(slots)!;
        for (int attempt = 0; attempt < 200 && slots.Count < cards; attempt++)
        {
            // Stacks come in mirrored pairs, and the shape keeps its symmetry.
            // Each stack takes one draw of the level's random either way, so a level with no front share is laid as it always was.
            var free = front > 0 && frontChoice!.NextSingle() < front ? best.Free.ToList() : null;
            int chosen = free is { Count: > 0 } ? free[random.Next(free.Count)] : random.Next(best.Count);
            var card = best.Cards[chosen];
            int depth = 1 + random.Next(2);
            List<Slot> added = [Arrangement.StackedUnder(new(card.Place, card.Angle, card.Depth), depth)];
            if (best.MirrorOf(chosen) is { } mirror && mirror != chosen && slots.Count + 2 <= cards + 1)
                added.Add(Arrangement.StackedUnder(new(best.Cards[mirror].Place, best.Cards[mirror].Angle, card.Depth), depth));

            if (Arrangement.Lay(slots.Concat(added)) is { } grown)
                (slots, best) = ([.. slots, .. added], grown);
        }
        return Math.Abs(best.Count - cards) <= 4 ? best : null;
    }

    static List<LayoutCard> ToCards(Arrangement arrangement, KindPlan.Result kinds, CardFace[] faces) =>
    [
        .. arrangement.Cards.Select((card, position) => new LayoutCard(card.Place, card.Depth, card.Angle)
        {
            Kind = kinds.Kinds[position],
            Change = kinds.Kinds[position] == PokerType.ChangeValue ? (position % 2 == 0 ? ChangeType.Increase : ChangeType.Decrease) : default,
            Face = kinds.Kinds[position] is PokerType.Shark or PokerType.Fish or PokerType.Torch ? default : faces[position],
            AlsoUnder = arrangement.NamedCoversOf(position),
        }),
    ];

    static Dictionary<string, string> Columns(int level, Tuning tuning, Arrangement arrangement, KindPlan.Result kinds)
    {
        bool isScripted = LayoutRules.IsFixedLevel(level);
        float ease = Math.Min(tuning.Ease, 1);
        int waves = kinds.Kinds.Count(kind => kind == PokerType.SeaWave);
        int draws = isScripted ? MostDraws
            : Math.Clamp((int)MathF.Round(0.3f * arrangement.Count + 8 + 8 * ease) + 2 * Math.Min(waves, 2), FewestDraws, MostDraws);
        int special = isScripted ? 0 : Campaign.DrawnKindBroughtBy(level) is null ? (int)MathF.Round(3 + 12 * ease) : 15;
        int boss = Campaign.BossSkillOf(level);
        string items = string.Join(',', ItemsFor(level, kinds.Obstacles));
        return new()
        {
            ["ItemList"] = items,
            ["DrawNum"] = Text(draws),
            ["Time"] = Text(tuning.Seconds),
            ["BonusProbility"] = Text(level < Campaign.FirstBonus ? 0 : level == Campaign.FirstBonus ? 100 : 30),
            ["SpecialCard"] = Text(level < Campaign.DrawnKinds[0].Level ? 0 : special),
            ["SpecialCardProbability"] = DrawnKindsFor(level),
            ["Protect"] = Text(Protect),
            ["ClearTipTimes"] = Text(level <= Campaign.LevelsPerIsland ? 3 : level <= 90 ? 2 : 1),
            ["FlopTipTimes"] = Text(level <= Campaign.LevelsPerIsland ? 3 : level <= 90 ? 2 : 1),
            ["CardNum"] = "52",
            ["IceBreak"] = Text(kinds.Obstacles.Contains(PokerType.Ice) ? 1 : 0),
            ["IsBossScent"] = Text(boss > 0 ? 1 : 0),
            ["BossPerfabName"] = boss > 0 ? BossUi.Figures[(level / Campaign.LevelsPerIsland + (boss == 2 ? 2 : 0)) % BossUi.Figures.Count] : "",
            ["BossPosition"] = boss > 0 ? FormattableString.Invariant($"{TableGeometry.BossPlace.X},{TableGeometry.BossPlace.Y},0") : "",
            ["BossSkillType"] = boss > 0 ? Text(boss) : "",
            ["FreeItemProbability"] = Text(level < Campaign.FirstBonus ? 0 : 20),
            ["FreeItemList"] = items,
        };
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The booster that a guide gives here, those that have come against the level's obstacles, and general ones to fill three slots.</summary>
    public static IReadOnlyList<int> ItemsFor(int level, IReadOnlySet<PokerType> obstacles)
    {
        var arrived = Campaign.Boosters.Where(entry => entry.Level <= level).Select(entry => entry.Item).ToHashSet();
        var given = Campaign.Boosters.Where(entry => entry.Level == level && entry.Item < 300).Select(entry => entry.Item);
        var against = obstacles.Select(Campaign.BoosterAgainst).Where(arrived.Contains);
        return [.. given.Concat(against).Concat([202, 201, 203]).Distinct().Take(3)];
    }

    /// <summary>The special cards that draws can turn into: only the newest on the level that brings it, then all that have come.</summary>
    static string DrawnKindsFor(int level)
    {
        if (Campaign.DrawnKindBroughtBy(level) is { } brought)
            return FormattableString.Invariant($"{(int)brought},100");
        var arrived = Campaign.DrawnKinds.Where(entry => entry.Level <= level).ToList();
        if (arrived.Count == 0)
            return "";

        // The idol and the flower help most, and so come a little more often than the sweeps and the volcano.
        int Weight(PokerType kind) => kind is PokerType.GoldenIdol or PokerType.Flower ? 3 : 2;
        int total = arrived.Sum(entry => Weight(entry.Kind));
        var shares = arrived.Select(entry => (entry.Kind, Share: 100 * Weight(entry.Kind) / total)).ToList();
        shares[0] = (shares[0].Kind, shares[0].Share + 100 - shares.Sum(entry => entry.Share));
        return string.Join(';', shares.Select(entry => FormattableString.Invariant($"{(int)entry.Kind},{entry.Share}")));
    }
}
