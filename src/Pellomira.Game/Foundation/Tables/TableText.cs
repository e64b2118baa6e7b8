namespace Pellomira.Game.Foundation;

/// <summary>The lines of one table: three header lines, then a line for each row.</summary>
public sealed record TableText(string Name, IReadOnlyList<string> Lines)
{
    public const int HeaderLines = 3;

    /// <summary>Splits at LF only. The first empty piece, normally the one after the last LF, is no line.</summary>
    public static List<string> SplitLines(string text)
    {
        List<string> lines = [.. text.Split('\n')];
        lines.Remove("");
        return lines;
    }

    /// <summary>The line of the file that holds the row at this position, as an editor numbers it.</summary>
    public static int RowNumber(int position) => position + HeaderLines + 1;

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
