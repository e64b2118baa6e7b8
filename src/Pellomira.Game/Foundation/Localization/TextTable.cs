namespace Pellomira.Game.Foundation;

/// <summary>The table "text": every visible text by key and language. It never changes, so runs can share it.</summary>
public sealed class TextTable
{
    public const string TableName = "text";

    const int KeyCell = 2;
    const int FirstLanguageCell = 3;

    readonly Dictionary<string, string[]> mValues = [];
    readonly List<string> doubledKeys = [];

    public TextTable(TableText table) => table.ForEachRow(line =>
    {
        var key = new Cells(line)[KeyCell];
        if (!mValues.TryAdd(key, line.Split('\t')[FirstLanguageCell..]))
            doubledKeys.Add(key);
    });

    /// <summary>The keys of rows that were skipped because an earlier row has the same key.</summary>
    public IReadOnlyList<string> DoubledKeys => doubledKeys;

    public string? Find(string key, LocalizationType language) =>
        mValues.GetValueOrDefault(key)?.ElementAtOrDefault((int)language) is { Length: > 0 } text ? text : null;
}
