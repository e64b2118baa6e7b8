/*
 * Sends trace events to the analytics platform under its Trace service. The public methods only
 * choose an event name and shape the key and value pairs; all of them pass through Send, which
 * records the event if EnsureStarted reports a running service. The constructor makes the first
 * attempt to start it, and later events repeat the attempt until one succeeds. Payments go through
 * SendPayment, which replaces the receipt with its SHA-256 digest before anything is recorded.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Logging;
using Pellomira.Platform;

namespace Pellomira.Game.Services;

/// <summary>Sends coded events, logins and payments to the trace service.</summary>
public sealed class AdTraceManager
{
    // The zone for outside the service's home market.
    const int Zone = 0;

    /// <summary>
    /// Filled before the constructor body runs, which matters because that body already calls Start
    /// on it.
    /// </summary>
    readonly IAnalytics analytics = Run.Current.Get<IAnalytics>();
    /// <summary>
    /// Turns true on the first successful start and is not reset here.
    /// </summary>
    bool isStarted;

    public AdTraceManager() => EnsureStarted();

    public static AdTraceManager Instance => Run.Current.GetOrAdd<AdTraceManager>();

    public void TraceKey(string key) => Send(key, []);

    public void TraceString(string key, string value) => Send(key, [new("value", value)]);

    public void TraceDictionary(string key, IEnumerable<KeyValuePair<string, string>> dic) => Send(key, [.. dic]);

    /// <summary>
    /// The event is named CountKey and the given key travels as its value, so CountKey("x") sends
    /// key=x. Logins and payments also take their event names from nameof, so renaming such a
    /// method renames the event it sends.
    /// </summary>
    public void CountKey(string key) => Send(nameof(CountKey), [new("key", key)]);

    public void GuestLogin(string playerId) => SendForPlayer(nameof(GuestLogin), playerId);

    public void FacebookLogin(string playerId) => SendForPlayer(nameof(FacebookLogin), playerId);

    public void TwitterLogin(string playerId) => SendForPlayer(nameof(TwitterLogin), playerId);

    public void PortalLogin(string playerId) => SendForPlayer(nameof(PortalLogin), playerId);

    /// <summary>
    /// JSON and signature are joined without a separator, and the digest covers the joined text; a
    /// receiver must join them in the same order to get the same digest.
    /// </summary>
    public void TracePaymentForAndroid(string gameAccountId, string iabPurchaseOriginalJson, string iabPurchaseSignature) =>
        SendPayment(nameof(TracePaymentForAndroid), gameAccountId, null, iabPurchaseOriginalJson + iabPurchaseSignature);

    public void TracePaymentWithPlayerIdForIos(string playerId, string receiptDataString, bool isbase64) =>
        SendPayment(nameof(TracePaymentWithPlayerIdForIos), playerId, null, receiptDataString, isbase64);

    public void TracePaymentWithServerForAndroid(string playerId, string serverId, string purchaseJson, string signature) =>
        SendPayment(nameof(TracePaymentWithServerForAndroid), playerId, serverId, purchaseJson + signature);

    public void TracePaymentWithServerForIos(string playerId, string serverId, string receipt, bool isbase64) =>
        SendPayment(nameof(TracePaymentWithServerForIos), playerId, serverId, receipt, isbase64);

    public void TraceThirdpartyPaymentForIos(string playerId, string receipt) =>
        SendPayment(nameof(TraceThirdpartyPaymentForIos), playerId, null, receipt);

    public void TraceThirdpartyPaymentWithServerForIos(string playerId, string serverId, string receipt) =>
        SendPayment(nameof(TraceThirdpartyPaymentWithServerForIos), playerId, serverId, receipt);

    void SendForPlayer(string report, string playerId) => Send(report, [new("playerId", playerId)]);

    // The reports end in a plain file, so a digest stands for the receipt.
    void SendPayment(string report, string playerId, string? serverId, string receipt, bool isBase64 = false) => Send(report,
    [
        new("playerId", playerId),
        new("serverId", serverId ?? ""),
        new("receiptDigest", Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(receipt)))),
        new("isBase64", isBase64 ? "1" : "0"),
    ]);

    /// <summary>
    /// An event that comes while the service refuses to start is dropped, not queued. The debug
    /// line is written first, so it shows the attempt and does not prove that anything was
    /// recorded.
    /// </summary>
    void Send(string name, KeyValuePair<string, string>[] values)
    {
        Run.Current.Log.LogDebug("Trace {Name}", name);
        if (EnsureStarted())
            analytics.Record(new(AnalyticsService.Trace, name, values));
    }

    /// <summary>
    /// Once isStarted is true the || stops before Start, so a running service is not started again.
    /// The start text joins product id, promotion channel and zone: "p" and "c" give "p/c/0".
    /// </summary>
    bool EnsureStarted()
    {
        var settings = Run.Current.Get<Settings>();
        return isStarted = isStarted
            || analytics.Start(AnalyticsService.Trace, $"{settings.TraceProductId}/{settings.PromotionChannelId}/{Zone}");
    }
}
