/*
 * Reads a "dashevent" line into four integers, taken from cells 1 to 4; cell 0 is skipped.
 */
namespace Pellomira.Game.Foundation;

/// <summary>A row of "dashevent".</summary>
public sealed record GDashEvent(int id, int type, int score, int limit)
{
    public static GDashEvent ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        return new(cells.Int(1), cells.Int(2), cells.Int(3), cells.Int(4));
    }
}
