namespace Pellomira.Engine;

/// <summary>One change over time. It takes its starting value when its delay is over, and goes on while its node is hidden.</summary>
public sealed class Tween : Job
{
    readonly float duration;
    readonly Ease ease;
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Action? completion;
    double elapsed;

    internal Tween(Node node, float duration, Ease ease, Func<Action<float>> begin) : base(node, null)
    {
        (this.duration, this.ease, this.begin) = (duration, ease, begin);
        elapsed = node.Run.Scheduler.Lateness;
    }

    public Tween Delay(float seconds)
    {
        elapsed -= seconds;
        return this;
    }

    /// <summary>Runs when the tween has arrived, and not when it is cancelled.</summary>
    public Tween Then(Action next)
    {
        completion += next;
        return this;
    }

    internal override void Advance(float seconds)
    {
        elapsed += seconds;
        if (elapsed < 0)
            return;

        bool arrived = elapsed >= duration - Tolerance;
        (apply ??= begin())(arrived ? 1 : ease.At((float)(elapsed / duration)));
        if (!arrived)
            return;

        Cancel();
        Node.Run.Scheduler.Lateness = Math.Clamp(elapsed - duration, 0, seconds);
        completion?.Invoke();
    }
}
