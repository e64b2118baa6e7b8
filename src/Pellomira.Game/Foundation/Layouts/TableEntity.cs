using System.Globalization;
using System.Text.Json;

namespace Pellomira.Game.Foundation;

/// <summary>One record of a JSON table. A member that is missing or unreadable reads as "", 0 or false.</summary>
public class TableEntity(JsonElement table)
{
    const int FloatCharacters = 5;

    public int id { get; protected init; }

    public string GetStringInTable(string key) =>
        table.ValueKind != JsonValueKind.Object || !table.TryGetProperty(key, out var member) ? ""
        : member.ValueKind == JsonValueKind.Number ? member.GetDouble().ToString(CultureInfo.InvariantCulture)
        : member.ToString();

    public int GetIntInTable(string key) => Cells.TryInt(GetStringInTable(key), out var value) ? value : 0;

    /// <summary>Only the first five characters count, sign and point included: -3.257 reads as -3.25.</summary>
    public float GetFloatInTable(string key)
    {
        var text = GetStringInTable(key);
        return Cells.TryFloat(text[..Math.Min(text.Length, FloatCharacters)], out var value) ? value : 0;
    }

    public bool GetBoolInTable(string key) => GetIntInTable(key) != 0;
}
