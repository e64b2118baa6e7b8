using System.Collections;

namespace Pellomira.Game.Foundation;

/// <summary>The lines of one table: three header lines, then a line for each row.</summary>
public sealed record TableText(string Name, TableLines Lines)
{
    public const int HeaderLines = 3;

    public static TableLines SplitLines(string text) => new(text);

    /// <summary>The line of the file that holds the row at this position, as an editor numbers it.</summary>
    public int RowNumber(int position) => Lines.LineNumber(position + HeaderLines);

    public T[] Rows<T>(Func<string, T> parseDataRow)
    {
        List<T> rows = [];
        ForEachRow(line => rows.Add(parseDataRow(line)));
        return [.. rows];
    }

    public void ForEachRow(Action<string> parseDataRow)
    {
        foreach (var (position, line) in Lines.Skip(HeaderLines).Index())
        {
            try
            {
                parseDataRow(line);
            }
            catch (TableException fault)
            {
                throw new TableException(fault.Problem, Name, RowNumber(position), fault.Cell);
            }
        }
    }
}

/// <summary>A table's text split at LF only. The first empty piece, normally the one after the last LF, is no line.</summary>
public sealed class TableLines : IReadOnlyList<string>
{
    readonly List<string> lines;
    readonly int dropped;

    public TableLines(string text)
    {
        lines = [.. text.Split('\n')];
        dropped = lines.IndexOf("");
        if (dropped < 0)
            return;

        // Within a run of empty lines any one may go; the last leaves the others on the lines where an editor shows them.
        while (dropped + 1 < lines.Count && lines[dropped + 1].Length == 0)
            dropped++;
        lines.RemoveAt(dropped);
    }

    TableLines() => (lines, dropped) = ([], -1);

    public static TableLines Empty { get; } = new();

    public int Count => lines.Count;

    public string this[int index] => lines[index];

    /// <summary>Where a line stands in the file, from 1, counting the empty line that was left out.</summary>
    public int LineNumber(int index) => index + (dropped >= 0 && index >= dropped ? 2 : 1);

    public IEnumerator<string> GetEnumerator() => lines.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
