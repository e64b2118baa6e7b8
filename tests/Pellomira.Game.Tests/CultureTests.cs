using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Bots;
using Pellomira.Lab.Driving;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Tests;

public partial class CultureTests
{
    // Decimal commas, a dotless i, another calendar and its digits, and a Buddhist era.
    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public async Task A_new_player_s_first_level_is_saved_sent_and_shown_the_same_under_any_culture_of_the_system(string culture)
    {
        string expected = await Under(CultureInfo.InvariantCulture);

        string actual = await Under(CultureInfo.GetCultureInfo(culture));

        Assert.Equal(expected, actual);
    }

    static Task<string> Under(CultureInfo culture) => Task.Factory.StartNew(() =>
    {
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;
        return FirstLevel();
    }, TaskCreationOptions.LongRunning);

    /// <summary>Everything that leaves the game, deciphered: the requests, the saved values and the last picture.</summary>
    static string FirstLevel()
    {
        var sent = new StringBuilder();
        using var game = TestGame.Launch(new GameSetup { Seed = 3 }.Preparing(game =>
            game.Web.Sent += query =>
                sent.AppendLine(CultureInfo.InvariantCulture, $"{query} {string.Join(' ', query.Headers)} {query.Body}")));
        game.WaitForScene(Scenes.Level);
        new LevelBot(game, PlayStyle.Careful, seed: 1) { Checks = false }.Play();
        game.WaitForResult();
        game.Press("ResultNext");
        game.WaitForScene(Scenes.Hall);
        game.Wait(3);

        var saved = game.Machine.Preferences;
        foreach (string name in saved.Keys.Order(StringComparer.Ordinal))
            sent.AppendLine(CultureInfo.InvariantCulture, $"{name}={saved.GetString(name) ?? (object)saved.GetInt(name, 0)}");
        using var picture = game.Screenshot();
        using var pixels = picture.PeekPixels();
        sent.Append(Convert.ToHexString(SHA256.HashData(pixels.GetPixelSpan())));

        // The server gives every account a random id and token, so those are masked once the rest has been deciphered.
        string key = game.Setup.Settings.CipherKey, text = Enciphered().Replace(sent.ToString(), run =>
            DesCipher.TryDecrypt(run.Value, key, out var plain) ? plain : run.Value);
        return Account().Replace(text, "«account»");
    }

    [GeneratedRegex("[A-Za-z0-9+/]{8,}={0,2}")]
    private static partial Regex Enciphered();

    // Ids and tokens are long runs of hex; "Basic" carries both in Base64.
    [GeneratedRegex("[0-9a-f]{24,}|Basic [A-Za-z0-9+/=]+")]
    private static partial Regex Account();
}
