/*
 * Walks the campaign level by level, joining each row of the copy table with its layout file, and
 * reports what would make the level unreadable, a duplicate or unwinnable. Check handles files,
 * arrangements and the row's own cells, ProblemsOf judges the obstacles on the table, and
 * FirstPlayOf adds the face count for fixed levels. Rows are found as level minus one, so the
 * results make sense only while the table is in level order. GuideRows separately holds the guide
 * table to the triggers, parameters and id that the hall relies on.
 */
using System.Text.RegularExpressions;
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Levels;

namespace Pellomira.Lab.Lint;

/// <summary>
/// What the campaign promises of its levels: every level has its layouts, reads as the eye sees it, differs from every other, can be
/// won without spending, and has a boss and boosters where it should.
/// </summary>
static partial class LevelDesign
{
    /// <summary>
    /// Counts written characters, sign and point included: "-12.5" has five and passes, "-12.55"
    /// has six and is a fault.
    /// </summary>
    const int ShortestNumber = 5;

    public static IEnumerable<Fault> Check(Content content)
    {
        var rows = content.Tables.CopyDataList;
        var drawNums = content.Column("copy", "DrawNum");
        HashSet<string> arrangements = [];
        for (int level = 1; level <= rows.Count; level++)
        {
            var row = rows[level - 1];
            string file = $"levels/level_{level}.json";
            if (!content.Exists(file))
            {
                // Everything below reads the layout, so a level without one gets this single fault
                // and its row goes unchecked here.
                yield return new(new Place(file), "every level needs its layout");
                continue;
            }

            // This works on the raw text, because a decoded number no longer tells how long it was
            // written.
            foreach (var fault in NumbersOf(content, file))
                yield return fault;
            var cards = new LevelData(TableBase.Decode(content.Text(file))).GetAll<LevelData.Entity>();
            // The key is each card's position and angle, sorted, so listing the same cards in
            // another order still counts as the same arrangement. Kind and depth are not part of
            // it. The set spans the whole loop, and the later level gets the fault.
            if (!arrangements.Add(string.Join(';', cards.Select(card => FormattableString.Invariant($"{card.selfX},{card.selfY},{card.angles}")).Order())))
                yield return new(new Place(file), "another level has the same arrangement");
            foreach (string problem in ProblemsOf(cards, row))
                yield return new(new Place(file), problem);

            if (row.DrawNum > TableGeometry.WidestFan)
                yield return drawNums[level - 1].Fault($"at most {TableGeometry.WidestFan} draw cards fit on the screen");
            // The rule runs one way: a boss on any other level is no fault here.
            if (Campaign.IsLastOfIsland(level) && Campaign.IslandOf(level) >= Campaign.FirstBossIsland && row.IsBossScent != 1)
                yield return content.Column("copy", "IsBossScent")[level - 1].Fault("the last level of every island from the third on has a boss");

            if (LayoutRules.IsFixedLevel(level))
            {
                foreach (var fault in FirstPlayOf(content, level, row))
                    yield return fault;
            }
        }
    }

    /// <summary>The game reads only a number's first five characters.</summary>
    static IEnumerable<Fault> NumbersOf(Content content, string file) =>
        from match in Number().Matches(content.Text(file))
        where match.Groups[2].Value.Length > ShortestNumber
        select new Fault(new Place(file), $"{match.Groups[1].Value} {match.Groups[2].Value} is cut to its first {ShortestNumber} characters");

