using System.Globalization;
using System.Text.Json.Nodes;

namespace Pellomira.Server.Endpoints;

/// <summary>What anyone may ask: the newest version and the time.</summary>
sealed class SystemEndpoints(ServerOptions options, TimeProvider time)
{
    public string Info()
    {
        var info = new JsonObject
        {
            ["LatestGameVersion"] = options.LatestGameVersion,
            ["ForceGameUpdate"] = options.ForceGameUpdate.ToString(),

            // The game insists on this key but only ever opens the address of its own channel.
            ["GameUpdateUrl"] = "",
        };
        foreach (var (channel, url) in options.GameUpdateUrls)
            info["GameUpdateUrl_" + channel] = url;
        if (!string.IsNullOrEmpty(options.ResourceHotFixPath))
            info["ResourceHotFixPath"] = options.ResourceHotFixPath;

        return new JsonObject { ["info"] = info }.ToJsonString();
    }

    /// <summary>Seconds since 1970, always with a fraction.</summary>
    public string Time() => (time.GetUtcNow().ToUnixTimeMilliseconds() / 1000m).ToString("0.000", CultureInfo.InvariantCulture);
}
