/*
 * Answers whether another application is installed and remembers the answer in one table held by
 * the shared CheckApp.
 */
using Pellomira.Platform;

namespace Pellomira.Game.Services;

public sealed class CheckApp
{
    readonly Dictionary<string, bool> IsInstallAppTable = [];

    /// <summary>Whether another application is installed. The device is asked once for each.</summary>
    public static bool IsInstallApp(string packageAndroidName, string packageIOSName)
    {
        var known = Run.Current.GetOrAdd<CheckApp>().IsInstallAppTable;
        // TryGetValue tells whether an answer is known, not what it is, so a remembered "no" also
        // spares the device a question. An application installed later goes unnoticed while this
        // table lives.
        if (!known.TryGetValue(packageAndroidName, out var isInstalled) && !known.TryGetValue(packageIOSName, out isInstalled))
            known[packageAndroidName] = isInstalled = Run.Current.Get<IDevice>().IsAppInstalled(packageAndroidName);
        return isInstalled;
    }
}
