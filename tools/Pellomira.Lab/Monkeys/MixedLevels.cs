/*
 * Builds a GameSetup in which every campaign level is replaced by a random mixture. Everywhere
 * rolls new table rows through Row and a pool of card layouts through Layout at once, then
 * registers a preparing step that files those layouts as drafts with the TableManager. All choices
 * come from the one Dice passed in, so reordering the rolls changes the levels.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Driving;
using Pellomira.Lab.Levels;

namespace Pellomira.Lab.Monkeys;

/// <summary>Levels that throw everything together: all kinds of card, special draws, a boss and boosters.</summary>
static class MixedLevels
{
    const int Layouts = 24;

    static readonly LayoutCard[] Kinds =
        [.. CardNotation.ParseAll("Lock Ice Bomb Wave Leaves Spider Torch Up Down Bonus Shark Fish")];

    /// <summary>Puts such a level in the place of every one of the campaign.</summary>
    public static GameSetup Everywhere(GameSetup setup, Dice dice)
    {
        // The spread rolls each row once and stores it; a lazy query would roll anew for each of
        // the loops below.
        var tables = setup.Tables with { CopyDataList = [.. setup.Tables.CopyDataList.Select(row => Row(row, dice))] };
        string[] layouts = [.. Enumerable.Range(0, Layouts).Select(_ => Layout(dice))];
        return (setup with { Tables = tables }).Preparing(_ =>
        {
            foreach (var row in tables.CopyDataList)
                TableManager.Instance.Drafts[$"level_{row.Level}"] = dice.Pick(layouts);
            // A fixed level has a second layout file for its first play, which needs its own draft
            // and may get another layout.
            foreach (var row in tables.CopyDataList.Where(row => LayoutRules.IsFixedLevel(row.Level)))
                TableManager.Instance.Drafts[$"level_{LayoutRules.FirstPlayFile(row.Level)}"] = dice.Pick(layouts);
        });
    }

    static GCopyData Row(GCopyData row, Dice dice)
    {
        // Takes the ids from DoubleStreak to SpiderTorch, both included. Shuffling and taking
        // three yields distinct boosters, where three separate picks could repeat one.
        List<int> boosters = [.. Enumerable.Range(Constant.Item.DoubleStreak, Constant.Item.SpiderTorch - Constant.Item.DoubleStreak + 1)];
        dice.Shuffle(boosters);
        string slots = string.Join(',', boosters.Take(3));
        var level = new LevelSetup(row.Level)
        {
            Row = row with
            {
                ItemList = slots,
                FreeItemList = $"{slots},{Constant.Item.Wild},{Constant.Item.Volcano}",
                FreeItemProbability = 50,
                DrawNum = dice.Pick([2, 8, 16, 26]),
                Time = dice.Pick([10, 90]),
                SpecialCard = dice.Pick([0, 20, 60]),
                SpecialCardProbability = "103,20;104,20;105,20;106,15;302,25",
                BonusProbility = 50,
                IceBreak = dice.Range(0, 2),
                FlopTipTimes = dice.Range(0, 3),
                ClearTipTimes = dice.Range(0, 3),
                SkipTime = dice.Range(0, 2),
                IsBossScent = 0,
            },
        };
        return (dice.Range(0, 4) == 0 ? level : level.WithBoss(skill: dice.Range(1, 3), dice.Pick(BossUi.Figures))).Row!;
    }

    /// <summary>Rows that lie like roof tiles, so that most cards are held by two others.</summary>
    static string Layout(Dice dice)
    {
        // The filter below never drops column 0, so every row keeps at least one card.
        var (columns, rows, specialPercent) = (dice.Range(2, 9), dice.Range(1, 5), dice.Pick([25, 50, 90]));
        return LayoutCard.ToJson(
            from row in Enumerable.Range(0, rows)
            from column in Enumerable.Range(0, columns)
            where column == 0 || dice.Range(0, 8) > 0
            select (dice.Range(0, 100) < specialPercent ? dice.Pick(Kinds) : new LayoutCard()) with
            {
                // Odd rows shift by half a card, and the quarter centres the two kinds of row
                // together: with 4 columns, row 0 runs from -1.75 to 1.25 and row 1 from -1.25 to
                // 1.75.
                Place = new(column + row % 2 / 2f - columns / 2f + 0.25f, 2 - 0.8f * row),
                Depth = row,
                Angle = dice.Range(-4, 5),
            });
    }
}
