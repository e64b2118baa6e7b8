/*
 * Counts frame time down to a call, made once or, given an interval, again and again until
 * cancelled.
 */
namespace Pellomira.Engine;

sealed class DelayedCall(Component owner, Action call, float delay, float? interval) : Job(owner.Node, owner)
{
    double secondsLeft = delay - owner.Node.Run.Scheduler.Lateness;

    public Action Call => call;

    internal override void Advance(float seconds)
    {
        secondsLeft -= seconds;
        if (secondsLeft > Tolerance)
            return;

        Node.Run.Scheduler.Lateness = Math.Clamp(-secondsLeft, 0, seconds);
        // Adding keeps the overshoot: when 0.02 late, an interval of 1 leaves 0.98.
        if (interval is { } again)
            secondsLeft += again;
        else
            Cancel();
        call();
    }
}
