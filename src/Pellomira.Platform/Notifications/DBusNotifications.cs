/*
 * Shows one notification per ShowAsync call over a bus connection of its own, which stays open
 * until the token is cancelled. The service's reply to Notify gives the number that Close later
 * sends back to take the notification down. Failures to connect or to show reach the caller as
 * exceptions, while those of closing are dropped.
 */
using Tmds.DBus.Protocol;

namespace Pellomira.Platform;

/// <summary>The notification service of Linux desktops, on the session bus.</summary>
/// <param name="busAddress">Null for the bus of the user's session.</param>
public sealed class DBusNotifications(string appName, string? busAddress = null) : INotificationCentre
{
    const string Service = "org.freedesktop.Notifications";
    const string ObjectPath = "/org/freedesktop/Notifications";
    const int DesktopsOwnTimeOut = -1;

    public async Task ShowAsync(LocalNotification notification, CancellationToken withdrawn)
    {
        using var bus = new DBusConnection(busAddress ?? DBusAddress.Session ?? throw new IOException("There is no session bus."));
        await bus.ConnectAsync().ConfigureAwait(false);
        // This number is the service's own and has nothing to do with LocalNotification.Id.
        uint shown = await bus.CallMethodAsync(Notify(bus, notification), static (reply, _) => reply.GetBodyReader().ReadUInt32())
            .ConfigureAwait(false);

        // Cancellation is the normal way on from here, so it must not throw, or the close call
        // below would be skipped.
        await Task.Delay(Timeout.Infinite, withdrawn).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await bus.CallMethodAsync(Close(bus, shown)).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    // The body, unlike the title, may be read as mark-up.
    static string Escaped(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;");

    static MessageBuffer Close(DBusConnection bus, uint shown)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "CloseNotification", "u");
        writer.WriteUInt32(shown);
        return writer.CreateMessage();
    }

    MessageBuffer Notify(DBusConnection bus, LocalNotification notification)
    {
        const uint ReplacesNone = 0;
        const string StockIcon = "applications-games";
        string[] noActions = [];

        using var writer = bus.GetMessageWriter();
        // The signature has to match the writes below in type and order: s, u, s, s, s, then "as"
        // for the actions, "a{sv}" for the hints and i for the time-out.
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i");
        writer.WriteString(appName);
        writer.WriteUInt32(ReplacesNone);
        writer.WriteString(StockIcon);
        writer.WriteString(notification.Title);
        // Escaped replaces the ampersand first; done last, it would spoil the entities made for
        // the angle brackets.
        writer.WriteString(Escaped(notification.Text));
        writer.WriteArray(noActions);
        writer.WriteDictionary(new Dictionary<string, VariantValue> { ["suppress-sound"] = !notification.Sound });
        writer.WriteInt32(DesktopsOwnTimeOut);
        return writer.CreateMessage();
    }
}
