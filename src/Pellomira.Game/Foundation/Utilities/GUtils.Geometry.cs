namespace Pellomira.Game.Foundation;

public static partial class GUtils
{
    /// <summary>The point at <paramref name="t"/>, from 0 to 1, on a cubic Bézier curve.</summary>
    public static Vector2 CalculateBezierPoint(float t, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var rest = 1 - t;
        return rest * rest * rest * p0 + 3 * rest * rest * t * p1 + 3 * rest * t * t * p2 + t * t * t * p3;
    }

    /// <summary>From pixels off the canvas's centre to world units. A node's WorldPosition needs no converting.</summary>
    public static Vector2 UIPosConvertToWorldPos(Vector2 uiPos) => uiPos / GameData.Instance.pixelsToUnits;

    /// <summary>The seconds that the effects below a node run for, or -1 when one of them loops.</summary>
    /// <param name="isParent">Whether the node counts too, if it is an effect itself.</param>
    public static float ParticleSystemLength(Node transform, bool isParent)
    {
        var effects = transform.FindAll<Particles>().FindAll(effect => isParent || effect != transform);
        return effects.Exists(effect => effect.Effect.Loops) ? -1 : effects.Select(effect => effect.Length).DefaultIfEmpty().Max();
    }

    /// <summary>Moves a branch to another sorting layer. It stops at any node that is on that layer already.</summary>
    public static void ChangeLayer(Node trans, int targetLayer)
    {
        if (trans.SortingLayer == targetLayer)
            return;

        trans.SortingLayer = targetLayer;
        foreach (var child in trans.Children)
            ChangeLayer(child, targetLayer);
    }
}
