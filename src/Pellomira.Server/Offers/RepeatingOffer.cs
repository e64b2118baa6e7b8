using System.Globalization;
using System.Text.Json.Nodes;
using Pellomira.Server.Wire;

namespace Pellomira.Server.Offers;

/// <summary>A timed offer or a vitality event as the operator wrote it: its wire form, with a schedule in place of its dates.</summary>
sealed class RepeatingOffer
{
    const int LongestCycleDays = 3660;

    readonly Schedule schedule;

    // Kept as text, because one calendar serves many threads and parsed nodes are not safe to share.
    readonly string template;

    /// <exception cref="InvalidDataException">The entry is malformed.</exception>
    public RepeatingOffer(JsonNode? entry, string place)
    {
        var offer = OfferCalendar.Checked(entry, place);
        if (offer["schedule"] is not JsonObject days
            || !DateOnly.TryParseExact(days.Text("first_day"), "O", CultureInfo.InvariantCulture, DateTimeStyles.None, out var firstDay)
            || Days(days["every_days"]) is not { } every || Days(days["lasts_days"]) is not { } lasts || lasts > every)
        {
            throw new InvalidDataException($"{place}: \"schedule\" needs a \"first_day\", and \"lasts_days\" from 1 to \"every_days\".");
        }

        offer.Remove("schedule");
        schedule = new Schedule(firstDay, every, lasts);
        template = offer.ToJsonString();
    }

    /// <summary>The round that runs on this day, if any. Its ids are its own, since games remember the ids they have seen.</summary>
    public JsonObject? RoundOn(DateOnly day)
    {
        if (schedule.RoundOn(day) is not { } start)
            return null;

        var round = JsonNode.Parse(template)!.AsObject();
        round["_id"] = $"{round["_id"]}-{start.ToIso()}";
        foreach (var package in round["package_list"]!.AsArray())
            package!["bid"] = $"{package["bid"]}-{start.ToIso()}";

        round["created"] = Midnight(schedule.FirstDay);
        round["updated"] = Midnight(start);
        round["start_time"] = Midnight(start);
        round["end_time"] = Midnight(start.AddDays(schedule.LastsDays));
        round.TryAdd("version", "");
        round.TryAdd("host_list", new JsonArray());
        return round;
    }

    // No zone: each game reads the moment on its own clock.
    static string Midnight(DateOnly day) => day.ToIso() + "T00:00:00.000";

    static int? Days(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out int days) && days is > 0 and <= LongestCycleDays ? days : null;
}
