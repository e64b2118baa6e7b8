/*
 * Covers the values that GUtils keeps in the preferences in enciphered form, and the choice of
 * server address. BareRun supplies the run whose preferences GUtils uses; the tests also reach
 * past GUtils into those preferences, to see the stored text or to plant an unreadable one.
 */
using Pellomira.Game.Foundation;
using Pellomira.Platform;

namespace Pellomira.Game.Tests;

public class SavedValueTests
{
    [Fact]
    public void Values_are_stored_enciphered_and_read_back()
    {
        using var game = new BareRun();
        GUtils.SetProfileString("name", "島 Pellomira");
        // Setting null is ignored, so the name written just before must still be there at the end.
        // An empty string, in contrast, is a value and wins over the default.
        GUtils.SetProfileString("name", null);
        GUtils.SetProfileString("empty", "");
        GUtils.SetProfileInt("number", 5);
        // Reading between the two writes makes sure that a value once read does not hide a later
        // one.
        Assert.Equal(5, GUtils.GetProfileInt("number"));
        GUtils.SetProfileInt("number", -3);

        Assert.Equal("島 Pellomira", GUtils.GetProfileString("name"));
        Assert.Equal("", GUtils.GetProfileString("empty", "default"));
        Assert.Equal(-3, GUtils.GetProfileInt("number"));
        // The stored entry is deciphered directly, which shows that an integer is kept as
        // enciphered text.
        Assert.Equal("-3", DESDecder.DES.DesDecrypt(game.Preferences.GetString("number")!, BareRun.ShippedSettings.CipherKey));
    }

    [Fact]
    public void A_missing_or_unreadable_value_reads_as_the_default()
    {
        using var game = new BareRun();
        // The first two entries go straight into the preferences because GUtils would encipher
        // them properly. The third deciphers well and fails only when it is read as a number.
        game.Preferences.SetString("not base64", "?");
        game.Preferences.SetString("other key", DESDecder.DES.DesEncrypt("12", "0therKey"));
        GUtils.SetProfileString("not a number", "twelve");

        Assert.All(["missing", "not base64", "other key", "not a number"], key => Assert.Equal(5, GUtils.GetProfileInt(key, 5)));
        Assert.Equal("default", GUtils.GetProfileString("other key", "default"));
    }

    /// <summary>
    /// Russian and simplified Chinese use the CN addresses and traditional Chinese the ASW one.
    /// English on the test server gets the address of the embedded server.
    /// </summary>
    [Theory]
    [InlineData(ServerType.PUBLISH_SERVER, LocalizationType.RUSSIA, "https://cn")]
    [InlineData(ServerType.TEST_SERVER, LocalizationType.CHINESE_SIMPLIFIED, "https://cn-test")]
    [InlineData(ServerType.PUBLISH_SERVER, LocalizationType.CHINESE_TRADITIONAL, "https://asw")]
    [InlineData(ServerType.TEST_SERVER, LocalizationType.ENGLISH, Server.EmbeddedServer.Address)]
    public void The_server_and_its_key_follow_the_build_and_the_language(ServerType type, LocalizationType language, string host)
    {
        // The three addresses differ, so the host alone tells which branch was taken.
        var settings = BareRun.ShippedSettings with
        {
            ServerType = type,
            CnPublishAddress = "https://cn",
            CnTestAddress = "https://cn-test",
            AswPublishAddress = "https://asw",
        };
        using var game = new BareRun(settings: settings);
        LocalizationService.SetCurLanguage(language);

        Assert.Equal((host, settings.CipherKey), (Constant.Network.GetHost(), Constant.Network.keyEncode()));
    }
}
