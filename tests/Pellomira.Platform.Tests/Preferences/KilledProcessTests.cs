using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.Logging.Abstractions;

namespace Pellomira.Platform.Tests;

public class KilledProcessTests
{
    const int Kills = 25;

    [Fact]
    public async Task A_game_killed_while_it_saves_comes_back_with_one_whole_frame_and_never_an_older_one()
    {
        using var folder = new TemporaryFolder();
        var frames = new List<int> { 0 };

        for (var kill = 0; kill < Kills; kill++)
        {
            var lastFrame = await RunAndKill(folder.Path, TimeSpan.FromMilliseconds(Random.Shared.Next(250)));

            using var preferences = new SqlitePreferences(folder.Path, NullLogger.Instance);
            var frame = preferences.GetInt("frame", 0);
            Assert.Equal(SaveRecovery.None, preferences.Recovery);

            // The process may have ended one more frame than it came to announce.
            Assert.InRange(frame, frames[^1], lastFrame + 1);
            for (var key = 0; key < SavingProcess.KeyCount; key++)
                Assert.Equal(frame == 0 ? null : SavingProcess.ValueAt(frame), preferences.GetString($"key{key}"));
            frames.Add(frame);
        }

        Assert.True(frames.Distinct().Count() > 2, "The killed processes saved nothing.");
    }

    static async Task<int> RunAndKill(string folder, TimeSpan lifetime)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host, [typeof(SavingProcess).Assembly.Location, folder]) { RedirectStandardOutput = true };
        using var game = Process.Start(start)!;
        string? output;
        try
        {
            output = await game.StandardOutput.ReadLineAsync();
            Assert.Throws<DataFolderException>(() => new SqlitePreferences(folder, NullLogger.Instance));
            await Task.Delay(lifetime);
        }
        finally
        {
            game.Kill();
        }

        output += "\n" + await game.StandardOutput.ReadToEndAsync();
        await game.WaitForExitAsync();
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Max(line => int.Parse(line, CultureInfo.InvariantCulture));
    }
}
