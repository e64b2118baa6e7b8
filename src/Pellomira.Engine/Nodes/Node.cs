namespace Pellomira.Engine;

/// <summary>One thing in the scene tree: a place, children and components.</summary>
public partial class Node
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];

    public Node(params IEnumerable<Node> children)
    {
        foreach (var child in children)
            Add(child);
    }

    public Run Run { get; } = Run.Current;

    public string Name { get; set; } = "";

    public string? Tag { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch. It reads false while the node waits for its pictures.</summary>
    public bool Active
    {
        get => field && !IsWaitingForPictures;
        set
        {
            field = value;
            IsWaitingForPictures &= value;
            FollowParent();
        }
    } = true;

    /// <summary>
    /// In a window that makes its pictures in the background, the node is shown only once the pictures under it are ready, so that
    /// a panel appears whole a frame or two late rather than holding up a frame while they are made.
    /// </summary>
    public bool WaitsForPictures { get; set; }

    internal bool IsWaitingForPictures { get; private set; }

    /// <summary>Whether the node is in the scene and it and all its parents are active.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Keeps this branch running while the run is suspended.</summary>
    public bool IgnoresSuspension { get; init; }

    internal bool RunsWhileSuspended => IgnoresSuspension || Parent is { RunsWhileSuspended: true };

    /// <summary>Makes the child this node's last one, keeping its local placement.</summary>
    public T Add<T>(T child) where T : Node => Insert(int.MaxValue, child);

    public T Insert<T>(int index, T child) where T : Node
    {
        if (IsWithin(child))
            throw new InvalidOperationException($"{child} cannot be put inside itself.");
        child.Parent?.children.Remove(child);
        child.Parent = this;
        child.Slot = default;
        children.Insert(Math.Min(index, children.Count), child);
        child.FollowParent();
        return child;
    }

    /// <summary>Takes the child without moving, turning or resizing it on screen.</summary>
    public T Adopt<T>(T child) where T : Node
    {
        var (position, rotation, scale) = (child.WorldPosition, child.WorldRotation, child.WorldScale);
        Add(child);
        child.WorldPosition = position;
        child.Rotation = rotation - WorldRotation;
        child.Scale = scale / WorldScale;
        return child;
    }

    public void BringToFront() => Parent?.Add(this);

    public T Attach<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.FollowNode();
        return component;
    }

    /// <summary>Lifts the node out of the scene, so that it is still there after the next load.</summary>
    public void OutliveScene()
    {
        if (Parent != Run.Root)
            Run.Root.Add(this);
    }

    /// <summary>The node goes, with all below it, when this frame has ended.</summary>
    public void Destroy() => Run.Doom(this);

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public override string ToString()
    {
        string own = Name.Length > 0 ? Name : (components.FirstOrDefault() ?? (object)this).GetType().Name;
        return Parent?.Parent is null ? own : $"{Parent}/{own}";
    }

    internal static Node NewRoot() => new() { IsShown = true };

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        List<Component> affected = [];
        MarkShown(false, affected);
        foreach (var component in affected)
            component.FollowNode();

        affected.Clear();
        MarkDestroyed(affected);
        foreach (var component in affected)
            component.End();
        Parent?.children.Remove(this);
        Parent = null;
    }

    /// <summary>For a kind of node that starts afresh each time it appears. It must not change the tree.</summary>
    protected virtual void Appeared() { }

    /// <summary>
    /// For a shown node that has just been given its pictures: in a window that makes them in the background, hides it until they
    /// are ready, as <see cref="WaitsForPictures"/> does for a node as it appears.
    /// </summary>
    public void AwaitPictures()
    {
        if (!IsShown || !WaitForPictures(always: true))
            return;
        List<Component> affected = [];
        MarkShown(false, affected);
        foreach (var component in affected)
            component.FollowNode();
    }

    /// <summary>Shows the node that waited for its pictures, whether or not they are all ready now.</summary>
    internal void StopWaitingForPictures()
    {
        if (!IsWaitingForPictures)
            return;
        IsWaitingForPictures = false;
        FollowParent(mayWait: false);
    }

    void FollowParent(bool mayWait = true)
    {
        bool shown = Active && !IsDestroyed && Parent is { IsShown: true };
        if (shown == IsShown || (shown && mayWait && WaitForPictures()))
            return;

        // The whole branch changes before any component hears of it, so each finds the others in place.
        List<Component> affected = [];
        MarkShown(shown, affected);
        foreach (var component in affected)
            component.FollowNode();
    }

    void MarkShown(bool shown, List<Component> affected)
    {
        IsShown = shown;
        if (shown)
            Appeared();
        affected.AddRange(components);
        foreach (var child in children)
        {
            if (child.Active && !child.IsDestroyed && !(shown && child.WaitForPictures()))
                child.MarkShown(shown, affected);
        }
    }

    bool WaitForPictures(bool always = false)
    {
        if (!(WaitsForPictures || always) || !Run.Screen.RastersInBackground || !Run.WaitForPictures(this))
            return false;
        IsWaitingForPictures = true;
        return true;
    }

    void MarkDestroyed(List<Component> affected)
    {
        IsDestroyed = true;
        affected.AddRange(components);
        foreach (var child in children)
            child.MarkDestroyed(affected);
    }
}
