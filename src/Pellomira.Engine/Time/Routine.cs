namespace Pellomira.Engine;

/// <summary>What a routine waits for before it goes on.</summary>
public readonly record struct Wait(float Duration, Func<bool>? Condition)
{
    public static Wait Frame => default;

    /// <summary>No time at all still waits for the next frame.</summary>
    public static Wait Seconds(float seconds) => new(seconds, null);

    /// <summary>The condition is first asked in the next frame.</summary>
    public static Wait Until(Func<bool> condition) => new(0, condition);

    public static Wait For(Job job) => Until(() => job.IsDone);
}

sealed class Routine(Component owner, IEnumerator<Wait> steps) : Job(owner.Node, owner)
{
    // Started late by a call or a completion, its first wait is that much shorter.
    double secondsLeft = -owner.Node.Run.Scheduler.Lateness;

    public void Begin() => Proceed();

    internal override void Advance(float seconds)
    {
        if (steps.Current.Duration > 0)
        {
            // What one wait overshoots is taken off the next, so a rhythm holds at any frame rate.
            secondsLeft -= seconds;
            while (!IsDone && steps.Current.Duration > 0 && secondsLeft <= Tolerance)
            {
                Node.Run.Scheduler.Lateness = Math.Clamp(-secondsLeft, 0, seconds);
                Proceed();
            }
        }
        else if (steps.Current.Condition?.Invoke() ?? true)
        {
            secondsLeft = 0;
            Proceed();
        }
    }

    void Proceed()
    {
        if (steps.MoveNext())
            secondsLeft += steps.Current.Duration;
        else
            Cancel();
    }
}
