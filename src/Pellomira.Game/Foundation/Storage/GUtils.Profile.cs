using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.Extensions.Logging;
using Pellomira.Platform;

namespace Pellomira.Game.Foundation;

// Saved values, each enciphered under its key. One that is missing or unreadable reads as the caller's default.
public static partial class GUtils
{
    static IPreferences Preferences => Run.Current.Get<IPreferences>();

    public static void SetProfileString(string? key, string? data)
    {
        if (key is not null && data is not null)
            Preferences.SetString(key, Encipher(data));
    }

    [return: NotNullIfNotNull(nameof(key))]
    public static string? GetProfileString(string? key, string defaultValue = "") => key is null ? null : Decipher(key) ?? defaultValue;

    public static void SetProfileInt(string? key, int iData) => SetProfileString(key, iData.ToString(CultureInfo.InvariantCulture));

    public static int GetProfileInt(string? key, int defaultValue = 0)
    {
        if (key is null)
            return -1;
        if (Decipher(key) is not { } text)
            return defaultValue;
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var value))
            return value;

        Run.Current.Log.LogWarning("The saved value {Key} is not a number", key);
        return defaultValue;
    }

    /// <summary>Adds one to a saved counter and gives the new count.</summary>
    public static int CountProfileInt(string key)
    {
        var count = GetProfileInt(key) + 1;
        SetProfileInt(key, count);
        return count;
    }

    public static void SaveProfile() => Preferences.Flush();

    public static void DeleteAllProfile() => Preferences.DeleteAll();

    /// <summary>The work is put off until the text is read or written out, as most long texts are replaced before then.</summary>
    internal static Lazy<string> Encipher(string text)
    {
        var cipherKey = Constant.Network.keyEncode();
        return new(() => DESDecder.DES.DesEncrypt(text, cipherKey));
    }

    /// <summary>Null when the key was never written or its value does not decipher.</summary>
    internal static string? Decipher(string key) =>
        Preferences.GetString(key) is { } stored ? Run.Current.GetOrAdd<DecipheredValues>().Read(key, stored) : null;
}
