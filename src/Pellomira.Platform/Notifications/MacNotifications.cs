using System.Diagnostics;

namespace Pellomira.Platform;

/// <summary>Notification Centre by way of AppleScript, which needs no signed bundle. What it has shown cannot be withdrawn.</summary>
public sealed class MacNotifications : INotificationCentre
{
    /// <summary>The script is fixed. The words reach it as arguments, so nothing in them can be run.</summary>
    public static ProcessStartInfo Command(LocalNotification notification) => new("/usr/bin/osascript",
    [
        "-e", "on run argv",
        "-e", "display notification (item 2 of argv) with title (item 1 of argv)" + (notification.Sound ? " sound name \"Glass\"" : ""),
        "-e", "end run",
        "--", notification.Title, notification.Text,
    ]);

    public async Task ShowAsync(LocalNotification notification, CancellationToken withdrawn)
    {
        using var script = Process.Start(Command(notification))!;
        await script.WaitForExitAsync(withdrawn).ConfigureAwait(false);
        if (script.ExitCode != 0)
            throw new IOException($"osascript ended with code {script.ExitCode}.");
    }
}
