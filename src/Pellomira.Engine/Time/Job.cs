namespace Pellomira.Engine;

/// <summary>Something that takes time on behalf of a node, and ends with it: a routine, a delayed call or a tween.</summary>
public abstract class Job
{
    /// <summary>Sums of frame times miss a round duration by this much.</summary>
    private protected const double Tolerance = 1e-5;

    private protected Job(Node node, Component? owner)
    {
        Node = node;
        Owner = owner;
        StartFrame = node.Run.Frame;
    }

    public bool IsDone { get; private set; }

    internal Node Node { get; }

    internal Component? Owner { get; }

    internal long StartFrame { get; }

    public void Cancel() => IsDone = true;

    internal abstract void Advance(float seconds);
}

sealed class Scheduler
{
    readonly List<Job> jobs = [];

    /// <summary>How late the running call or completion is. What it starts is that far along, so chains keep their pace.</summary>
    public double Lateness { get; set; }

    public T Add<T>(T job) where T : Job
    {
        jobs.Add(job);
        return job;
    }

    public void Cancel<T>(Func<T, bool> match) where T : Job
    {
        foreach (var job in jobs)
        {
            if (job is T candidate && match(candidate))
                job.Cancel();
        }
    }

    public bool Any<T>(Func<T, bool> match) where T : Job => jobs.Exists(job => !job.IsDone && job is T candidate && match(candidate));

    public void Step(Run run)
    {
        for (int i = 0; i < jobs.Count; i++)
        {
            var job = jobs[i];
            if (job.Node.IsDestroyed)
                job.Cancel();
            if (job.IsDone || job.StartFrame == run.Frame || run.Holds(job.Node))
                continue;
            try
            {
                job.Advance(run.DeltaTime);
            }
            catch (Exception fault) when (run.Survives(fault))
            {
                job.Cancel();
            }
            Lateness = 0;
        }
        jobs.RemoveAll(static job => job.IsDone);
    }
}
