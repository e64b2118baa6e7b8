/*
 * Parses a "pet" line, in which the rotation is the one cell that is checked for its count of
 * numbers.
 */
namespace Pellomira.Game.Foundation;

/// <summary>A row of "pet".</summary>
/// <param name="Show">The name of the pet's figure.</param>
public sealed record GPetData(int Id, string? Name, int Star, string? Show, string? Chips, Vector3 Rotation, int MaxLv, string? SkillShow)
{
    public static GPetData ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        // No numbers mean no rotation, one or two are a fault, and any after the third are
        // ignored.
        var rotation = cells.Floats(6) switch
        {
            [] => Vector3.Zero,
            [var x, var y, var z, ..] => new Vector3(x, y, z),
            _ => throw Cells.Fault(6, "a rotation has three numbers"),
        };
        return new(cells.Int(1), cells.Text(2), cells.Int(3), cells.Text(4), cells.Text(5), rotation, cells.Int(7), cells.Text(8));
    }
}
