using System.Net.NetworkInformation;

namespace Pellomira.Platform;

/// <summary>The web of the game in its window: every exchange runs off the main thread, so none holds up a frame.</summary>
public sealed class LiveWeb : WebClientBase
{
    static readonly TimeSpan ConnectTimeOut = TimeSpan.FromSeconds(20);
    static readonly TimeSpan SilenceTimeOut = TimeSpan.FromSeconds(60);

    readonly bool watchesNetwork;
    volatile bool isReachable = true;
    Task lastStart = Task.CompletedTask;

    /// <param name="handler">Disposed with this.</param>
    /// <param name="needsNetwork">False while the game server is on this machine: it can then always be reached.</param>
    public LiveWeb(HttpMessageHandler handler, bool needsNetwork)
        : base(handler)
    {
        watchesNetwork = needsNetwork;
        if (!needsNetwork)
            return;

        // Asking the system takes milliseconds, and the game asks as often as once a frame.
        isReachable = NetworkInterface.GetIsNetworkAvailable();
        NetworkChange.NetworkAvailabilityChanged += OnNetworkChanged;
    }

    public override bool IsReachable => isReachable;

    /// <summary>Real sockets. Certificates are checked against the system's roots, and no redirect can lead away from https.</summary>
    public static SocketsHttpHandler CreateSockets() => new() { AllowAutoRedirect = false, ConnectTimeout = ConnectTimeOut };

    public override void Dispose()
    {
        if (watchesNetwork)
            NetworkChange.NetworkAvailabilityChanged -= OnNetworkChanged;
        base.Dispose();
    }

    private protected override Func<WebOutcome?> Begin(WebCall call)
    {
        // Exchanges start one after the other, so that an older coin balance does not overtake a newer on its way to the embedded server.
        var start = lastStart.ContinueWith(_ => ExchangeInTime(call), TaskScheduler.Default);
        lastStart = start;
        var exchange = start.Unwrap();
        return () => exchange switch
        {
            { IsCompletedSuccessfully: true } => exchange.Result,
            { IsCompleted: true } => new WebOutcome(WebCallState.Failed, Error: exchange.Exception?.InnerException),
            _ => null,
        };
    }

    async Task<WebOutcome> ExchangeInTime(WebCall call)
    {
        using var silence = new CancellationTokenSource(SilenceTimeOut);
        return await Exchange(call, () => silence.CancelAfter(SilenceTimeOut), silence.Token).ConfigureAwait(false);
    }

    void OnNetworkChanged(object? sender, NetworkAvailabilityEventArgs change) => isReachable = change.IsAvailable;
}
