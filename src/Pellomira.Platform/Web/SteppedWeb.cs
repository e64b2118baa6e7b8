using System.Text;

namespace Pellomira.Platform;

/// <summary>What can be made to go wrong between a headless game and its server.</summary>
public enum WebFault
{
    None,

    /// <summary>The connection is refused.</summary>
    Down,

    /// <summary>Nothing comes until the call times out.</summary>
    Silent,

    /// <summary>The server does its work at once, but its answer takes seconds.</summary>
    Slow,

    /// <summary>A page of HTML with code 200, as a hotel's login page would send.</summary>
    Garbage,

    /// <summary>Code 500.</summary>
    ServerError,
}

/// <summary>The web of a headless game: each answer arrives a fixed number of steps later, so that a seed replays exactly.</summary>
public sealed class SteppedWeb(HttpMessageHandler handler) : WebClientBase(handler)
{
    public const int AnswerSteps = 2;
    public const int SlowAnswerSteps = 5 * 60;
    public const int TimeOutSteps = 60 * 60;

    /// <summary>Raised for every request, whatever becomes of it.</summary>
    public event Action<WebQuery>? Sent;

    public bool IsOffline { get; set; }

    public override bool IsReachable => !IsOffline;

    /// <summary>Befalls every request sent from now on.</summary>
    public WebFault Fault { get; set; }

    /// <summary>How many steps a <see cref="WebFault.Slow"/> answer takes.</summary>
    public int SlowSteps { get; set; } = SlowAnswerSteps;

    /// <summary>Narrows <see cref="Fault"/> to the requests whose address ends in this path.</summary>
    public string? FaultyPath { get; set; }

    /// <summary>Answers in the server's place wherever it gives a body.</summary>
    public Func<WebQuery, string?>? Impostor { get; set; }

    private protected override Func<WebOutcome?> Begin(WebCall call)
    {
        var query = call.Request;
        Sent?.Invoke(query);
        var (steps, outcome) = FaultOf(query) switch
        {
            WebFault.Down => (AnswerSteps, new WebOutcome(WebCallState.Failed, Error: new HttpRequestException("Connection refused."))),
            WebFault.Silent => (TimeOutSteps, new WebOutcome(WebCallState.TimedOut)),
            WebFault.Slow => (SlowSteps, Ask(call)),
            WebFault.Garbage => (AnswerSteps, Answer(query, 200, "OK", "<html><body>Welcome, dear guest!</body></html>")),
            WebFault.ServerError => (AnswerSteps, Answer(query, 500, "Internal Server Error", "Something broke.")),
            _ => (AnswerSteps, Ask(call)),
        };
        return () => --steps > 0 ? null : outcome;
    }

    WebFault FaultOf(WebQuery query)
    {
        if (IsOffline)
            return WebFault.Down;
        return FaultyPath is null || query.Url.Split('?')[0].EndsWith(FaultyPath, StringComparison.Ordinal) ? Fault : WebFault.None;
    }

    // The embedded server answers before the call returns, so there is nothing to wait for.
    WebOutcome Ask(WebCall call) =>
        Impostor?.Invoke(call.Request) is { } body ? Answer(call.Request, 200, "OK", body) : Exchange(call).GetAwaiter().GetResult();

    static WebOutcome Answer(WebQuery query, int code, string message, string body) =>
        new(WebCallState.Finished, new WebAnswer(query, code, message, Encoding.UTF8.GetBytes(body)));
}
