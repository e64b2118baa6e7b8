namespace Pellomira.Game.Foundation;

/// <summary>A row of "audio".</summary>
/// <param name="Type">1 for music, anything else for a sound.</param>
/// <param name="Vol">The volume in percent.</param>
public sealed record GAudioData(int Id, int Type, string? FileName, int Vol)
{
    public static GAudioData ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        return new(cells.Int(1), cells.Int(2), cells.Text(3), cells.Int(4));
    }
}
