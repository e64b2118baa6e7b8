namespace Pellomira.Engine;

public static class Tweens
{
    public static Tween MoveTo(this Node node, Vector2 target, float seconds, Ease ease = Ease.Linear) =>
        node.Start(seconds, ease, () => node.Position, (from, t) => node.Position = Vector2.Lerp(from, target, t));

    public static Tween MoveToWorld(this Node node, Vector2 target, float seconds, Ease ease = Ease.Linear) =>
        node.Start(seconds, ease, () => node.WorldPosition, (from, t) => node.WorldPosition = Vector2.Lerp(from, target, t));

    /// <summary>Adds to whatever else moves the node, so two shifts at once make one of twice the length.</summary>
    public static Tween MoveBy(this Node node, Vector2 offset, float seconds, Ease ease = Ease.Linear)
    {
        float done = 0;
        return node.TweenValue(0, 1, seconds, t =>
        {
            node.Position += offset * (t - done);
            done = t;
        }, ease);
    }

    /// <summary>Hops to a world position in arcs of that height in world units.</summary>
    public static Tween JumpToWorld(this Node node, Vector2 target, float height, float seconds, int hops = 1, Ease ease = Ease.Linear) =>
        node.Start(seconds, ease, () => node.WorldPosition, (from, t) =>
        {
            float hop = t * hops % 1;
            node.WorldPosition = Vector2.Lerp(from, target, t) + new Vector2(0, 4 * height * hop * (1 - hop));
        });

    public static Tween ScaleTo(this Node node, float target, float seconds, Ease ease = Ease.Linear) =>
        node.ScaleTo(new Vector2(target), seconds, ease);

    public static Tween ScaleTo(this Node node, Vector2 target, float seconds, Ease ease = Ease.Linear) =>
        node.Start(seconds, ease, () => node.Scale, (from, t) => node.Scale = Vector2.Lerp(from, target, t));

    /// <summary>Turns through every degree between the two angles, so 720 is two whole turns.</summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds, Ease ease = Ease.Linear) =>
        node.Start(seconds, ease, () => node.Rotation, (from, t) => node.Rotation = float.Lerp(from, degrees, t));

    public static Tween FadeTo(this Node node, float alpha, float seconds, Ease ease = Ease.Linear) =>
        node.Start(seconds, ease, () => node.Alpha, (from, t) => node.Alpha = float.Lerp(from, alpha, t));

    public static Tween TweenValue(this Node node, float from, float to, float seconds, Action<float> apply, Ease ease = Ease.Linear) =>
        node.Start(seconds, ease, () => from, (_, t) => apply(float.Lerp(from, to, t)));

    /// <summary>A tween that changes nothing, as a gap in a sequence.</summary>
    public static Tween Pause(this Node node, float seconds) => node.TweenValue(0, 0, seconds, static _ => { });

    /// <summary>Starts each tween when the one before it has arrived.</summary>
    public static void Sequence(params Func<Tween>[] steps)
    {
        if (steps.Length > 0)
            steps[0]().Then(() => Sequence(steps[1..]));
    }

    public static void StopTweens(this Node node) => node.Run.Scheduler.Cancel<Tween>(tween => tween.Node == node);

    public static bool IsTweening(this Node node) => node.Run.Scheduler.Any<Tween>(tween => tween.Node == node);

    static Tween Start<T>(this Node node, float seconds, Ease ease, Func<T> start, Action<T, float> apply) =>
        node.Run.Scheduler.Add(new Tween(node, seconds, ease, () =>
        {
            var from = start();
            return t => apply(from, t);
        }));
}
