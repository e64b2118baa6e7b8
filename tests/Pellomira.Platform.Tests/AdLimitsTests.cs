/*
 * Checks how the advertising limits are read from JSON: a placement is looked up by name and
 * yields the raw text of its member, or an empty string when there is none.
 */
using System.Text.Json;

namespace Pellomira.Platform.Tests;

public class AdLimitsTests
{
    /// <summary>
    /// When a name occurs twice the last one counts, and a JSON null is treated like an empty
    /// object.
    /// </summary>
    [Theory]
    [InlineData("""{ "freeCoins_reward": { "open": 1, "maxTimes": 5 } }""", """{ "open": 1, "maxTimes": 5 }""")]
    [InlineData("""{ "freeCoins_reward": { "open": 0 }, "freeCoins_reward": { "open": 1 } }""", """{ "open": 1 }""")]
    [InlineData("""{ "freeCards_reward": { "open": 1 } }""", "")]
    [InlineData("{}", "")]
    [InlineData("null", "")]
    public void A_placement_gets_its_own_member_as_written_and_nothing_without_one(string json, string freeCoins) =>
        Assert.Equal(freeCoins, new AdLimits(json)["freeCoins_reward"]);

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("7")]
    [InlineData("""{ "freeCoins_reward": """)]
    public void Limits_that_are_not_an_object_are_refused(string json) => Assert.ThrowsAny<JsonException>(() => new AdLimits(json));

    [Fact]
    public void A_damaged_file_leaves_every_placement_to_the_game_s_defaults()
    {
        using var folder = new TemporaryFolder();
        // The constructor throws on such text, while Load logs through the given logger and falls
        // back to empty limits.
        File.WriteAllText(Path.Combine(folder.Path, AdLimits.FileName), """{ "freeCoins_reward": [""");
        Assert.Equal("", AdLimits.Load(Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance, folder.Path)["freeCoins_reward"]);
    }
}
