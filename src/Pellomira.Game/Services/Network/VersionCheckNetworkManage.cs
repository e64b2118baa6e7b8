/*
 * Sends two requests, one for the server's time and one for the version check. The time request
 * passes no handlers, so its outcome arrives through the inherited events that Created ties to
 * OnTime and OnTimeFailed. The version check hands in its own pair, which raise the public events.
 */
using System.Text.Json.Nodes;
using Pellomira.Game.Foundation;
using Pellomira.Platform;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Services;

/// <summary>Asks the server's time, and lets every answer drive the <see cref="DailyReset"/>.</summary>
public sealed class VersionCheckNetworkManage : NetworkBase
{
    public event RequestSucceeded? OnCheckVersionSucceded;
    public event RequestFailed? OnCheckVersionFailed;
    public event RequestFailed? OnGetServerTimeFailed;

    public static VersionCheckNetworkManage Instance => Run.Current.Get<VersionCheckNetworkManage>();

    public void GetServerTime() => GetRequest(Constant.Network.URI_SERVER_TIME_VERIFY);

    public void CheckVersion() => PostRequest(Constant.Network.URI_VERSION_CHECK, [], new(
        (response, result) => OnCheckVersionSucceded?.Invoke(response, result),
        (response, message) => OnCheckVersionFailed?.Invoke(response, message)));

    protected override void Created()
    {
        Provide(this);
        OnRequestSucceded += OnTime;
        OnRequestFailed += OnTimeFailed;
    }

    static void OnTime(WebAnswer response, JsonObject? result)
    {
        // When no time can be parsed, the daily reset is left alone.
        if (ServerTime.Parse(result?.Text("data")) is { } now)
            DailyReset.Apply(now);
    }

    void OnTimeFailed(WebAnswer response, string message)
    {
        // Comes before the event, so its listeners run after the ad-free days were started.
        DailyReset.StartAdFreeDays(GUtils.GetTimeStamp());
        OnGetServerTimeFailed?.Invoke(response, message);
    }
}
