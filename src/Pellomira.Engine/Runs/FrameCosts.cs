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

    /// <summary>
    /// Has the device finish each drawable before the next, and notes those that kept it long. That makes every frame far slower,
    /// but a frame that the device spends long on, compiling for a new way of drawing say, can then name what it drew.
    /// </summary>
    public bool TimesEachDrawing { get; set; }

    /// <summary>What notes the steps of this thread's run, if anything does.</summary>
    public static FrameCosts? Noting => Run.CurrentOrNone?.Costs;

    /// <summary>Notes what the frame asked the device to fill, which costs its time later, when the frame is presented.</summary>
    public void NotePixels(string what, float pixels) => costs.Add(new("pixels", what, 0, pixels));

    /// <summary>Notes a step timed by its caller.</summary>
    public void Note(string kind, string what, double milliseconds) => costs.Add(new(kind, what, milliseconds));

    /// <summary>Times a step until the result is disposed: a kind such as "rasterise", and what it worked on.</summary>
    public static Timing Time(string kind, string what) =>
        Run.CurrentOrNone?.Costs is { } costs ? new(costs, kind, what, Stopwatch.GetTimestamp()) : default;

    /// <summary>One slow step, or pixels to be filled.</summary>
    public readonly record struct Cost(string Kind, string What, double Milliseconds, float Pixels = 0);

    public readonly struct Timing(FrameCosts? costs, string kind, string what, long began) : IDisposable
    {
        public void Dispose() => costs?.costs.Add(new(kind, what, Stopwatch.GetElapsedTime(began).TotalMilliseconds));
    }
}
