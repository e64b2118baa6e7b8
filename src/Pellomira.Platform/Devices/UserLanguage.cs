using System.Globalization;

namespace Pellomira.Platform;

public static class UserLanguage
{
    const string Fallback = "en";

    static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The language of the user's desktop as a tag. On Windows the runtime has asked the system already.</summary>
    public static string Detect() =>
        OperatingSystem.IsLinux() ? FromEnvironment(Environment.GetEnvironmentVariable)
        : OperatingSystem.IsMacOS() ? AppleLanguages.First() ?? Fallback
        : CultureInfo.CurrentUICulture.Name is { Length: > 0 } name ? name
        : Fallback;

    /// <summary>Follows the POSIX order of variables. The list in LANGUAGE goes before the locale unless that is "C".</summary>
    public static string FromEnvironment(Func<string, string?> variable)
    {
        var locale = ToTag(LocaleVariables.Select(variable).FirstOrDefault(value => !string.IsNullOrEmpty(value)));
        return locale is null ? Fallback : ToTag(variable("LANGUAGE")) ?? locale;
    }

    static string? ToTag(string? locale) =>
        locale?.Split(':', '.', '@')[0] is { Length: > 0 } name and not ("C" or "POSIX") ? name.Replace('_', '-') : null;
}
