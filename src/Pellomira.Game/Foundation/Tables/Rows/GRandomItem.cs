namespace Pellomira.Game.Foundation;

/// <summary>A row of "randomitem": an item that an offer package may hold.</summary>
public sealed record GRandomItem(int id, int itemId, int weight)
{
    public static GRandomItem ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        return new(cells.Int(1), cells.Int(2), cells.Int(3));
    }
}
