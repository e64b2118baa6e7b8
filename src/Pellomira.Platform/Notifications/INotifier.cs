namespace Pellomira.Platform;

/// <summary>A message that the system shows outside the game's window, after a delay.</summary>
public sealed record LocalNotification(int Id, TimeSpan Delay, string Title, string Text, bool Sound);

public interface INotifier
{
    /// <summary>Takes the place of an earlier one with the same id.</summary>
    void Schedule(LocalNotification notification);

    /// <summary>Drops it if it is still to come, and takes it off the screen where the system allows.</summary>
    void Cancel(int id);
}

/// <summary>The notifier of runs without a window. It only notes what is still to come.</summary>
public sealed class MemoryNotifier : INotifier
{
    public Dictionary<int, LocalNotification> Pending { get; } = [];

    public void Schedule(LocalNotification notification) => Pending[notification.Id] = notification;

    public void Cancel(int id) => Pending.Remove(id);
}
