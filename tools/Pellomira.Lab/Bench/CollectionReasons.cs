using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Pellomira.Lab;

/// <summary>
/// Hears the runtime say why each collection began, so that a long pause can be put down to what asked for it. The runtime hands
/// its events over late and in batches, so each is placed in time by its own stamp.
/// </summary>
sealed class CollectionReasons : EventListener
{
    const EventKeywords Collections = (EventKeywords)0x1;

    static readonly string[] Reasons =
    [
        "allocation", "asked for", "low memory", "empty", "large allocation", "no room for small objects", "no room for large objects",
        "asked for, not forced", "internal", "asked for, low memory", "asked for, compacting", "low memory on the host",
        "provisional full", "low memory on the host, blocking", "background tuning",
    ];

    static readonly string[] Types = ["blocking outside a background one", "background", "blocking during a background one"];

    readonly ConcurrentQueue<(DateTime At, string Line)> started = new();
    readonly List<(DateTime At, string Line)> kept = [];

    /// <summary>The collections begun between the two moments, in universal time.</summary>
    public List<string> Between(DateTime from, DateTime to)
    {
        while (started.TryDequeue(out var begun))
            kept.Add(begun);
        return kept.Where(begun => begun.At >= from && begun.At <= to).Select(begun => begun.Line).ToList();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Informational, Collections);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventName?.StartsWith("GCStart", StringComparison.Ordinal) != true || written.Payload is not { } payload)
            return;
        var names = written.PayloadNames!;
        object? Field(string name) => names.IndexOf(name) is >= 0 and var at ? payload[at] : null;
        int reason = Convert.ToInt32(Field("Reason") ?? -1, System.Globalization.CultureInfo.InvariantCulture);
        int type = Convert.ToInt32(Field("Type") ?? -1, System.Globalization.CultureInfo.InvariantCulture);
        started.Enqueue((written.TimeStamp.ToUniversalTime(), $"#{Field("Count")} gen{Field("Depth")} for {(reason >= 0 && reason < Reasons.Length ? Reasons[reason] : $"reason {reason}")}, "
            + $"{(type >= 0 && type < Types.Length ? Types[type] : $"type {type}")}"));
    }
}
