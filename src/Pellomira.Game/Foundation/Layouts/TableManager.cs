using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Pellomira.Game.Foundation;

/// <summary>Reads the levels' JSON layouts.</summary>
public sealed class TableManager
{
    public static TableManager Instance => Run.Current.GetOrAdd<TableManager>();

    /// <summary>Layout texts, by lower-case table name, that take the place of shipped ones: a generator's drafts, a test's cards.</summary>
    public Dictionary<string, string> Drafts { get; } = [];

    /// <summary>Null, with a line in the log, when the layout is missing or is no JSON object.</summary>
    public JsonElement? GetValue(string tableName)
    {
        var name = tableName.ToLowerInvariant();
        var table = TableBase.Decode(Drafts.GetValueOrDefault(name) ?? Run.Current.Assets.ReadText($"LevelDatas/{name}.json"));
        if (table is null)
            Run.Current.Log.LogError("The layout {Name} is missing or is not a JSON object", name);
        return table;
    }

    /// <summary>Reads a layout anew. One that cannot be read has no <see cref="TableBase.table"/> and no records.</summary>
    public LevelData levelData(int index) => new(FormattableString.Invariant($"level_{index}"));
}
