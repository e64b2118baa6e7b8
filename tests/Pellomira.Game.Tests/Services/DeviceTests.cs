/*
 * Checks the facts a device sends when it registers, their order included, and the text by which
 * the server knows each sales channel.
 */
using Pellomira.Game.Services;
using Pellomira.Platform;

namespace Pellomira.Game.Tests;

public class DeviceTests
{
    [Fact]
    public void A_registration_sends_twelve_facts_in_their_order()
    {
        using var game = new BareRun();
        var info = new Device().dataInfo();

        Assert.Equal(
            "useWifi ScreenResolution ScreenOrientation ScreenDpi ScreenHeight ScreenWidth iOSVendorIdentifier language "
            + "deviceId deviceName deviceModel platform",
            string.Join(' ', info.Keys));
        Assert.Equal("1280 x 720 @ 60Hz", info["ScreenResolution"]);
    }

    /// <summary>
    /// The promotion id is set in each case but must show only for the FB channel; the others keep
    /// their own name or number.
    /// </summary>
    [Theory]
    [InlineData(ChannelType.GooglePaly, "googleplay")]
    [InlineData(ChannelType.HuaWei, "80004")]
    [InlineData(ChannelType.FB, "12345")]
    public void The_server_knows_a_channel_by_name_or_number(ChannelType channel, string text)
    {
        using var game = new BareRun(settings: BareRun.ShippedSettings with { Channel = channel, PromotionChannelId = "12345" });
        Assert.Equal(text, VersionController.Instance.channel);
    }
}
