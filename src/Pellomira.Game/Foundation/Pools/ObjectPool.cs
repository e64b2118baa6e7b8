namespace Pellomira.Game.Foundation;

/// <summary>Inactive copies of one template, kept under a parent; the last one in is the first one out.</summary>
public sealed class ObjectPool
{
    readonly Template template;
    readonly Node parent;
    readonly Stack<Node> pool = new();

    public ObjectPool(Template template, int capacity, Node parent)
    {
        (this.template, this.parent) = (template, parent);
        for (int i = 0; i < capacity; i++)
            PutObject(template());
    }

    public bool HasObject() => pool.Count > 0;

    /// <summary>An active copy, still under the pool's parent; the caller places it.</summary>
    public Node GetObject()
    {
        var node = pool.TryPop(out var pooled) ? pooled : parent.Add(template());
        node.Active = true;
        return node;
    }

    public void PutObject(Node obj)
    {
        obj.Active = false;
        pool.Push(parent.Add(obj));
    }

    public void DryPool()
    {
        while (pool.TryPop(out var node))
            node.Destroy();
    }
}

/// <summary>Several pools by index, under this component's node.</summary>
public sealed class ObjectPools(params IReadOnlyList<(Template Template, int Capacity)> slots) : Component
{
    ObjectPool[] pools = [];

    public Node GetObject(int index) => pools[index].GetObject();

    public void PutObject(Node obj, int index) => pools[index].PutObject(obj);

    public bool HasObject(int index) => pools[index].HasObject();

    public void DryPools() => Array.ForEach(pools, pool => pool.DryPool());

    protected override void Created() => pools = [.. slots.Select(slot => new ObjectPool(slot.Template, slot.Capacity, Node))];

    protected override void Destroyed() => DryPools();
}
