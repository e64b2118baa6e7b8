using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Pellomira.Game.Services;
using Pellomira.Platform;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Shop;

/// <summary>A manager that fetches one of the server's lists of offers. The player never hears of a list that fails or is malformed.</summary>
public abstract class OfferDownloader(string path) : NetworkBase
{
    public void ActicityListRequest() => GetRequest(path);

    /// <summary>Takes in the deciphered text, and says whether there is news for the listeners.</summary>
    /// <exception cref="FormatException">The text is malformed; what was read before that stands.</exception>
    protected abstract bool Read(string data);

    protected abstract void Announce(WebAnswer answer);

    protected override void Created()
    {
        OnRequestSucceded += OnActivitySuccededEvent;
        OnRequestFailed += OnActivityFailedEvent;
    }

    void OnActivitySuccededEvent(WebAnswer answer, JsonObject? result)
    {
        string data = result?.Text("data") ?? "";
        Run.Log.LogDebug("The list of {Path}: {Data}", path, data);
        try
        {
            if (!Read(data))
                return;
        }
        catch (FormatException fault)
        {
            Run.Log.LogWarning("The answer of {Path} is malformed: {Fault}", path, fault.Message);
            return;
        }

        Announce(answer);
    }

    void OnActivityFailedEvent(WebAnswer answer, string message) => Run.Log.LogDebug("No answer of {Path}: {Message}", path, message);
}
