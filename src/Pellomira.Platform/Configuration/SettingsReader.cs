/*
 * Parses the settings text once, in the constructor, into a table of raw values, and each typed
 * read then takes its key out of that table. A value of the wrong kind or form ends in a
 * SettingsException that names the key. What is left after the last read was asked for by nobody,
 * so RejectUnreadKeys belongs after all the reads. A key can be read only once, as a second read
 * finds it absent.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Pellomira.Platform;

/// <summary>Hands out the values of a flat JSON object one key at a time, checking each.</summary>
sealed class SettingsReader
{
    readonly Dictionary<string, JsonElement> unread = [];

    public SettingsReader(string json)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json));
        string? key = null;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException();

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                key = reader.GetString()!;
                // ParseValue moves the reader from the name to the end of its value, nested ones
                // included, so the next Read meets another name or the closing brace.
                if (!unread.TryAdd(key, JsonElement.ParseValue(ref reader)))
                    throw Fault(key, "is given twice");
            }

            // Throws when anything follows the object.
            reader.Read();
        }
        catch (JsonException)
        {
            throw key is null
                ? new SettingsException($"{Settings.FileName} is not a JSON object.")
                : Fault(key, "or what follows it is not valid JSON");
        }
    }

    public string Text(string key, string form, string expected) =>
        OptionalText(key, form, expected) ?? throw Fault(key, $"must be {expected}");

    public string? OptionalText(string key, string form, string expected)
    {
        if (!unread.Remove(key, out var value) || value.ValueKind == JsonValueKind.Null)
            return null;

        // The group ties both anchors to the whole form: with "A|B", the text "AB" is refused,
        // though a bare \AA|B\z would match it.
        return value.ValueKind == JsonValueKind.String && Regex.IsMatch(value.GetString()!, $@"\A(?:{form})\z")
            ? value.GetString()
            : throw Fault(key, $"must be {expected}");
    }

    /// <summary>
    /// Only exact names pass the pattern, which keeps out the numbers and comma-separated lists
    /// that Enum.Parse would accept.
    /// </summary>
    public T Choice<T>(string key) where T : struct, Enum =>
        Enum.Parse<T>(Text(key, string.Join('|', Enum.GetNames<T>()), $"one of {string.Join(", ", Enum.GetNames<T>())}"));

    public bool Flag(string key) =>
        unread.Remove(key, out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? value.GetBoolean()
            : throw Fault(key, "must be true or false");

    public string? OptionalOrigin(string key) => OptionalAddress(key, "[^/?#@]+", "with no path or trailing slash");

    public string? OptionalFolder(string key) => OptionalAddress(key, "[^?#@]+/", "ending in a slash");

    /// <summary>A misspelt optional key would otherwise pass for an unset one.</summary>
    public void RejectUnreadKeys()
    {
        if (unread.Count > 0)
            throw Fault(unread.Keys.First(), "is not a setting");
    }

    string? OptionalAddress(string key, string form, string shape)
    {
        var expected = $"null or an https address (http only on loopback) {shape}";
        if (OptionalText(key, $"https?://{form}", expected) is not { } text)
            return null;

        // Plain http passes for localhost but not for another host. The text is returned as
        // written, not as Uri would normalise it.
        return Uri.TryCreate(text, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttps || address.IsLoopback)
            ? text
            : throw Fault(key, $"must be {expected}");
    }

    static SettingsException Fault(string key, string problem) => new($"{Settings.FileName}: \"{key}\" {problem}.");
}
