namespace Pellomira.Engine;

public sealed partial class Run
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Anything longer is a stall, and counts as one short frame.</summary>
    const float LongestFrame = 0.25f;
    const float FrameAfterStall = 1 / 60f;

    readonly List<Component> stepping = [];
    readonly Queue<Component> awaitingFirstRun = new();
    readonly Queue<Node> doomed = new();
    double fixedTimeOwed;
    int suspensions;

    /// <summary>Raised when all that a frame changes has been changed.</summary>
    public event Action? FrameEnded;

    public long Frame { get; private set; }

    /// <summary>Seconds stepped since the run began.</summary>
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public bool IsSuspended => suspensions > 0;

    internal Scheduler Scheduler { get; } = new();

    /// <summary>Holds every step, routine, call and tween outside the nodes marked <see cref="Node.IgnoresSuspension"/>.</summary>
    public void Suspend() => suspensions++;

    public void Resume() => suspensions = Math.Max(0, suspensions - 1);

    public void Step(float seconds)
    {
        Enter();
        DeltaTime = seconds > LongestFrame ? FrameAfterStall : seconds;
        Time += DeltaTime;
        Frame++;

        for (int waiting = mailbox.Count; waiting > 0 && mailbox.TryDequeue(out var action); waiting--)
            Guard(action);
        ShowWhatWaitedForPictures();
        RunFirstRuns();
        Pointer.Step();
        for (fixedTimeOwed += DeltaTime; fixedTimeOwed >= FixedDeltaTime; fixedTimeOwed -= FixedDeltaTime)
            StepComponents(Phase.Fixed);
        StepComponents(Phase.Frame);
        Scheduler.Step(this);
        StepComponents(Phase.Late);
        Audio.Advance(DeltaTime);
        SettleBetweenFrames();
        Guard(FrameEnded);
    }

    internal void AwaitFirstRun(Component component) => awaitingFirstRun.Enqueue(component);

    internal void Doom(Node node) => doomed.Enqueue(node);

    internal void StartStepping(Component component) => stepping.Add(component);

    internal bool Holds(Node node) => IsSuspended && !node.RunsWhileSuspended;

    void RunFirstRuns()
    {
        while (awaitingFirstRun.TryDequeue(out var component))
        {
            using var timing = FrameCosts.Time("first run", component.GetType().Name);
            component.RunFirst();
        }
    }

    void StepComponents(Phase phase)
    {
        RunFirstRuns();
        for (int i = 0; i < stepping.Count; i++)
        {
            var component = stepping[i];
            if (component.IsRunning && !Holds(component.Node))
                component.Dispatch(phase);
        }
    }

    void SettleBetweenFrames()
    {
        // What was shown late in the frame sets itself up now, so that it is never drawn unprepared.
        RunFirstRuns();
        DestroyDoomed();
        LoadRequestedScene();
        // What a new scene destroys while it is being made goes before it is ever stepped or drawn.
        DestroyDoomed();
        stepping.RemoveAll(static component => component.LeavesStepList());
    }

    void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var node))
        {
            using var timing = FrameCosts.Time("destroy", node.Name);
            node.DestroyNow();
        }
    }
}

enum Phase
{
    Created,
    Shown,
    FirstRun,
    Fixed,
    Frame,
    Late,
    Hidden,
    Destroyed,
}
