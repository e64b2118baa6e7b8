namespace Pellomira.Game.Foundation;

/// <summary>A row of "item".</summary>
/// <param name="name">The text key of its name.</param>
/// <param name="note">The text key of its description.</param>
/// <param name="icon">Its picture, below "Sprite/UI/".</param>
public sealed record GItemData(int Id, string? name, string? note, string? icon, int type, int price)
{
    public static GItemData ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        return new(cells.Int(1), cells.Text(2), cells.Text(3), cells.Text(4), cells.Int(5), cells.IntWithoutCr(6));
    }
}
