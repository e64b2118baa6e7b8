/*
 * Checks how the desktop device derives the player's language from environment variables, and its
 * id from the data folder.
 */
namespace Pellomira.Platform.Tests;

public class DeviceTests
{
    /// <summary>
    /// An empty LC_ALL is passed over, LANGUAGE beats LANG with its first entry, and the C locale
    /// in LC_ALL overrules both and gives English.
    /// </summary>
    [Theory]
    [InlineData("LANG=de_DE.UTF-8", "de-DE")]
    [InlineData("LANG=en_US.UTF-8 LC_MESSAGES=ja_JP LC_ALL=", "ja-JP")]
    [InlineData("LANG=en_US.UTF-8 LANGUAGE=zh_TW:en", "zh-TW")]
    [InlineData("LANG=fr_FR@euro LANGUAGE=fr LC_ALL=C.UTF-8", "en")]
    [InlineData("HOME=/", "en")]
    public void The_language_follows_the_locale_variables(string environment, string tag)
    {
        var variables = environment.Split(' ').Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);
        Assert.Equal(tag, UserLanguage.FromEnvironment(variables.GetValueOrDefault));
    }

    [Fact]
    public void The_device_id_belongs_to_the_data_folder_and_not_to_the_machine()
    {
        using var folder = new TemporaryFolder();
        // A new device is built for each call, so an equal id must come from the folder.
        string IdIn(string name) => new DesktopDevice(folder[name], new MemoryDevice()).UniqueId;

        Assert.Equal(IdIn("one"), IdIn("one"));
        Assert.NotEqual(IdIn("one"), IdIn("other"));
    }
}
