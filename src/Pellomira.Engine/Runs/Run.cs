using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Pellomira.Engine;

/// <summary>What a run is handed from outside.</summary>
public sealed record RunOptions(Assets Assets, TimeProvider Clock, int Seed)
{
    public ILogger Log { get; init; } = NullLogger.Instance;

    /// <summary>Lets an exception from game code out of the frame instead of logging it and going on.</summary>
    public bool Strict { get; init; }
}

/// <summary>One game from start to exit. Everything that lives that long hangs off it, so several can share a process.</summary>
public sealed partial class Run : IDisposable
{
    [ThreadStatic]
    static Run? current;

    readonly Dictionary<Type, object> services = [];
    readonly ConcurrentQueue<Action> mailbox = new();
    readonly HashSet<string> logged = [];
    readonly HashSet<Picture> loadedPictures = [];
    readonly bool strict;
    Renderer? renderer;

    public Run(RunOptions options)
    {
        (Assets, Clock, Log, strict) = (options.Assets, options.Clock, options.Log, options.Strict);
        Random = new Dice(options.Seed);
        Flair = new Dice(~options.Seed);
        Events = new EventBus(Log);
        Templates = new Templates(this);
        Pointer = new PointerInput(this);
        Keyboard = new KeyboardInput(this);
        Text = new Typesetter(Assets.Fonts);
        Enter();
        Root = Node.NewRoot();
        Scene = Root.Add(new Node());
    }

    /// <summary>Raised with true when the window is minimised and with false when it comes back.</summary>
    public event Action<bool>? BackgroundChanged;

    /// <summary>Raised when the run ends, before its nodes are destroyed.</summary>
    public event Action? Ending;

    internal event Action<Picture>? PictureLoaded;

    /// <summary>Raised for a picture that a node waits for, to be made at once.</summary>
    internal event Action<Picture>? PictureWanted;

    /// <summary>Every picture that was asked for, so that a window opened later can have them made ready.</summary>
    public IReadOnlyCollection<Picture> LoadedPictures => loadedPictures;

    /// <summary>The run that this thread is playing.</summary>
    public static Run Current => current ?? throw new InvalidOperationException("No run is current on this thread.");

    internal static Run? CurrentOrNone => current;

    /// <summary>Where the slow steps of this run's frames note their times, for measuring; null not to.</summary>
    public FrameCosts? Costs { get; set; }

    public Assets Assets { get; }

    /// <summary>The device's wall clock and time zone.</summary>
    public TimeProvider Clock { get; }

    public ILogger Log { get; }

    /// <summary>The generator of the rules.</summary>
    public Dice Random { get; }

    /// <summary>The generator of decoration, kept apart so that a new sparkle never changes a deal.</summary>
    public Dice Flair { get; }

    public EventBus Events { get; }

    public Templates Templates { get; }

    public PointerInput Pointer { get; }

    public KeyboardInput Keyboard { get; }

    public Typesetter Text { get; }

    public Screen Screen { get; } = new();

    public Mixer Audio { get; } = new();

    public bool IsInBackground { get; private set; }

    /// <summary>Makes this the current thread's run.</summary>
    public void Enter() => current = this;

    /// <summary>The run's one <typeparamref name="T"/>: a platform service or a manager.</summary>
    public T Get<T>() where T : class => Optional<T>() ?? throw new InvalidOperationException($"The run has no {typeof(T).Name}.");

    public T? Optional<T>() where T : class => (T?)services.GetValueOrDefault(typeof(T));

    /// <summary>The run's one <typeparamref name="T"/>, made on first use.</summary>
    public T GetOrAdd<T>() where T : class, new() => Optional<T>() ?? Set(new T());

    public T Set<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return service;
    }

    /// <summary>Withdraws a service, unless another has taken its place meanwhile.</summary>
    public void Remove<T>(T service) where T : class
    {
        if (ReferenceEquals(Optional<T>(), service))
            services.Remove(typeof(T));
    }

    /// <summary>Runs the action at the start of the next frame. The one member that any thread may call.</summary>
    public void Defer(Action action) => mailbox.Enqueue(action);

    /// <summary>The picture at that path; a missing one is logged once and loads as nothing.</summary>
    public Picture? LoadPicture(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        var picture = Assets.FindPicture(path);
        if (picture is null)
            ReportMissing("picture", path);
        else
        {
            loadedPictures.Add(picture);
            PictureLoaded?.Invoke(picture);
        }
        return picture;
    }

    /// <summary>Every resource that was asked for and not found, for the lab's checks.</summary>
    public ISet<string> MissingResources { get; } = new SortedSet<string>(StringComparer.Ordinal);

    public void ReportMissing(string kind, string path)
    {
        if (MissingResources.Add($"{kind} {path}"))
            Log.LogWarning("Missing {Kind} {Path}", kind, path);
    }

    public void SetBackground(bool inBackground)
    {
        if (IsInBackground == inBackground)
            return;
        IsInBackground = inBackground;
        Guard(() => BackgroundChanged?.Invoke(inBackground));
        Guard(FrameEnded);
    }

    /// <param name="shown">What the window knows of its pixels; where it keeps them, only what changed is drawn again.</param>
    /// <returns>The part of the window that was drawn anew, in its pixels from the top left.</returns>
    public ReadOnlySpan<SkiaSharp.SKRectI> Draw(SkiaSharp.SKCanvas canvas, WindowFrame shown = default) =>
        (renderer ??= new Renderer(this)).Draw(canvas, shown);

    public void Dispose()
    {
        if (Root.IsDestroyed)
            return;
        Enter();
        Guard(Ending);
        Root.DestroyNow();
        Guard(FrameEnded);
        renderer?.Dispose();
        current = null;
    }

    /// <summary>An exception filter: logs a fault of game code, once for each place, and says whether the game goes on.</summary>
    internal bool Survives(Exception fault)
    {
        if (!strict && logged.Add($"{fault.GetType()} {fault.StackTrace}"))
            Log.LogError(fault, "A step failed");
        return !strict;
    }

    internal void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception fault) when (Survives(fault))
        {
        }
    }
}
