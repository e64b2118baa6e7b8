using System.Globalization;
using Pellomira.Game.Foundation;
using Pellomira.Platform;

namespace Pellomira.Game.Services;

public enum TimeFetchFailure
{
    /// <summary>No answer came, or an HTTP error.</summary>
    Transport,

    /// <summary>The answer is not a JSON object.</summary>
    Garbled,

    /// <summary>The status is not 0, or the data is no time stamp.</summary>
    Refused,
}

/// <summary>A reading of the game server's clock, by which days turn and cool-downs run.</summary>
/// <param name="Stamp">As it came, and as it is saved.</param>
/// <param name="Local">In the device's time zone, in whole seconds.</param>
public readonly record struct ServerTime(string Stamp, DateTime Local)
{
    /// <summary>The seconds from 1 January 1970 00:00 to <see cref="Local"/>: the scale of the coin box.</summary>
    public long LocalSeconds => (long)(Local - DateTime.UnixEpoch).TotalSeconds;

    public static ServerTime? Parse(string? stamp) => GUtils.TryGetTime(stamp, out var local) ? new ServerTime(stamp!, local) : null;

    /// <summary>The time saved under a key; null when there is none.</summary>
    public static ServerTime? Saved(string key) => Parse(GUtils.GetProfileString(key));

    /// <summary>A routine that asks the server's time for one feature. It does not run the daily reset.</summary>
    public static IEnumerable<Wait> Fetch(Action<ServerTime> onTime, Action<TimeFetchFailure>? onFailure = null)
    {
        var call = Web.Send(WebQuery.Get(Web.ServerUrl(Constant.Network.URI_SERVER_TIME_VERIFY)));
        yield return call.Ended();

        if (!call.Succeeded)
            onFailure?.Invoke(TimeFetchFailure.Transport);
        else if (ServerEnvelope.Read(call) is not { } envelope)
            onFailure?.Invoke(TimeFetchFailure.Garbled);
        else if (Parse(envelope.Data) is not { } now)
            onFailure?.Invoke(TimeFetchFailure.Refused);
        else
            onTime(now);
    }

    public void Save(string key) => GUtils.SetProfileString(key, Stamp);

    /// <summary>Calendar days: one minute across midnight is one day.</summary>
    public int DaysSince(ServerTime earlier) => (Local.Date - earlier.Local.Date).Days;

    public bool IsLaterDayThan(ServerTime other) => DaysSince(other) > 0;

    /// <summary>Time that really passed, so a change to summer time neither shortens nor lengthens a cool-down.</summary>
    public long SecondsSince(ServerTime earlier) => UnixSeconds - earlier.UnixSeconds;

    long UnixSeconds => long.Parse(Stamp.Split('.')[0], CultureInfo.InvariantCulture);
}
