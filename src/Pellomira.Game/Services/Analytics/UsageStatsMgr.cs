/*
 * Records events for the usage-analytics service, which the constructor starts with the key from
 * the settings. The Trace methods put a prefix before the event id, while TracePayment uses a
 * fixed name without one. All of them end in Send, which records the event and logs the outcome.
 */
using Microsoft.Extensions.Logging;
using Pellomira.Platform;
using static System.FormattableString;

namespace Pellomira.Game.Services;

/// <summary>Sends events with readable names to the usage-analytics service.</summary>
public sealed class UsageStatsMgr
{
    const string Prefix = "F_";

    readonly IAnalytics analytics = Run.Current.Get<IAnalytics>();

    public UsageStatsMgr() => analytics.Start(AnalyticsService.Usage, Run.Current.Get<Settings>().UsageStatsKey);

    public static UsageStatsMgr Instance => Run.Current.GetOrAdd<UsageStatsMgr>();

    public void TraceKey(string eventId) => Send(Prefix + eventId, []);

    /// <summary>
    /// The id serves twice, prefixed as the event's name and bare as the key of its one value:
    /// "Guide" and "3" give F_Guide with Guide=3.
    /// </summary>
    public void TraceString(string eventId, string eventName) => Send(Prefix + eventId, [new(eventId, eventName)]);

    public void TraceDictionary(string eventId, IEnumerable<KeyValuePair<string, string>> eventName) =>
        Send(Prefix + eventId, [.. eventName]);

    /// <summary>
    /// Quantity and price are written in the invariant culture, so the device's language cannot
    /// change the decimal point. The caller's parameters follow the fixed six.
    /// </summary>
    public void TracePayment(
        string productName, string productId, int quantity, decimal price, string currency, string transactionId,
        IEnumerable<KeyValuePair<string, string>> parameters) => Send("Payment",
    [
        new(nameof(productName), productName), new(nameof(productId), productId), new(nameof(quantity), Invariant($"{quantity}")),
        new(nameof(price), Invariant($"{price}")), new(nameof(currency), currency), new(nameof(transactionId), transactionId),
        .. parameters,
    ]);

    void Send(string name, KeyValuePair<string, string>[] values)
    {
        // A refused event is only logged; it is not tried again here.
        var isRecorded = analytics.Record(new(AnalyticsService.Usage, name, values));
        Run.Current.Log.LogDebug("Usage event {Name} recorded: {IsRecorded}", name, isRecorded);
    }
}
