namespace Pellomira.Platform;

/// <summary>Web requests for a game that must never wait: they are sent at once and end inside a later <see cref="Step"/>.</summary>
public interface IWeb : IDisposable
{
    bool IsReachable { get; }

    /// <summary>Plain http is sent only to this machine; anywhere else the call fails.</summary>
    WebCall Send(WebQuery query, Action<WebCall>? onEnded = null);

    /// <summary>Ends the calls whose answers have come, in the order in which they were sent. Called once a frame.</summary>
    void Step();
}
