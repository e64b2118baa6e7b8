namespace Pellomira.Lab.Lint;

/// <param name="File">The path below content/.</param>
/// <param name="Row">The line, from 1.</param>
/// <param name="Cell">The cell of that line, from 0.</param>
public sealed record Place(string File, int? Row = null, int? Cell = null)
{
    public override string ToString() => $"content/{File}{(Row is null ? "" : $", row {Row}")}{(Cell is null ? "" : $", cell {Cell}")}";
}

public sealed record Fault(Place Place, string Problem)
{
    public override string ToString() => $"{Place}: {Problem}";
}

/// <summary>A cell, or one of the values in it, that remembers where it stands.</summary>
public sealed record Value(string Text, Place Place)
{
    public Fault Fault(string problem) => new(Place, problem);

    public IEnumerable<Value> Split(char separator) => Text.Split(separator).Select(part => this with { Text = part });
}
