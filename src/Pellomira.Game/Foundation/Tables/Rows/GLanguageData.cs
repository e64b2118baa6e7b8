namespace Pellomira.Game.Foundation;

/// <summary>A row of "language": the currency in which a language shops.</summary>
public sealed record GLanguageData(int Id, int Language, int Currency)
{
    public static GLanguageData ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        return new(cells.Int(1), cells.Int(2), cells.Int(3));
    }
}
