/*
 * Kills a saving process again and again, and checks that the preferences it leaves behind hold
 * one complete frame. Each round starts SavingProcess on the same folder, kills it after a random
 * delay, then opens the folder and compares it with the frames that were announced on standard
 * output. Only one process may hold the folder, so the child must have ended before the test opens
 * it, and the test must close it before the next round. The time lost in each round is written to
 * the test output.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.Logging.Abstractions;
using Xunit.Abstractions;

namespace Pellomira.Platform.Tests;

public class KilledProcessTests(ITestOutputHelper output)
{
    const int Kills = 25;

    [Fact]
    public async Task A_game_killed_while_it_saves_comes_back_with_one_whole_frame_and_never_an_older_one()
    {
        using var folder = new TemporaryFolder();
        // The leading 0 stands for the empty folder, so the first round has an earlier frame to
        // compare with.
        var frames = new List<int> { 0 };
        var losses = new List<long>();

        for (var kill = 0; kill < Kills; kill++)
        {
            var (announced, killedAt) = await RunAndKill(folder.Path, TimeSpan.FromMilliseconds(Random.Shared.Next(250)));

            using var preferences = new SqlitePreferences(folder.Path, NullLogger.Instance);
            var frame = preferences.GetInt("frame", 0);
            // A kill must not even damage the main file, so falling back on the good copy counts
            // as a failure.
            Assert.Equal(SaveRecovery.None, preferences.Recovery);

            // The process may have ended one more frame than it came to announce.
            Assert.InRange(frame, frames[^1], announced.Keys.Max() + 1);
            for (var key = 0; key < SavingProcess.KeyCount; key++)
                Assert.Equal(frame == 0 ? null : SavingProcess.ValueAt(frame), preferences.GetString($"key{key}"));
            frames.Add(frame);

            // What was lost is the work since the end of the first frame that did not come back.
            losses.Add(announced.TryGetValue(frame + 1, out var lostSince) ? killedAt - lostSince : 0);
        }

        // The list includes the initial 0, so more than two distinct values means that at least
        // two different frames were saved.
        Assert.True(frames.Distinct().Count() > 2, "The killed processes saved nothing.");
        output.WriteLine(
            $"{Kills} kills, each came back whole, losing the last {losses.Min()} to {losses.Max()} ms "
            + $"(median {losses.Order().ElementAt(losses.Count / 2)} ms), by kill: {string.Join(' ', losses)}");
    }

    /// <returns>When each frame that the process announced had ended, by the system's clock in milliseconds, and when it was killed.</returns>
    static async Task<(Dictionary<int, long> Announced, long KilledAt)> RunAndKill(string folder, TimeSpan lifetime)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host, [typeof(SavingProcess).Assembly.Location, folder]) { RedirectStandardOutput = true };
        using var game = Process.Start(start)!;
        string? printed;
        long killedAt;
        try
        {
            // The first line shows that the child holds the folder and has ended a frame. The
            // refusal checked next depends on that, and so does the later Max over the announced
            // frames, which needs at least one.
            printed = await game.StandardOutput.ReadLineAsync();
            Assert.Throws<DataFolderException>(() => new SqlitePreferences(folder, NullLogger.Instance));
            await Task.Delay(lifetime);
        }
        finally
        {
            // The time is taken before the kill, in the finally block so that a failed check
            // leaves no child running. TickCount64 counts from the system's start, so both
            // processes' values can be compared.
            killedAt = Environment.TickCount64;
            game.Kill();
        }

        printed += "\n" + await game.StandardOutput.ReadToEndAsync();
        await game.WaitForExitAsync();
        return (printed.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' ') is [var frame, var endedAt] ? (Frame: Number(frame), EndedAt: Number(endedAt)) : default)
            .Where(line => line.Frame > 0)
            .ToDictionary(line => (int)line.Frame, line => line.EndedAt), killedAt);
    }

    static long Number(string text) => long.Parse(text, CultureInfo.InvariantCulture);
}
