using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Pellomira.Lab;

/// <summary>
/// Hears the runtime name each method it compiles on the drawing thread, so that a frame spent compiling can say on what.
/// The runtime hands its events over late and in batches, so each is placed in time by its own stamp.
/// </summary>
sealed partial class CompiledMethods : EventListener
{
    const EventKeywords Compilation = (EventKeywords)0x10;
    const int JittingStarted = 145;

    readonly ConcurrentQueue<(DateTime At, long Thread, string Name)> heard = new();
    readonly List<(DateTime At, string Name)> kept = [];
    long drawingThread = -1;

    /// <summary>Watches the compiling done on the thread that makes this.</summary>
    public CompiledMethods()
    {
        try
        {
            drawingThread = CurrentThread();
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            drawingThread = -1;
        }
    }

    /// <summary>The methods whose compiling began on the watched thread between the two moments, in universal time.</summary>
    public List<string> Between(DateTime from, DateTime to)
    {
        while (heard.TryDequeue(out var method))
        {
            if (drawingThread < 0 || method.Thread == drawingThread)
                kept.Add((method.At, method.Name));
        }
        return kept.Where(method => method.At >= from && method.At <= to).Select(method => method.Name).ToList();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, Compilation);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventId != JittingStarted || written.Payload is not { } payload || written.PayloadNames is not { } names)
            return;
        string Field(string name) => names.IndexOf(name) is >= 0 and var at ? payload[at]?.ToString() ?? "" : "";
        string type = Field("MethodNamespace");
        heard.Enqueue((written.TimeStamp.ToUniversalTime(), written.OSThreadId, $"{type[(type.LastIndexOf('.') + 1)..]}.{Field("MethodName")} ({Field("MethodILSize")} B)"));
    }

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int CurrentThread();
}
