using System.Globalization;
using System.Text.Json.Nodes;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Shop;

/// <summary>Reads the server's offers, where a number may come as a text. What is amiss is a <see cref="FormatException"/>.</summary>
static class OfferJson
{
    /// <summary>The objects of the array that the text holds, checked one by one as they are taken.</summary>
    public static IEnumerable<JsonObject> Entries(string text) => Objects(JsonText.ParseArray(text), "the list");

    public static IEnumerable<JsonObject> Entries(this JsonObject parent, string key) => Objects(parent[key] as JsonArray, key);

    public static JsonObject Entry(this JsonObject parent, string key) => parent[key] as JsonObject ?? throw Misshapen(key);

    public static string Word(this JsonObject parent, string key) => (parent[key] as JsonValue)?.ToString() ?? throw Misshapen(key);

    public static int Int(this JsonObject parent, string key) =>
        int.TryParse(parent.Word(key), CultureInfo.InvariantCulture, out int number) ? number : throw Misshapen(key);

    public static float Float(this JsonObject parent, string key) =>
        float.TryParse(parent.Word(key), NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : throw Misshapen(key);

    /// <summary>The date and time of day as they are written, on the device's clock, whatever zone follows them.</summary>
    public static DateTime Date(this JsonObject parent, string key)
    {
        string text = parent.Word(key).Split('.')[0].Replace('T', ' ');
        return DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date)
            ? date.DateTime
            : throw Misshapen(key);
    }

    /// <summary>For the keys that must be there although nothing reads them.</summary>
    public static void Require(this JsonObject parent, params string[] keys)
    {
        if (Array.Find(keys, key => !parent.ContainsKey(key)) is { } missing)
            throw Misshapen(missing);
    }

    public static FormatException Misshapen(string place) => new($"\"{place}\" is missing or has the wrong form.");

    static IEnumerable<JsonObject> Objects(JsonArray? list, string place) =>
        (list ?? throw Misshapen(place)).Select(entry => entry as JsonObject ?? throw Misshapen(place));
}
