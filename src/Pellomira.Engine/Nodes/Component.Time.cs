namespace Pellomira.Engine;

public abstract partial class Component
{
    bool hasRoutines;

    /// <summary>Runs the routine at once up to its first wait. It ends when the node is hidden, and never starts on a hidden one.</summary>
    public Job StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps.GetEnumerator());
        if (!Node.IsShown)
        {
            routine.Cancel();
            return routine;
        }

        hasRoutines = true;
        Run.Scheduler.Add(routine).Begin();
        return routine;
    }

    public void StopRoutines()
    {
        if (hasRoutines)
            Run.Scheduler.Cancel<Routine>(routine => routine.Owner == this);
        hasRoutines = false;
    }

    /// <summary>Calls back later, in the next frame at the earliest, even if the node is hidden by then.</summary>
    public Job After(float seconds, Action call) => Run.Scheduler.Add(new DelayedCall(this, call, seconds, null));

    /// <summary>Like <see cref="After"/>, and then again at every interval until it is cancelled.</summary>
    public Job Every(float interval, Action call, float? first = null) =>
        Run.Scheduler.Add(new DelayedCall(this, call, first ?? interval, interval));

    /// <summary>Cancels this component's waiting calls of that method, or all of them.</summary>
    public void CancelCalls(Action? call = null) =>
        Run.Scheduler.Cancel<DelayedCall>(waiting => waiting.Owner == this && (call is null || waiting.Call == call));

    public bool IsCallWaiting(Action call) => Run.Scheduler.Any<DelayedCall>(waiting => waiting.Owner == this && waiting.Call == call);
}
