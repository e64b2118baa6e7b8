namespace Pellomira.Platform;

public enum WebCallState
{
    Running,

    /// <summary>A whole answer came, whatever its status code.</summary>
    Finished,
    Failed,
    Aborted,
    ConnectionTimedOut,
    TimedOut,
}

/// <summary>A request on its way. All but its progress changes only inside <see cref="IWeb.Step"/>.</summary>
public sealed class WebCall(WebQuery request)
{
    public WebQuery Request => request;

    public WebCallState State => Outcome.State;

    /// <summary>Null until a server has begun to answer; without its body when the answer then broke off.</summary>
    public WebAnswer? Answer => Outcome.Answer;

    public Exception? Error => Outcome.Error;

    /// <summary>How much of the answer has come, from 0 to 1.</summary>
    public float Progress { get; internal set; }

    public bool IsDone => State != WebCallState.Running;

    /// <summary>A whole answer with a success code came.</summary>
    public bool Succeeded => State == WebCallState.Finished && Answer is { IsSuccess: true };

    /// <summary>Why the call did not succeed, for a log.</summary>
    public string Failure => State == WebCallState.Finished ? $"{Answer?.StatusCode} {Answer?.Message}" : Error?.Message ?? $"{State}";

    internal WebOutcome Outcome { get; set; }
}

readonly record struct WebOutcome(WebCallState State, WebAnswer? Answer = null, Exception? Error = null);
