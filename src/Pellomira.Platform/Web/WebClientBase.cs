using System.Buffers;

namespace Pellomira.Platform;

/// <summary>Makes the exchanges and hands over their outcomes; a subclass decides when and where each runs.</summary>
public abstract class WebClientBase(HttpMessageHandler handler) : IWeb
{
    const int MaxAnswerBytes = 256 * 1024 * 1024;
    const int ChunkBytes = 64 * 1024;

    readonly HttpMessageInvoker invoker = new(handler);
    readonly List<Pending> running = [];

    public abstract bool IsReachable { get; }

    public WebCall Send(WebQuery query, Action<WebCall>? onEnded = null)
    {
        var call = new WebCall(query);
        running.Add(new Pending(call, Begin(call), onEnded));
        return call;
    }

    public void Step()
    {
        // A handler may send again; such calls lie beyond this count and wait for the next step.
        for (int index = 0, left = running.Count; left > 0; left--)
        {
            var (call, poll, onEnded) = running[index];
            if (poll() is not { } outcome)
            {
                index++;
                continue;
            }

            running.RemoveAt(index);
            call.Outcome = outcome;
            onEnded?.Invoke(call);
        }
    }

    public virtual void Dispose()
    {
        invoker.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts the call. What it returns is asked once a step, and gives null until the call has ended.</summary>
    private protected abstract Func<WebOutcome?> Begin(WebCall call);

    /// <param name="call">What to send.</param>
    /// <param name="onSignOfLife">Hears of each piece of the answer.</param>
    /// <param name="timeOut">Cancelled when the server has been silent for too long.</param>
    private protected async Task<WebOutcome> Exchange(WebCall call, Action? onSignOfLife = null, CancellationToken timeOut = default)
    {
        WebAnswer? answer = null;
        try
        {
            using var message = call.Request.ToMessage();
            using var response = await invoker.SendAsync(message, timeOut).ConfigureAwait(false);
            answer = new WebAnswer(call.Request, (int)response.StatusCode, response.ReasonPhrase ?? "", []);
            var body = await ReadBody(call, response.Content, onSignOfLife, timeOut).ConfigureAwait(false);
            return new WebOutcome(WebCallState.Finished, answer with { Body = body });
        }
        catch (Exception fault) when (fault is HttpRequestException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            var state = fault switch
            {
                HttpRequestException or IOException => WebCallState.Failed,
                { InnerException: TimeoutException } => WebCallState.ConnectionTimedOut,
                _ => timeOut.IsCancellationRequested ? WebCallState.TimedOut : WebCallState.Aborted,
            };
            return new WebOutcome(state, answer, fault);
        }
    }

    static async Task<byte[]> ReadBody(WebCall call, HttpContent content, Action? onSignOfLife, CancellationToken timeOut)
    {
        var length = content.Headers.ContentLength;
        using var stream = await content.ReadAsStreamAsync(timeOut).ConfigureAwait(false);
        using var body = new MemoryStream();
        using var chunk = MemoryPool<byte>.Shared.Rent(ChunkBytes);
        while (await stream.ReadAsync(chunk.Memory, timeOut).ConfigureAwait(false) is > 0 and var count)
        {
            if (body.Length + count > MaxAnswerBytes)
                throw new HttpRequestException("The answer is too large.");
            body.Write(chunk.Memory.Span[..count]);
            call.Progress = length > 0 ? (float)body.Length / length.Value : 0;
            onSignOfLife?.Invoke();
        }

        return body.ToArray();
    }

    sealed record Pending(WebCall Call, Func<WebOutcome?> Poll, Action<WebCall>? OnEnded);
}
