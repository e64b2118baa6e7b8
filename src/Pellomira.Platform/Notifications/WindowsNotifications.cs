/*
 * Shows a notification by adding a tray icon that carries a balloon, then waits until the token is
 * cancelled. The cancellation callback deletes the icon and only then lets ShowAsync finish.
 * Adding and deleting use the same structure, because the shell knows an icon by its window and id
 * together.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Pellomira.Platform;

/// <summary>A balloon on a tray icon that lives as long as it does. Windows shows that as a toast, and asks for no installation.</summary>
[SupportedOSPlatform("windows")]
sealed class WindowsNotifications(string appName) : INotificationCentre
{
    const uint NIM_ADD = 0;
    const uint NIM_DELETE = 2;
    const uint NIF_ICON = 0x02;
    const uint NIF_TIP = 0x04;
    const uint NIF_INFO = 0x10;
    /// <summary>
    /// Belongs in InfoFlags; the equal number of NIF_INFO belongs in Flags.
    /// </summary>
    const uint NIIF_NOSOUND = 0x10;
    const nint IDI_APPLICATION = 32512;

    public async Task ShowAsync(LocalNotification notification, CancellationToken withdrawn)
    {
        using var game = Process.GetCurrentProcess();
        // Looks for an icon with this number in the program itself first. If there is none, the
        // zero module in the fallback below means the system's stock icon.
        nint ownIcon = LoadIconW(GetModuleHandleW(0), IDI_APPLICATION);
        var balloon = new NotifyIconData
        {
            Size = Marshal.SizeOf<NotifyIconData>(),
            Window = game.MainWindowHandle,
            Id = notification.Id,
            Flags = NIF_ICON | NIF_TIP | NIF_INFO,
            Icon = ownIcon != 0 ? ownIcon : LoadIconW(0, IDI_APPLICATION),
            Tip = appName,
            Info = notification.Text,
            InfoTitle = notification.Title,
            InfoFlags = notification.Sound ? 0 : NIIF_NOSOUND,
        };
        // A refusal throws before the callback is registered, as there is no icon to remove.
        if (!Shell_NotifyIconW(NIM_ADD, ref balloon))
            throw new IOException("The task bar refused it.");

        // Inside the cancellation itself, so that the icon is gone before a game that is ending has ended.
        var removed = new TaskCompletionSource();
        // If the token is already cancelled, Register runs the callback at once, so the icon is
        // still removed and the await below returns.
        using var removal = withdrawn.Register(() =>
        {
            Shell_NotifyIconW(NIM_DELETE, ref balloon);
            removed.SetResult();
        });
        await removed.Task.ConfigureAwait(false);
    }

    [DllImport("shell32.dll", ExactSpelling = true)]
    static extern bool Shell_NotifyIconW(uint message, ref NotifyIconData data);

    [DllImport("user32.dll", ExactSpelling = true)]
    static extern nint LoadIconW(nint module, nint name);

    [DllImport("kernel32.dll", ExactSpelling = true)]
    static extern nint GetModuleHandleW(nint name);

    /// <summary>
    /// Field order, types and lengths must mirror the native structure, so fields that are never
    /// set still hold their places. Unicode makes the inline strings two bytes a character. Each
    /// length includes the closing zero, and marshalling cuts longer text: 127 characters remain
    /// for Tip, 255 for Info and 63 for InfoTitle.
    /// </summary>
    [StructLayout(LayoutKind.Sequential, CharSet = CharSet.Unicode)]
    struct NotifyIconData
    {
        /// <summary>
        /// Tells the shell which version of the structure it is given, so it has to be the
        /// marshalled size.
        /// </summary>
        public int Size;
        public nint Window;
        public int Id;
        public uint Flags;
        public uint CallbackMessage;
        public nint Icon;
        [MarshalAs(UnmanagedType.ByValTStr, SizeConst = 128)]
        public string Tip;
        public uint State;
        public uint StateMask;
        [MarshalAs(UnmanagedType.ByValTStr, SizeConst = 256)]
        public string Info;
        public uint Version;
        [MarshalAs(UnmanagedType.ByValTStr, SizeConst = 64)]
        public string InfoTitle;
        public uint InfoFlags;
        public Guid Item;
        public nint BalloonIcon;
    }
}
