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
        var (param1, param2) = Pair(cells, 7) ?? (0, cells.Int(7));
        var (propId, propNum) = Pair(cells, 9) ?? (0, 0);
        var (link, island) = Pair(cells, 12) ?? (cells.Int(12), 0);
        return new(
            cells.Int(1), cells.Int(2), cells.Int(3), cells.Int(4), cells.Int(5), cells.Int(6), param1, param2, cells.Text(8),
            propId, propNum, cells.Int(10), cells.Int(11), link, island);
    }

    /// <summary>
    /// The two values of a cell that holds exactly two, (0, 0) for one with a "," that holds more or fewer, and null for one
    /// without a ",".
    /// </summary>
    static (int, int)? Pair(Cells cells, int cell) => cells.Values(cell).Length switch
    {
        < 2 => null,
        2 when cells.Ints(cell) is [var first, var second] => (first, second),
        _ => (0, 0),
    };
}
