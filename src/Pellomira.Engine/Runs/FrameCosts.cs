using System.Diagnostics;

namespace Pellomira.Engine;

/// <summary>
/// Where a frame's time went: the engine's slow steps (rasterising a picture, moving it to the device, shaping a text, building a
/// scene or a panel) note their times here, so that a long frame can be told by its causes. It notes only what is done on the
/// thread of a run that has been given one (<see cref="Run.Costs"/>), and otherwise costs one check.
/// </summary>
public sealed class FrameCosts
{
    readonly List<Cost> costs = [];

    /// <summary>The steps that have ended on this thread since the last <see cref="Clear"/>.</summary>
    public IReadOnlyList<Cost> Costs => costs;

    public void Clear() => costs.Clear();

    /// <summary>Times a step until the result is disposed: a kind such as "rasterise", and what it worked on.</summary>
    public static Timing Time(string kind, string what) =>
        Run.CurrentOrNone?.Costs is { } costs ? new(costs, kind, what, Stopwatch.GetTimestamp()) : default;

    /// <summary>One slow step.</summary>
    public readonly record struct Cost(string Kind, string What, double Milliseconds);

    public readonly struct Timing(FrameCosts? costs, string kind, string what, long began) : IDisposable
    {
        public void Dispose() => costs?.costs.Add(new(kind, what, Stopwatch.GetElapsedTime(began).TotalMilliseconds));
    }
}
