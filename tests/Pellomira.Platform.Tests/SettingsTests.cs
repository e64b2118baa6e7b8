/*
 * Checks that the settings parser rejects malformed values and names the key at fault. Each case
 * takes the shipped settings file and swaps one value, so the rest stays valid and only that key
 * can be to blame.
 */
using System.Text.RegularExpressions;

namespace Pellomira.Platform.Tests;

public class SettingsTests
{
    [Theory]
    [InlineData("tableKey", "\"too short\"")]
    [InlineData("publishCipherKey", "12345678")]
    [InlineData("loginKey", "null")]
    [InlineData("language", "\"tlh\"")]
    [InlineData("edition", "\"7\"")]
    [InlineData("isNewLogin", "\"yes\"")]
    [InlineData("version", "1.0.0")]
    [InlineData("aswPublishAddress", "\"http://example.com\"")]
    [InlineData("aswPublishAddress", "\"https://example.com/\"")]
    [InlineData("channel", "\"Apple\", \"channel\": \"Apple\"")]
    [InlineData("language", "null, \"langauge\": \"de\"", "langauge")]
    public void A_malformed_file_names_the_key_at_fault(string key, string value, string? named = null)
    {
        var error = Assert.Throws<SettingsException>(() => Settings.Parse(ShippedWith(key, value)));
        Assert.Contains($"\"{named ?? key}\"", error.Message);
    }

    [Theory]
    [InlineData("https://example.com:8443")]
    [InlineData("http://127.0.0.1:5000")]
    public void An_address_is_https_or_on_loopback(string address) =>
        Assert.Equal(address, Settings.Parse(ShippedWith("cnTestAddress", $"\"{address}\"")).CnTestAddress);

    /// <summary>
    /// Replaces what follows the key up to the next comma or line end. The value is raw JSON, so
    /// strings bring their own quotes, and the key must exist in the shipped file or nothing
    /// changes.
    /// </summary>
    static string ShippedWith(string key, string value) =>
        Regex.Replace(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, Settings.FileName)), $"(?<=\"{key}\": )[^,\n]+", value);
}
