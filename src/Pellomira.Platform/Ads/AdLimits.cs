using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Pellomira.Platform;

/// <summary>The operator's limits: one JSON object with a member for each placement that has any.</summary>
public sealed class AdLimits
{
    public const string FileName = "ad-limits.json";

    readonly Dictionary<string, string> placements = [];

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public AdLimits(string json)
    {
        // Read as a document, since the serialiser's first use without a context costs the start several frames.
        using var document = JsonDocument.Parse(json);
        var limits = document.RootElement;
        if (limits.ValueKind == JsonValueKind.Null)
            return;
        if (limits.ValueKind != JsonValueKind.Object)
            throw new JsonException($"The limits are a JSON {limits.ValueKind}, not an object.");
        foreach (var placement in limits.EnumerateObject())
            placements[placement.Name] = placement.Value.GetRawText();
    }

    /// <summary>The placement's JSON text; empty when it has none.</summary>
    public string this[string placementId] => placements.GetValueOrDefault(placementId, "");

    /// <summary>Reads the file beside the executable. Without a usable one, every placement has the game's defaults.</summary>
    public static AdLimits Load(ILogger log, string? folder = null)
    {
        try
        {
            return new(File.ReadAllText(Path.Combine(folder ?? AppContext.BaseDirectory, FileName)));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            log.LogWarning("{File} is not used: {Reason}", FileName, failure.Message);
            return new("{}");
        }
    }
}
