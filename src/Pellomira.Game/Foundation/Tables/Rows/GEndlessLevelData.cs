namespace Pellomira.Game.Foundation;

/// <summary>A row of "endlevel": the prizes of one endless round.</summary>
/// <param name="Awards">Entries of "item,count,weight", joined by ";".</param>
public sealed record GEndlessLevelData(int Id, string? Awards)
{
    public static GEndlessLevelData ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        return new(cells.Int(1), cells.Text(2));
    }
}
