using Microsoft.Extensions.Logging;

namespace Pellomira.Engine;

/// <summary>Calls the handlers of an event's exact class at once, in the order of their registration.</summary>
public sealed class EventBus(ILogger log)
{
    // The arrays are replaced and never changed, so a handler may register and unregister during a post.
    readonly Dictionary<Type, Listener[]> listeners = [];

    public void Register<T>(Action<T> handler) where T : class =>
        listeners[typeof(T)] = [.. Of(typeof(T)), new(handler, posted => handler((T)posted))];

    public void Unregister<T>(Action<T> handler) where T : class =>
        listeners[typeof(T)] = Array.FindAll(Of(typeof(T)), listener => !listener.Handler.Equals(handler));

    public bool IsRegistered<T>(Action<T> handler) where T : class =>
        Array.Exists(Of(typeof(T)), listener => listener.Handler.Equals(handler));

    public void Post(object posted)
    {
        var audience = Of(posted.GetType());
        if (audience.Length == 0)
            log.LogWarning("Event: {Event} has no listeners", posted.GetType().Name);
        foreach (var listener in audience)
            listener.Call(posted);
    }

    Listener[] Of(Type type) => listeners.GetValueOrDefault(type) ?? [];

    readonly record struct Listener(Delegate Handler, Action<object> Call);
}
