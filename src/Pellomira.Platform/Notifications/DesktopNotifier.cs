using Microsoft.Extensions.Logging;

namespace Pellomira.Platform;

/// <summary>One system's way of showing a notification.</summary>
public interface INotificationCentre
{
    /// <summary>Keeps the notification on show until the token is cancelled, or for as long as the system sees fit.</summary>
    Task ShowAsync(LocalNotification notification, CancellationToken withdrawn);
}

/// <summary>Waits on timers of its own, because a minimised game does not step. Nothing is shown after the game has ended.</summary>
public sealed partial class DesktopNotifier(INotificationCentre centre, TimeProvider clock, ILogger log) : INotifier, IDisposable
{
    readonly Dictionary<int, CancellationTokenSource> pending = [];

    public static INotificationCentre CentreOfThisSystem(string appName) =>
        OperatingSystem.IsWindows() ? new WindowsNotifications(appName)
        : OperatingSystem.IsMacOS() ? new MacNotifications()
        : new DBusNotifications(appName);

    public void Schedule(LocalNotification notification)
    {
        Cancel(notification.Id);
        var withdrawal = pending[notification.Id] = new();
        _ = ShowWhenDue(notification, withdrawal.Token);
    }

    public void Cancel(int id)
    {
        if (!pending.Remove(id, out var withdrawal))
            return;

        withdrawal.Cancel();
        withdrawal.Dispose();
    }

    public void Dispose()
    {
        foreach (int id in pending.Keys.ToArray())
            Cancel(id);
    }

    [LoggerMessage(LogLevel.Warning, "The notification \"{Title}\" could not be shown: {Reason}")]
    static partial void LogNotShown(ILogger log, string title, string reason);

    async Task ShowWhenDue(LocalNotification notification, CancellationToken withdrawn)
    {
        try
        {
            await Task.Delay(notification.Delay, clock, withdrawn).ConfigureAwait(false);
            await centre.ShowAsync(notification, withdrawn).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception fault)
        {
            // Each system fails in its own ways, and none of them is a reason to disturb the game.
            LogNotShown(log, notification.Title, fault.Message);
        }
    }
}
