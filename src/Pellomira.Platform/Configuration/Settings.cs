namespace Pellomira.Platform;

/// <summary>The build's settings: the contents of the settings.json that lies beside the executable.</summary>
public sealed record Settings
{
    public const string FileName = "settings.json";

    const string CipherKeyForm = "[A-Za-z0-9]{8}";
    const string IdentifierForm = @"\w+(\.\w+)*";
    const string LanguageForm = "en|zh-Hans|zh-Hant|ja|ko|de|it|fr|pt|es|ar|vi|th|ru|id";

    Settings(SettingsReader file)
    {
        Version = file.Text("version", @"[0-9]+(\.[0-9]+)+", "numbers joined by dots");
        Language = file.OptionalText("language", LanguageForm, $"null or one of {LanguageForm.Replace("|", ", ")}");
        Edition = file.Choice<VersionTp>("edition");
        Channel = file.Choice<ChannelType>("channel");
        ServerType = file.Choice<ServerType>("serverType");
        IsNewLogin = file.Flag("isNewLogin");

        CnPublishAddress = file.OptionalOrigin("cnPublishAddress");
        CnTestAddress = file.OptionalOrigin("cnTestAddress");
        AswPublishAddress = file.OptionalOrigin("aswPublishAddress");
        AswTestAddress = file.OptionalOrigin("aswTestAddress");
        HotUpdateFolder = file.OptionalFolder("hotUpdateFolder");
        StoreAddress = file.OptionalOrigin("storeAddress");

        TableKey = file.Text("tableKey", "[ -~]{14}", "14 ASCII characters");
        PublishCipherKey = file.Text("publishCipherKey", CipherKeyForm, "8 letters or digits");
        TestCipherKey = file.Text("testCipherKey", CipherKeyForm, "8 letters or digits");
        LoginKey = file.Text("loginKey", "[0-9a-f]{32}", "32 lower-case hexadecimal digits");

        ApplicationId = file.Text("applicationId", IdentifierForm, "words joined by dots");
        AdRemovalProductId = file.Text("adRemovalProductId", IdentifierForm, "words joined by dots");
        PromotionChannelId = file.Text("promotionChannelId", "[0-9]{5}", "5 digits");
        TraceProductId = file.Text("traceProductId", "[0-9]{6}", "6 digits");
        UsageStatsKey = file.Text("usageStatsKey", "[A-Z0-9]{20}", "20 capital letters or digits");
        AttributionKey = file.Text("attributionKey", "[A-Za-z0-9]{22}", "22 letters or digits");

        file.RejectUnreadKeys();
    }

    public string Version { get; init; }

    /// <summary>A language tag such as "de" or "zh-Hant"; null follows the system.</summary>
    public string? Language { get; init; }

    public VersionTp Edition { get; init; }
    public ChannelType Channel { get; init; }
    public ServerType ServerType { get; init; }
    public bool IsNewLogin { get; init; }

    // The game server's origins, without a trailing slash. Null selects the server inside the game.
    public string? CnPublishAddress { get; init; }
    public string? CnTestAddress { get; init; }
    public string? AswPublishAddress { get; init; }
    public string? AswTestAddress { get; init; }

    /// <summary>The hot-update channel's default download folder, ending in a slash; null when there is none.</summary>
    public string? HotUpdateFolder { get; init; }

    /// <summary>The origin of the store that lists the game; null when none does.</summary>
    public string? StoreAddress { get; init; }

    public string TableKey { get; init; }
    public string PublishCipherKey { get; init; }
    public string TestCipherKey { get; init; }
    public string LoginKey { get; init; }

    public string ApplicationId { get; init; }

    /// <summary>The store's id of the ad removal that was once on sale and can still be restored.</summary>
    public string AdRemovalProductId { get; init; }

    public string PromotionChannelId { get; init; }
    public string TraceProductId { get; init; }
    public string UsageStatsKey { get; init; }
    public string AttributionKey { get; init; }

    /// <summary>The cipher key that the build shares with its game server.</summary>
    public string CipherKey => ServerType == ServerType.PUBLISH_SERVER ? PublishCipherKey : TestCipherKey;

    /// <exception cref="SettingsException">The file is missing or malformed.</exception>
    public static Settings Load(string? path = null)
    {
        try
        {
            return Parse(File.ReadAllText(path ?? Path.Combine(AppContext.BaseDirectory, FileName)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException($"{FileName} cannot be read: {error.Message}");
        }
    }

    /// <exception cref="SettingsException">The text is malformed.</exception>
    public static Settings Parse(string json) => new(new SettingsReader(json));

    // A record would print every key.
    public override string ToString() => $"{Version} {Edition} {Channel} {ServerType}";
}

/// <summary>The message is fit to show: it names the key at fault and never a value.</summary>
public sealed class SettingsException(string message) : Exception(message);
