using Pellomira.Game.Foundation;

namespace Pellomira.Lab.Lint;

/// <summary>The sources under content/, as the checks see them. Paths are relative to that folder.</summary>
public sealed class Content
{
    readonly string folder = Path.Combine(Checkout.Root, "content");
    readonly Func<string, string, string> edit;
    readonly Lazy<GameDataMgr> tables;

    /// <param name="edit">Changes the text of a path as it is read, so that a test can plant a fault.</param>
    public Content(Func<string, string, string>? edit = null)
    {
        this.edit = edit ?? ((_, text) => text);
        tables = new(() => new GameDataMgr(name => Exists(TableFile(name)) ? Lines(TableFile(name)) : null));
    }

    public GameDataMgr Tables => tables.Value;

    public static string TableFile(string table) => $"tables/{table}.tsv";

    public static string TextFile(LocalizationType language) => $"texts/{language.Tag()}.tsv";

    /// <summary>Compares with exact case on every system, as the packed archive does.</summary>
    public bool Exists(string path) =>
        File.Exists(Path.Combine(folder, path)) && Files(Path.GetDirectoryName(path)!, Path.GetFileName(path)).Contains(path);

    public IEnumerable<string> Files(string below, string pattern) =>
        (Directory.Exists(Path.Combine(folder, below)) ? Directory.GetFiles(Path.Combine(folder, below), pattern, SearchOption.AllDirectories) : [])
        .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

    /// <summary>The game's C# sources, by their path from the checkout's root.</summary>
    public IEnumerable<(string Path, string Text)> Code() =>
        from file in Directory.GetFiles(Path.Combine(Checkout.Root, "src"), "*.cs", SearchOption.AllDirectories)
        let path = Path.GetRelativePath(Checkout.Root, file).Replace('\\', '/')
        where !path.Contains("/obj/", StringComparison.Ordinal) && !path.Contains("/bin/", StringComparison.Ordinal)
        orderby path
        select (path, edit(path, File.ReadAllText(file)));

    public byte[] Bytes(string path) => File.ReadAllBytes(Path.Combine(folder, path));

    public string Text(string path) => edit(path, File.ReadAllText(Path.Combine(folder, path)).ReplaceLineEndings("\n"));

    public TableLines Lines(string path) => TableText.SplitLines(Text(path));

    /// <summary>One cell for each row of a table, from the column that has this name in the second header line.</summary>
    public IReadOnlyList<Value> Column(string table, string name)
    {
        var lines = Lines(TableFile(table));
        var cell = Array.IndexOf(lines[1].Split('\t'), name);
        if (cell < 0)
            throw new ArgumentException($"The table \"{table}\" has no column \"{name}\".", nameof(name));

        return [.. lines.Skip(TableText.HeaderLines).Select((line, position) =>
            new Value(line.Split('\t').ElementAtOrDefault(cell) ?? "", new Place(TableFile(table), lines.LineNumber(position + TableText.HeaderLines), cell)))];
    }

    /// <summary>The cell that holds the value of a key of "config".</summary>
    public Value ConfigValue(string key) =>
        Column("config", "Key").Zip(Column("config", "Value")).First(pair => pair.First.Text == key).Second;

    /// <summary>The cells of a column that are not empty.</summary>
    public IEnumerable<Value> Filled(string table, string name) => Column(table, name).Where(cell => cell.Text.Length > 0);

    public IEnumerable<(Value Key, Value Text)> Texts(LocalizationType language) =>
        from line in Text(TextFile(language)).Split('\n').Index()
        where line.Item.Length > 0
        let cells = line.Item.Split('\t', 2)
        let place = new Place(TextFile(language), line.Index + 1)
        select (new Value(cells[0], place with { Cell = 0 }), new Value(cells.ElementAtOrDefault(1) ?? "", place with { Cell = 1 }));
}
