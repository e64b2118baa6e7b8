namespace Pellomira.Engine;

// Registrations that undo themselves, so that no component has to remember to.
public abstract partial class Component
{
    Action? whenHidden;
    Action? whenDestroyed;

    /// <summary>Runs once, the next time the component is hidden.</summary>
    public void WhenHidden(Action undo) => whenHidden += undo;

    public void WhenDestroyed(Action undo) => whenDestroyed += undo;

    /// <summary>Hears the event until the component is destroyed.</summary>
    protected void Listen<T>(Action<T> handler) where T : class
    {
        Run.Events.Register(handler);
        WhenDestroyed(() => Run.Events.Unregister(handler));
    }

    /// <summary>Hears the event until the component is next hidden; call it from <see cref="Shown"/>.</summary>
    protected void ListenWhileShown<T>(Action<T> handler) where T : class
    {
        Run.Events.Register(handler);
        WhenHidden(() => Run.Events.Unregister(handler));
    }

    protected void Post(object posted) => Run.Events.Post(posted);

    /// <summary>Makes the service the run's one <typeparamref name="T"/> until the component is destroyed.</summary>
    protected void Provide<T>(T service) where T : class
    {
        Run.Set(service);
        WhenDestroyed(() => Run.Remove(service));
    }

    void RunOnce(ref Action? actions)
    {
        var due = actions;
        actions = null;
        Run.Guard(due);
    }
}
