/*
 * Checks the cells of the copy table that decide what is drawn and which boss appears, and reports
 * each fault on its cell. Plain columns go through the local Where, while the list of special
 * cards is split and judged entry by entry.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;

namespace Pellomira.Lab.Lint;

/// <summary>What the table needs of a level's row: a first pile card, special kinds that can be drawn, and a boss that exists.</summary>
static class LevelRows
{
    public static IEnumerable<Fault> Check(Content content)
    {
        var levels = content.Tables.CopyDataList;
        // Pairs each parsed row with its cell by position, so the fault can point at the cell.
        IEnumerable<Fault> Where(string column, Func<GCopyData, bool> isFaulty, string problem) =>
            levels.Zip(content.Column("copy", column)).Where(row => isFaulty(row.First)).Select(row => row.Second.Fault(problem));

        return
        [
            .. Where("DrawNum", level => level.DrawNum < 1, "the pile's first card is one of these, so there must be at least one"),
            .. Where("BossPerfabName", row => row.IsBossScent == 1 && !BossUi.Figures.Contains(row.BossPerfabName), "there is no such boss"),
            .. Where("BossSkillType", level => level is { IsBossScent: 1, BossSkillType: not (1 or 2) }, "a boss drops cards (1) or stones (2)"),
            .. content.Filled("copy", "SpecialCardProbability").SelectMany(cell => cell.Split(';')).Where(entry => !IsDrawnKind(entry.Text))
                .Select(entry => entry.Fault($"\"{entry.Text}\" is not a kind that can be drawn and its chance")),
        ];
    }

    /// <summary>
    /// An entry is exactly two whole numbers, the kind and its chance: "5" and "5,20,1" both fail
    /// on the pattern before any kind is looked at.
    /// </summary>
    static bool IsDrawnKind(string entry) =>
        entry.Split(',') is [var kind, var chance] && int.TryParse(chance, out _) && int.TryParse(kind, out int number)
        && ((PokerType)number).IsPileSpecial() && (PokerType)number is not (PokerType.Wild or PokerType.DesIce);
}
