namespace Pellomira.Game.Foundation;

/// <summary>A row of "quest".</summary>
/// <param name="desc">The text key of its description.</param>
/// <param name="propId">The item that it pays.</param>
/// <param name="linkZhang">The island to which its link leads.</param>
public sealed record GQuest(
    int id, int questId, int questType, int group, int openLimit, int conditionType, int conditionParam1, int conditionParam2,
    string? desc, int propId, int propNum, int timeLimit, int probability, int link, int linkZhang)
{
    public static GQuest ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        var (param1, param2) = cells.Ints(7) switch { [var only] => (0, only), [var first, var second] => (first, second), _ => (0, 0) };
        var (propId, propNum) = cells.Ints(9) is [var item, var count] ? (item, count) : (0, 0);
        var (link, island) = cells.Ints(12) switch { [var only] => (only, 0), [var first, var second] => (first, second), _ => (0, 0) };
        return new(
            cells.Int(1), cells.Int(2), cells.Int(3), cells.Int(4), cells.Int(5), cells.Int(6), param1, param2, cells.Text(8),
            propId, propNum, cells.Int(10), cells.Int(11), link, island);
    }
}
