namespace Pellomira.Engine;

public partial class Node
{
    /// <summary>This node, or its first component, of that type.</summary>
    public T? Get<T>() where T : class
    {
        if (this is T self)
            return self;
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first of that type on this node or on an active one below it.</summary>
    public T? Find<T>() where T : class => FindNode(static node => node.Get<T>() is not null)?.Get<T>();

    /// <summary>All of that type on this node and below it, in tree order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The nearest of that type on this node or above it.</summary>
    public T? FindInParents<T>() where T : class => Get<T>() ?? Parent?.FindInParents<T>();

    /// <summary>The node at a path of names such as "List/Content", active or not.</summary>
    public Node? Child(string path) =>
        path.Split('/').Aggregate((Node?)this, (node, name) => node?.children.Find(child => child.Name == name));

    public Node? FindNode(Func<Node, bool> match)
    {
        if (match(this))
            return this;
        foreach (var child in children)
        {
            if (child.Active && child.FindNode(match) is { } found)
                return found;
        }
        return null;
    }

    void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        if (this is T self)
            found.Add(self);
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in children)
        {
            if (child.Active || includeInactive)
                child.Collect(found, includeInactive);
        }
    }
}