    /// <summary>
    /// Works on positions, the zero-based places in the list, and turns them into ids only for the
    /// messages.
    /// </summary>
    static IEnumerable<string> ProblemsOf(List<LevelData.Entity> cards, GCopyData row)
    {
        var covers = cards.Select((_, position) => LayoutRules.CoversOf(cards, position).ToList()).ToList();
        HashSet<int> Above(int position) => Arrangement.Above(covers, position);
        IEnumerable<int> Of(PokerType kind) => Enumerable.Range(0, cards.Count).Where(position => (PokerType)cards[position].type == kind);

        foreach (var (position, card) in cards.Index())
        {
            // Searching only the cards after this one tests each pair once. A card is reported
            // with the first partner it overlaps, so more may show up after that one is moved.
            var other = cards.Skip(position + 1).FirstOrDefault(other => other.sortingOrder == card.sortingOrder
                && TableGeometry.Overlap(LayoutRules.OutlineOf(card), LayoutRules.OutlineOf(other)));
            if (other is not null)
                yield return $"cards {card.id} and {other.id} overlap at one depth, so neither covers the other";
        }

        // The outline is computed for every row, and the IsBossScent test in the loop keeps levels
        // without a boss from being judged by it.
        var boss = TableGeometry.BossOutline(new(row.BossPositionX, row.BossPositionY));
        foreach (var card in cards.Where(card => row.IsBossScent == 1 && boss.Overlaps(LayoutRules.OutlineOf(card))))
            yield return $"card {card.id} lies under the boss";

        var ice = Of(PokerType.Ice).ToList();
        if (ice.Count > 0 && row.IceBreak != 1)
            yield return "a level with ice needs its breaker (IceBreak 1)";
        foreach (int card in ice.Where(card => covers[card].Count > 0))
            yield return $"ice card {cards[card].id} must lie free, or its breaker may come before it is";

        var spiders = Of(PokerType.Spider).ToHashSet();
        var torches = Of(PokerType.Torch).ToList();
        // One reachable torch is enough: with two torches, of which one lies under a spider, the
        // level passes.
        if (spiders.Count > 0 && !torches.Exists(torch => !Above(torch).Overlaps(spiders)))
            yield return "a level with spiders needs a torch that no spider lies on";

        var sharks = Of(PokerType.Shark).ToHashSet();
        var fish = Of(PokerType.Fish).ToList();
        foreach (int shark in sharks.Where(shark => covers[shark].Count > 0))
            yield return $"shark {cards[shark].id} must lie free, or a fish may swim off before it can eat";
        // Counts only fish with no shark above them. With 2 sharks and 3 fish, 2 of them under
        // sharks, 1 is left for 2 and the level is at fault. Without sharks the test cannot fail.
        if (fish.Count(one => !Above(one).Overlaps(sharks)) < sharks.Count)
            yield return "every shark needs a fish of its own that no shark lies on";

        // An absent list becomes a set holding just an empty text, which matches no item number.
        var items = (row.ItemList ?? "").Split(',').ToHashSet();
        // Keeps the boosters that work against a kind on this table and are open by this level; 0
        // stands for a kind without one. A level whose obstacles have no open booster yet is
        // therefore not faulted.
        var suited = cards.Select(card => Campaign.BoosterAgainst((PokerType)card.type)).Where(item => item != 0)
            .Where(item => Campaign.Boosters.Any(booster => booster.Item == item && booster.Level <= row.Level)).ToHashSet();
        // Any one suited booster satisfies the rule, however many kinds of obstacle there are.
        if (suited.Count > 0 && !suited.Any(item => items.Contains($"{item}")))
            yield return $"the level's boosters {row.ItemList} hold none against its obstacles";
    }

