/*
 * Tests the offer calendar, mostly through the server's endpoints: an offer with a repeating
 * schedule appears only while a round runs, and carries that round's dates. Each test moves the
 * manual clock a number of days on from 3 March 2031 and asks. The last test feeds faulty
 * calendars straight to the parser and looks for the place named in the error.
 */
using Pellomira.Server.Offers;
using Pellomira.Server.Wire;

namespace Pellomira.Server.Tests;

public class OfferCalendarTests
{
    // The test server's clock starts on 3 March 2031.
    const string Weekend = """
        [{ "_id": "weekend", "schedule": { "first_day": "2031-03-15", "every_days": 7, "lasts_days": 2 },
           "package_list": [{ "bid": "pack" }] }]
        """;

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and only {{Weekend}} is filled in. Both
    /// lists hold the same offer, so one check serves both endpoints.
    /// </summary>
    const string Offers = $$"""
        { "timed_offers": {{Weekend}}, "vitality_events": {{Weekend}}, "first_recharge": { "_id": "first", "package_list": [] } }
        """;

    /// <summary>
    /// Twelve days on is 15 March, the first day; 13 is the second day of the same round; 19 is 22
    /// March, one round later. The end is the first day after the offer: 15 plus 2 gives 17.
    /// </summary>
    [Theory]
    [InlineData(12, "2031-03-15", "2031-03-17")]
    [InlineData(13, "2031-03-15", "2031-03-17")]
    [InlineData(19, "2031-03-22", "2031-03-24")]
    [InlineData(13 + 7 * 1000, "2050-05-14", "2050-05-16")]
    public void Each_round_has_its_own_dates_and_ids(int daysLater, string start, string end)
    {
        using var server = new TestServer(offers: Offers);
        server.Clock.Advance(TimeSpan.FromDays(daysLater));

        Assert.All([ApiPaths.TimedOffers + "?version=1.0.0", ApiPaths.VitalityEvents], url =>
        {
            var offer = Assert.Single(server.Get(url).Json.AsArray())!.AsObject();
            // The start date is appended to the offer's id and to each package's bid, so the next
            // round has different ones.
            Assert.Equal(($"weekend-{start}", $"pack-{start}"), (offer.Text("_id"), (string?)offer["package_list"]![0]!["bid"]));
            Assert.Equal(($"{start}T00:00:00.000", $"{end}T00:00:00.000"), (offer.Text("start_time"), offer.Text("end_time")));
            Assert.All(["version", "created", "updated", "host_list"], key => Assert.NotNull(offer[key]));
        });
        Assert.Equal("""{"_id":"first","package_list":[],"created":"","updated":""}""", server.Get(ApiPaths.FirstRecharge).Data);
    }

    /// <summary>
    /// Five days on is 8 March, before the first round. Fourteen is 17 March, the end date itself,
    /// when the offer is already over.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(14)]
    public void Nothing_runs_before_the_first_day_or_between_rounds(int daysLater)
    {
        using var server = new TestServer(offers: Offers);
        server.Clock.Advance(TimeSpan.FromDays(daysLater));
        // With nothing running, timed offers answer an empty text but vitality events an empty
        // list.
        Assert.Equal(("", "[]"), (server.Get(ApiPaths.TimedOffers).Data, server.Get(ApiPaths.VitalityEvents).Data));
    }

    /// <summary>
    /// Replace changes both copies of the weekend offer, and the message names the first,
    /// timed_offers[0]. Broken JSON has no such place, so there the parser's line number is looked
    /// for.
    /// </summary>
    [Theory]
    [InlineData("\"every_days\": 7", "\"every_days\": 0", "timed_offers[0]")]
    [InlineData("2031-03-15", "March", "timed_offers[0]")]
    [InlineData("\"bid\"", "\"id\"", "timed_offers[0]")]
    [InlineData("\"first\"", "1", "first_recharge")]
    [InlineData("[] }", "[ }", "LineNumber")]
    public void A_slip_of_the_operator_is_refused_with_its_place(string right, string wrong, string place) =>
        Assert.Contains(place, Assert.Throws<InvalidDataException>(() => OfferCalendar.Parse(Offers.Replace(right, wrong))).Message);
}
