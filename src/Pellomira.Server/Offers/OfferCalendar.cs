using System.Text.Json;
using System.Text.Json.Nodes;
using Pellomira.Server.Wire;

namespace Pellomira.Server.Offers;

/// <summary>The three offer lists of an operator's file. It never changes, so any number of servers can share one.</summary>
public sealed class OfferCalendar
{
    public const string FileName = "offers.json";

    static readonly JsonDocumentOptions HandWritten = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    static readonly Lazy<OfferCalendar> BesideExecutable = new(() => Load(Path.Combine(AppContext.BaseDirectory, FileName)));

    readonly string firstRecharge = "";
    readonly RepeatingOffer[] timedOffers;
    readonly RepeatingOffer[] vitalityEvents;

    OfferCalendar(JsonObject file)
    {
        timedOffers = Repeating(file, "timed_offers");
        vitalityEvents = Repeating(file, "vitality_events");
        if (file["first_recharge"] is { } entry)
        {
            // Each tier is bought once in a lifetime, so these ids never change.
            var offer = Checked(entry, "first_recharge");
            offer.TryAdd("created", "");
            offer.TryAdd("updated", "");
            firstRecharge = offer.ToJsonString();
        }
    }

    public static OfferCalendar Empty { get; } = new([]);

    /// <summary>The file that lies beside the executable, read once.</summary>
    public static OfferCalendar Shipped => BesideExecutable.Value;

    /// <exception cref="InvalidDataException">The file cannot be read or is malformed; the message says where.</exception>
    public static OfferCalendar Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{Path.GetFileName(path)}: {fault.Message}", fault);
        }
    }

    /// <inheritdoc cref="Load"/>
    public static OfferCalendar Parse(string json)
    {
        try
        {
            return new OfferCalendar(JsonNode.Parse(json, documentOptions: HandWritten) as JsonObject
                ?? throw new InvalidDataException("The offers must be a JSON object."));
        }
        catch (JsonException fault)
        {
            throw new InvalidDataException(fault.Message, fault);
        }
    }

    /// <summary>Empty without such an offer.</summary>
    internal string FirstRecharge() => firstRecharge;

    /// <summary>Empty while nothing runs, which lets the games forget the ids of past rounds.</summary>
    internal string TimedOffers(DateOnly day) => Running(timedOffers, day) is { Count: > 0 } offers ? offers.ToJsonString() : "";

    internal string VitalityEvents(DateOnly day) => Running(vitalityEvents, day).ToJsonString();

    /// <summary>Checks the ids, which are all that the server itself reads of an offer.</summary>
    internal static JsonObject Checked(JsonNode? entry, string place) =>
        entry is JsonObject offer && offer.Text("_id") is not null && offer["package_list"] is JsonArray packages
        && packages.All(package => (package as JsonObject)?.Text("bid") is not null)
            ? offer
            : throw new InvalidDataException($"{place}: an offer needs an \"_id\" and a \"package_list\" with a \"bid\" in each entry.");

    static JsonArray Running(RepeatingOffer[] offers, DateOnly day) => [.. offers.Select(offer => offer.RoundOn(day)).OfType<JsonNode>()];

    static RepeatingOffer[] Repeating(JsonObject file, string key) => file[key] switch
    {
        null => [],
        JsonArray list => [.. list.Select((entry, index) => new RepeatingOffer(entry, $"{key}[{index}]"))],
        _ => throw new InvalidDataException($"{key}: a list is expected."),
    };
}
