namespace Pellomira.Engine;

/// <summary>Behaviour attached to a node. Its life runs: created, shown, first run, steps, hidden, destroyed.</summary>
public abstract partial class Component
{
    Node? node;
    bool created;
    bool ranFirst;
    bool inStepList;

    public Node Node
    {
        get => node ?? throw new InvalidOperationException($"This {GetType().Name} is not attached to a node.");
        internal set => node = node is null ? value : throw new InvalidOperationException($"This {GetType().Name} is attached already.");
    }

    /// <summary>A component that is switched off counts as hidden, though its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (node is not null)
                FollowNode();
        }
    } = true;

    /// <summary>Whether it has been shown and not hidden since.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed => node is { IsDestroyed: true };

    internal bool IsRunning => IsShown && ranFirst;

    protected Run Run => node?.Run ?? Run.Current;

    protected float DeltaTime => Run.DeltaTime;

    /// <summary>Once, when the node is first shown.</summary>
    protected virtual void Created() { }

    protected virtual void Shown() { }

    /// <summary>Once, before the first step, when everything that came with it has been created.</summary>
    protected virtual void FirstRun() { }

    /// <summary>Fifty times a second of game time.</summary>
    protected virtual void FixedStep() { }

    protected virtual void Step() { }

    /// <summary>After every step, routine and tween of the frame.</summary>
    protected virtual void LateStep() { }

    protected virtual void Hidden() { }

    /// <summary>Once, and only if it was created.</summary>
    protected virtual void Destroyed() { }

    /// <summary>Catches up with the node's state. Any of the calls may change that state again.</summary>
    internal void FollowNode()
    {
        if (!Node.IsShown)
            StopRoutines();
        if (Node.IsShown && !created)
        {
            created = true;
            Dispatch(Phase.Created);
        }

        if (IsShown == (Node.IsShown && Enabled))
            return;
        IsShown = !IsShown;
        if (IsShown)
        {
            Run.AwaitFirstRun(this);
            Dispatch(Phase.Shown);
        }
        else
        {
            Dispatch(Phase.Hidden);
            RunOnce(ref whenHidden);
        }
    }

    internal void RunFirst()
    {
        if (!IsShown)
            return;
        if (!inStepList)
            Run.StartStepping(this);
        inStepList = true;
        if (ranFirst)
            return;
        ranFirst = true;
        Dispatch(Phase.FirstRun);
    }

    internal bool LeavesStepList() => !(inStepList = IsShown);

    internal void End()
    {
        if (created)
            Dispatch(Phase.Destroyed);
        RunOnce(ref whenDestroyed);
    }

    internal void Dispatch(Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Created: Created(); break;
                case Phase.Shown: Shown(); break;
                case Phase.FirstRun: FirstRun(); break;
                case Phase.Fixed: FixedStep(); break;
                case Phase.Frame: Step(); break;
                case Phase.Late: LateStep(); break;
                case Phase.Hidden: Hidden(); break;
                case Phase.Destroyed: Destroyed(); break;
            }
        }
        catch (Exception fault) when (Run.Survives(fault))
        {
        }
    }
}
