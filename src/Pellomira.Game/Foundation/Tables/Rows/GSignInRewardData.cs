/*
 * Parses a "loginawards" line, keeping cell 3 both as text and as an item with its count.
 */
namespace Pellomira.Game.Foundation;

/// <summary>A row of "loginawards": one day of the sign-in.</summary>
public sealed record GSignInRewardData(int Id, int Days, string? Awards, int itemId, int count)
{
    public static GSignInRewardData ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        // Numbers 5, 2, 9 give item 5 and count 2; a lone 5 is a fault.
        var (itemId, count) = cells.Ints(3) switch
        {
            [] => (0, 0),
            [var first, var second, ..] => (first, second),
            _ => throw Cells.Fault(3, "a reward is an item and a count"),
        };
        return new(cells.Int(1), cells.Int(2), cells.Text(3), itemId, count);
    }
}
