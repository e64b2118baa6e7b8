namespace Pellomira.Game.Foundation;

/// <summary>A fault of the shipped tables. Its message says where it lies, and is shown before the game gives up starting.</summary>
/// <param name="row">The line of the table's file, from 1, headers included.</param>
/// <param name="cell">The cell of that line, from 0.</param>
public sealed class TableException(string problem, string? table = null, int? row = null, int? cell = null) : Exception
{
    public string Problem => problem;

    public string? Table => table;

    public int? Row => row;

    public int? Cell => cell;

    public override string Message =>
        table is null ? problem : $"Table \"{table}\"{(row is null ? "" : $", row {row}")}{(cell is null ? "" : $", cell {cell}")}: {problem}";
}
