namespace Pellomira.Game.Foundation;

/// <summary>A row of "coinsbuy": a coin pack of the shop in one currency.</summary>
public sealed record GCoinsBuyData(
    int Id, int Type, string? Price, int CoinsAmount, string? Label, int Currency, string? Icon, string? CurrencySign,
    string? ProductID, int FirstBonus)
{
    public static GCoinsBuyData ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        return new(
            cells.Int(1), cells.Int(2), cells.Text(3), cells.Int(4), cells.Text(5), cells.Int(6), cells.Text(7), cells.Text(8),
            cells.Text(9), cells.Int(10));
    }
}
