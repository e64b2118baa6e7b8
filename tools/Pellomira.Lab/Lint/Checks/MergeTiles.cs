/*
 * Works out the highest tile a merge game can reach from the game's own constants, then holds the
 * minigame table to one row per power of two up to it. Each row is also checked for its pictures
 * and for an award that fits its AwardShowType.
 */
using Pellomira.Game.Features;

namespace Pellomira.Lab.Lint;

/// <summary>Every tile that a merge game can make has its row, in order, and every draw of its award finds one.</summary>
static class MergeTiles
{
    const string Table = "minigame";
    const int HighestDraw = 99;

    public static IEnumerable<Fault> Check(Content content)
    {
        const int MostTiles = 1 + MiniGameMgr.MovesInAGame + MiniGameMgr.OffersInAGame * MiniGameAdUi.ExtraMoves;
        var rows = content.Tables.MiniGameDataList;
        // The most tiles times the first value bounds the sum on the board, and Log2 rounds down
        // to the largest power of two within it: a sum of 200 gives 7 rows, for 2 to 128.
        int values = BitOperations.Log2(MostTiles * CreateElementCtrl.FirstValue);
        if (rows.Count != values)
            yield return new Fault(new Place(Content.TableFile(Table)), $"there must be {values} rows, for the values 2 to {1 << values}");

        foreach (var (i, row) in rows.Index())
        {
            if (row.Id != i + 1 || row.Num != 2 << i)
                yield return Cell("Num").Fault($"this row must have the id {i + 1} and the value {2 << i}");
            if (row.Pic is null || (row.AwardShowType != 0 && row.AwardShow is null))
                yield return Cell(row.Pic is null ? "Pic" : "AwardShow").Fault("this needs a picture");

            string[][] awards = [.. (row.Award ?? "").Split(';').Select(entry => entry.Split(','))];
            if (row.AwardShowType == 0 && awards is not [[_, _]])
                yield return Cell("Award").Fault("this must be one item and its count");
            // The weight is an entry's third field, and a missing or unreadable one counts as 0.
            if (row.AwardShowType != 0
                && awards.Sum(entry => int.TryParse(entry.ElementAtOrDefault(2), out int weight) ? weight : 0) < HighestDraw)
                yield return Cell("Award").Fault($"the weights must add up to at least {HighestDraw}");

            Value Cell(string column) => content.Column(Table, column)[i];
        }
    }
}
