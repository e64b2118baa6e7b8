namespace Pellomira.Game.Foundation;

/// <summary>A row of "streak". The row at position n - 1 is level n.</summary>
/// <param name="StreakScore">The coins for a card, by the length of the combo from 0 to 49.</param>
public sealed record GStreakData(int Id, int Level, IReadOnlyList<int> StreakScore)
{
    public static GStreakData ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        return new(cells.Int(1), cells.Int(2), Enumerable.Range(3, 50).Select(cells.Int).ToArray());
    }
}
