/*
 * Holds the config rows as text and converts a value to a number each time it is read. The
 * constructor first takes in the rows, where a repeated key or a malformed number throws, and then
 * looks up the listed keys, so an absent one throws as well.
 */
namespace Pellomira.Game.Foundation;

/// <summary>The tuning values of the table "config", by <see cref="ConfigKey"/>.</summary>
public sealed class Config
{
    public const string TableName = "config";

    const int KeyCell = 1;
    const int ValueCell = 3;

    readonly Dictionary<string, string> dataDict = [];

    /// <summary>Checks every key that the game reads now, so that none can fail in the middle of a level.</summary>
    public Config(TableText table)
    {
        table.ForEachRow(ParseDataRow);
        foreach (var key in ConfigKey.Integers.Concat(ConfigKey.Decimals).Concat(ConfigKey.IntegerLists).Concat(ConfigKey.Texts))
            _ = GetStringValue(key);
    }

    /// <summary>
    /// Copies the dictionary, so the initializer in With adds or overwrites a key in the copy
    /// alone. The checks of the other constructor do not run again.
    /// </summary>
    Config(Config original) => dataDict = new(original.dataDict);

    public int GetIntValue(string skey) => Cells.TryInt(GetStringValue(skey), out var value) ? value : throw Mistyped(skey, "an integer");

    public float GetFloatValue(string skey) => Cells.TryFloat(GetStringValue(skey), out var value) ? value : throw Mistyped(skey, "a number");

    public string GetStringValue(string skey) =>
        dataDict.GetValueOrDefault(skey) ?? throw new TableException($"the key \"{skey}\" is missing", TableName);

    /// <summary>A copy with one value changed.</summary>
    public Config With(string key, string value) => new(this) { dataDict = { [key] = value } };

    void ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        var (key, value) = (cells[KeyCell], cells[ValueCell]);
        if (!dataDict.TryAdd(key, value))
            throw Cells.Fault(KeyCell, $"the key \"{key}\" is given twice");

        // The getters read dataDict, so the row must be added before this. Their results are
        // dropped, because only the exception for a malformed value matters here.
        if (ConfigKey.Integers.Contains(key))
            GetIntValue(key);
        else if (ConfigKey.Decimals.Contains(key))
            GetFloatValue(key);
        else if (ConfigKey.IntegerLists.Contains(key))
            cells.Ints(ValueCell);
    }

    TableException Mistyped(string key, string type) => new($"\"{dataDict[key]}\" of \"{key}\" is not {type}", TableName, cell: ValueCell);
}
