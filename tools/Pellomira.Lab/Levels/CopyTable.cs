using Pellomira.Game.Foundation;

namespace Pellomira.Lab.Levels;

/// <summary>The table of levels as text, so that some columns can be rewritten and every other cell kept exactly as it stands.</summary>
public sealed class CopyTable
{
    readonly string path;
    readonly List<string> lines;
    readonly string[] names;

    public CopyTable(string path)
    {
        this.path = path;
        lines = [.. TableText.SplitLines(File.ReadAllText(path).ReplaceLineEndings("\n"))];
        names = lines[1].Split('\t');
    }

    public int Levels => lines.Count - TableText.HeaderLines;

    public void Set(int level, IReadOnlyDictionary<string, string> columns) => lines[TableText.HeaderLines + level - 1] = With(level, columns);

    /// <summary>The level's row as it would be with those columns, leaving the table as it is.</summary>
    public GCopyData RowWith(int level, IReadOnlyDictionary<string, string> columns) => GCopyData.ParseDataRow(With(level, columns));

    string With(int level, IReadOnlyDictionary<string, string> columns)
    {
        string[] cells = lines[TableText.HeaderLines + level - 1].Split('\t');
        foreach (var (name, value) in columns)
        {
            int cell = Array.IndexOf(names, name);
            if (cell < 0)
                throw new ArgumentException($"\"copy\" has no column \"{name}\".", nameof(columns));
            cells[cell] = value;
        }
        return string.Join('\t', cells);
    }

    public void Save() => File.WriteAllText(path, string.Join('\n', lines) + "\n");
}
