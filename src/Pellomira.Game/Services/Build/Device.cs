/*
 * Holds the facts about a device as an ordered table of texts, taken either from the running
 * platform or from pairs that were saved before. The properties look themselves up in that table
 * through Fact, and dataInfo hands out the whole table. The keys are the property names, so
 * renaming a property changes what is sent and what can be read back.
 */
using Pellomira.Platform;
using static System.FormattableString;

namespace Pellomira.Game.Services;

/// <summary>The facts about the device that go with a guest's registration.</summary>
public sealed class Device
{
    /// <summary>
    /// Keeps the order of insertion, which is the order of sending. The second constructor throws
    /// if its pairs repeat a key.
    /// </summary>
    readonly OrderedDictionary<string, string> facts;

    public Device()
    {
        var device = Run.Current.Get<IDevice>();
        var screen = device.Screen;
        OSVersion = device.OperatingSystem;
        // Numbers are formatted in the invariant culture, so they read the same on every device. A
        // square screen counts as landscape; 1080 by 1920 is portrait.
        facts = new()
        {
            [nameof(useWifi)] = device.IsOnLocalNetwork.ToString(),
            [nameof(ScreenResolution)] = Invariant($"{screen.Width} x {screen.Height} @ {screen.RefreshRate}Hz"),
            [nameof(ScreenOrientation)] = screen.Width >= screen.Height ? "Landscape" : "Portrait",
            [nameof(ScreenDpi)] = Invariant($"{screen.Dpi}"),
            [nameof(ScreenHeight)] = Invariant($"{screen.Height}"),
            [nameof(ScreenWidth)] = Invariant($"{screen.Width}"),
            [nameof(iOSVendorIdentifier)] = device.UniqueId,
            [nameof(language)] = "English",
            [nameof(deviceId)] = device.UniqueId,
            [nameof(deviceName)] = device.Name,
            [nameof(deviceModel)] = device.Model,
            [nameof(platform)] = "android",
        };
    }

    /// <summary>Reads back what <see cref="dataInfo"/> gave.</summary>
    public Device(IEnumerable<KeyValuePair<string, string>> info) => facts = new(info);

    public string deviceId => Fact(nameof(deviceId));
    public string deviceName => Fact(nameof(deviceName));
    public string deviceModel => Fact(nameof(deviceModel));
    public string platform => Fact(nameof(platform));
    /// <summary>
    /// Kept outside the table, so it is empty on an object made from saved pairs.
    /// </summary>
    public string OSVersion { get; } = "";
    public string language => Fact(nameof(language));
    public string iOSVendorIdentifier => Fact(nameof(iOSVendorIdentifier));
    public string ScreenWidth => Fact(nameof(ScreenWidth));
    public string ScreenHeight => Fact(nameof(ScreenHeight));
    public string ScreenDpi => Fact(nameof(ScreenDpi));
    public string ScreenOrientation => Fact(nameof(ScreenOrientation));
    public string ScreenResolution => Fact(nameof(ScreenResolution));
    public string useWifi => Fact(nameof(useWifi));

    /// <summary>The facts in the order in which they are sent. The system's version is not among them.</summary>
    public IReadOnlyDictionary<string, string> dataInfo() => facts;

    /// <summary>
    /// A missing key gives an empty text instead of an exception, so an incomplete set of pairs can
    /// still be read.
    /// </summary>
    string Fact(string key) => facts.GetValueOrDefault(key, "");
}
