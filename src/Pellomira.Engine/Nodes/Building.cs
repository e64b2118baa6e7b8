namespace Pellomira.Engine;

/// <summary>Lets a tree be written as one expression that reads like its picture.</summary>
public static class Building
{
    public static T At<T>(this T node, float x, float y) where T : Node => node.At(new Vector2(x, y));

    public static T At<T>(this T node, Vector2 position) where T : Node
    {
        node.Position = position;
        return node;
    }

    /// <summary>Places the node's centre relative to a spot of its parent.</summary>
    public static T At<T>(this T node, Vector2 anchor, float x, float y) where T : Node
    {
        node.Anchor = anchor;
        return node.At(x, y);
    }

    /// <summary>Lays a spot of the node onto the same spot of its parent, and shifts it from there.</summary>
    public static T Docked<T>(this T node, Vector2 spot, float x = 0, float y = 0) where T : Node => node.Pivoted(spot).At(spot, x, y);

    public static T Pivoted<T>(this T node, Vector2 pivot) where T : Node
    {
        node.Pivot = pivot;
        return node;
    }

    public static T Sized<T>(this T node, float width, float height) where T : Node
    {
        node.Size = new(width, height);
        return node;
    }

    /// <summary>Makes the node as large as its parent, less that margin on each side.</summary>
    public static T Filling<T>(this T node, float marginX = 0, float marginY = 0) where T : Node
    {
        node.Stretch = Axes.Both;
        return node.Sized(-2 * marginX, -2 * marginY);
    }

    public static T Scaled<T>(this T node, float scale) where T : Node => node.Scaled(scale, scale);

    public static T Scaled<T>(this T node, float x, float y) where T : Node
    {
        node.Scale = new(x, y);
        return node;
    }

    public static T Turned<T>(this T node, float degrees) where T : Node
    {
        node.Rotation = degrees;
        return node;
    }

    public static T Faded<T>(this T node, float alpha) where T : Node
    {
        node.Alpha = alpha;
        return node;
    }

    public static T Tinted<T>(this T node, Rgba tint) where T : Node
    {
        node.Tint = tint;
        return node;
    }

    public static T Sorted<T>(this T node, int layer, int order = 0) where T : Node
    {
        (node.SortingLayer, node.SortingOrder) = (layer, order);
        return node;
    }

    public static T Named<T>(this T node, string name) where T : Node
    {
        node.Name = name;
        return node;
    }

    public static T Inactive<T>(this T node) where T : Node
    {
        node.Active = false;
        return node;
    }

    public static T Holding<T>(this T node, params IEnumerable<Node> children) where T : Node
    {
        foreach (var child in children)
            node.Add(child);
        return node;
    }

    public static T With<T>(this T node, params IEnumerable<Component> components) where T : Node
    {
        foreach (var component in components)
            node.Attach(component);
        return node;
    }

    /// <summary>Runs the step in every frame in which the node is shown.</summary>
    public static T EveryFrame<T>(this T node, Action<T> step) where T : Node => node.With(new Stepper(() => step(node)));

    sealed class Stepper(Action step) : Component
    {
        protected override void Step() => step();
    }
}
