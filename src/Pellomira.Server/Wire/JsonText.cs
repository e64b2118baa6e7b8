using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pellomira.Server.Wire;

/// <summary>Reads JSON that came from the other side and may be anything at all.</summary>
public static class JsonText
{
    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>The object that the text holds, or null when it holds anything else.</summary>
    public static JsonObject? ParseObject(string? text) => Parse(text) as JsonObject;

    public static JsonArray? ParseArray(string? text) => Parse(text) as JsonArray;

    /// <summary>The string under a key, or null when the key is missing or holds another type.</summary>
    public static string? Text(this JsonObject parent, string key) =>
        parent[key] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    static JsonNode? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;

        try
        {
            var parsed = JsonNode.Parse(text, documentOptions: Strict);

            // Strings are unescaped on first use. Half a surrogate pair must fail here, not in whoever reads it later.
            if (text.Contains(@"\ud", StringComparison.OrdinalIgnoreCase))
                parsed?.ToJsonString();
            return parsed;
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }
}
