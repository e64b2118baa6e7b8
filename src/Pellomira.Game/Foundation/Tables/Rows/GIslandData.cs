namespace Pellomira.Game.Foundation;

/// <summary>A row of "island".</summary>
/// <param name="Open">1 when the island can be played in this build.</param>
/// <param name="UnlockStart">The stars, over all levels, that unlock it.</param>
public sealed record GIslandData(
    int Id, int Scene, string? Icon, string? Name, int Open, int Music, int maxLevelId, int minLevelId, int UnlockStart,
    string? ChapterReward, int plateGuideId)
{
    public static GIslandData ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        return new(
            cells.Int(1), cells.Int(2), cells.Text(3), cells.Text(4), cells.Int(5), cells.Int(6), cells.Int(7), cells.Int(8),
            cells.Int(9), cells.Text(10), cells.IntWithoutCr(11));
    }
}
