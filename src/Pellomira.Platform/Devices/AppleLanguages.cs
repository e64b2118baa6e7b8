using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;

namespace Pellomira.Platform;

/// <summary>
/// The languages that the user has put in order in the system settings of a Mac. The runtime's own culture there follows the region and the
/// languages that the application bundle declares, so a German reading in German with the region of Britain would be given English.
/// </summary>
[SupportedOSPlatform("macos")]
static class AppleLanguages
{
    const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    const uint Utf8 = 0x08000100;

    /// <summary>A tag such as "de-GB" or "zh-Hant-TW"; null when the list is empty.</summary>
    public static string? First()
    {
        nint languages = CFLocaleCopyPreferredLanguages();
        if (languages == 0)
            return null;
        try
        {
            var buffer = new byte[256];
            return CFArrayGetCount(languages) > 0 && CFStringGetCString(CFArrayGetValueAtIndex(languages, 0), buffer, buffer.Length, Utf8)
                ? Encoding.UTF8.GetString(buffer, 0, Array.IndexOf(buffer, (byte)0))
                : null;
        }
        finally
        {
            CFRelease(languages);
        }
    }

    [DllImport(CoreFoundation, ExactSpelling = true)]
    static extern nint CFLocaleCopyPreferredLanguages();

    [DllImport(CoreFoundation, ExactSpelling = true)]
    static extern nint CFArrayGetCount(nint array);

    [DllImport(CoreFoundation, ExactSpelling = true)]
    static extern nint CFArrayGetValueAtIndex(nint array, nint index);

    [DllImport(CoreFoundation, ExactSpelling = true)]
    [return: MarshalAs(UnmanagedType.U1)]
    static extern bool CFStringGetCString(nint text, byte[] buffer, nint size, uint encoding);

    [DllImport(CoreFoundation, ExactSpelling = true)]
    static extern void CFRelease(nint item);
}