    static IEnumerable<Fault> FirstPlayOf(Content content, int level, GCopyData row)
    {
        string layout = $"levels/level_{LayoutRules.FirstPlayFile(level)}.json", faces = $"levels/level_{LayoutRules.FacesFile(level)}.json";
        foreach (string file in new[] { layout, faces }.Where(file => !content.Exists(file)))
            yield return new(new Place(file), "a scripted first play needs its layout and its faces");
        // The loop above has already reported what is missing, and the count below needs both
        // files.
        if (!content.Exists(layout) || !content.Exists(faces))
            yield break;

        var cards = new LevelData(TableBase.Decode(content.Text(layout))).GetAll<LevelData.Entity>();
        // Cards with num 0 take a face from the faces file, except sharks and fish. With 20 such
        // cards and a DrawNum of 10 the file must hold at least 30 faces; spare ones are allowed.
        int dealt = cards.Count(card => card.num == 0 && (PokerType)card.type is not (PokerType.Shark or PokerType.Fish));
        int given = new LevelData(TableBase.Decode(content.Text(faces))).GetAll<LevelData.Entity>().Count;
        if (given < dealt + row.DrawNum)
            yield return new(new Place(faces), $"it holds {given} faces, and the first play deals {dealt + row.DrawNum}");
    }

    /// <summary>
    /// Group 1 is the key and group 2 the number as written, exponent included. A new numeric field
    /// of a layout is checked for length only once its key is listed here.
    /// </summary>
    [GeneratedRegex("\"(selfX|selfY|selfZ|angles|scale|parentX|parentY|parentZ)\"\\s*:\\s*(-?[0-9.]+(?:[eE][-+]?[0-9]+)?)")]
    private static partial Regex Number();
}

/// <summary>Guides are found by their first trigger, so a level's guide must not take a number that the hall or a card kind has.</summary>
static class GuideRows
{
    /// <summary>
    /// These numbers are written out by hand, so they must be kept in step with the hall's triggers
    /// and the card kinds.
    /// </summary>
    static readonly int[] TakenTriggers = [6, 12, 20, 36, 54, 103, 104, 105, 106, 302];

    static readonly string[] NeededParameters = ["1", "13", "14", "15", "17", "20", "23"];

    const int IslandGuide = 33;

    public static IEnumerable<Fault> Check(Content content)
    {
        var (guides, levels) = (content.Tables.GuideList, content.Tables.CopyDataList);
        var triggers = content.Column("guide", "Trigger");
        foreach (var (guide, cell) in guides.Zip(triggers))
        {
            if (guide.Type == 1 && TakenTriggers.Contains(guide.Trigger))
                yield return cell.Fault($"a level's guide cannot start on {guide.Trigger}, which belongs to the hall or a card kind");
            // First looks at guides of every type, so a level's guide is also at fault when an
            // earlier row of another type has its trigger. It cannot come up empty, since the
            // guide itself matches.
            if (guide.Type == 1 && guides.First(other => other.Trigger == guide.Trigger) != guide)
                yield return cell.Fault($"only the first guide of trigger {guide.Trigger} is ever shown");
            if (guide.Type == 1 && (guide.Trigger < 1 || guide.Trigger > levels.Count))
                yield return cell.Fault("a level's guide starts on a level");

            // A booster that a guide gives flies to its slot, which the level must have.
            if (guide is { Type: 1, Reward: { Length: > 0 } reward } && int.TryParse(reward.Split(',')[0], out int item) && item < 300
                && guide.Trigger >= 1 && guide.Trigger <= levels.Count && !(levels[guide.Trigger - 1].ItemList ?? "").Split(',').Contains($"{item}"))
                yield return content.Column("guide", "Reward")[guides.ToList().IndexOf(guide)].Fault($"level {guide.Trigger} has no slot for booster {item}");
        }

        foreach (string parameter in NeededParameters.Where(parameter => !guides.Any(guide => guide.TypeParam == parameter)))
            yield return new(new Place(Content.TableFile("guide")), $"the hall looks for a guide whose TypeParam is \"{parameter}\"");
        // Covers two conditions, the id that the first island names and a guide row with that id,
        // and reports either on the guide table. An empty island table passes.
        if (content.Tables.IslandDataList is [var first, ..] && (first.plateGuideId != IslandGuide || !guides.Any(guide => guide.Id == IslandGuide)))
            yield return new(new Place(Content.TableFile("guide")), $"the island guide is the row with Id {IslandGuide}, which the first island names");
    }
}
