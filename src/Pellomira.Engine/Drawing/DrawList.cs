/*
 * Flattens the tree below a root into one list, back to front. Visit and VisitChildren call each
 * other depth first, handing down matrix, tint, clip, layer and order. Collect then sorts the
 * result.
 */
using System.Runtime.InteropServices;

namespace Pellomira.Engine;

readonly record struct DrawItem(Drawable Node, Matrix3x2 World, Rgba Tint, Area? Clip, int Layer, int Order, int Index);

/// <summary>The shown drawables of a branch from back to front. Drawing and the pointer share it, so what is seen on top is hit.</summary>
sealed class DrawList
{
    readonly List<DrawItem> items = [];

    public ReadOnlySpan<DrawItem> Collect(Node root)
    {
        items.Clear();
        // The root's own matrix, tint and clip are left out, and an OffscreenStage passed as root
        // is still walked.
        VisitChildren(root, new(null!, Matrix3x2.Identity, Rgba.White, null, 0, 0, 0));
        // The sort is unstable, so Index settles ties: parents stay behind their children.
        items.Sort(static (a, b) =>
            a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index - b.Index);
        // Valid only until the next Collect, which refills the same list.
        return CollectionsMarshal.AsSpan(items);
    }

    void VisitChildren(Node parent, in DrawItem inherited)
    {
        parent.Arrange();
        for (int i = 0; i < parent.Children.Count; i++)
        {
            var node = parent.Children[i];
            if (node.Active && node is not OffscreenStage)
                Visit(node, inherited);
        }
    }

    void Visit(Node node, in DrawItem inherited)
    {
        var world = node.LocalMatrix * inherited.World;
        var clip = inherited.Clip;
        if (node.Clips)
        {
            var own = new Box(node.Bounds, world).Extent;
            clip = clip?.Intersect(own) ?? own;
        }

        var tint = (inherited.Tint * node.Tint).Faded(node.Alpha);
        // Without a Drawable, Node is null and the item only carries values down to the children.
        var item = new DrawItem(
            (node as Drawable)!, world, tint, clip, node.SortingLayer ?? inherited.Layer, node.SortingOrder ?? inherited.Order, items.Count);
        if (node is Drawable)
            items.Add(item);
        VisitChildren(node, item);
    }
}
