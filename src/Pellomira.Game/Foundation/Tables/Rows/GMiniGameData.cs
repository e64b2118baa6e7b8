namespace Pellomira.Game.Foundation;

/// <summary>A row of "minigame": a tile of the merge game.</summary>
public sealed record GMiniGameData(int Id, int Num, string? Pic, string? Award, string? AwardShow, int AwardShowType)
{
    public static GMiniGameData ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        return new(cells.Int(1), cells.Int(2), cells.Text(3), cells.Text(4), cells.Text(5), cells.Int(6));
    }
}
