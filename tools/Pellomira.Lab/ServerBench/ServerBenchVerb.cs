/*
 * Starts a host in this process, has the players register, warm up and then send requests for the
 * measured time, and prints their rate and waits. The players share one HttpClient, but each waits
 * for its answer before it sends again, so the number of players limits the requests under way.
 * The exit code is 0 only if no errors were counted and the wanted rate was reached.
 */
using System.CommandLine;
using System.Diagnostics;
using Pellomira.Platform;
using Pellomira.Server.Host;

namespace Pellomira.Lab;

/// <summary>Loads a host of its own, on loopback and on a scratch database, with players who log in and upload in turn.</summary>
static class ServerBenchVerb
{
    const int WantedPerSecond = 2000;
    const int MostSeconds = 60;
    const int MostPlayers = 256;

    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    public static Command Create()
    {
        var seconds = new Option<int>("--seconds") { Description = $"How long, up to {MostSeconds}.", DefaultValueFactory = _ => 10 };
        var players = new Option<int>("--players") { Description = $"At once, up to {MostPlayers}.", DefaultValueFactory = _ => 32 };
        var command = new Command("bench-server", "Measures the logins and updates that the server's host answers in a second.")
        {
            seconds,
            players,
        };
        // Values out of range are clamped, not refused: 0 seconds runs for 1, and 500 players
        // become 256.
        command.SetAction((line, _) => Measure(
            TimeSpan.FromSeconds(Math.Clamp(line.GetValue(seconds), 1, MostSeconds)), Math.Clamp(line.GetValue(players), 1, MostPlayers)));
        return command;
    }

    static async Task<int> Measure(TimeSpan length, int playerCount)
    {
        // The host keeps its database in here. It is disposed as the try block ends, before the
        // folder is deleted.
        var scratch = Directory.CreateTempSubdirectory("pellomira-");
        try
        {
            var cipherKey = Settings.Load().CipherKey;
            // Port 0 lets the system pick a free one, so the address can be read from the host
            // only after it has started.
            await using var host = ServerHost.Build(cipherKey, "--urls", "http://127.0.0.1:0", "--Logging:LogLevel:Default", "Warning",
                "--Server:Database", Path.Combine(scratch.FullName, "host.db"));
            await host.StartAsync();

            using var client = new HttpClient { BaseAddress = new Uri(host.Urls.Single()) };
            var players = Enumerable.Range(0, playerCount).Select(_ => new BusyPlayer(client, cipherKey)).ToList();
            await Task.WhenAll(players.Select(player => player.Register()));
            // The waits of the warm-up are dropped, but its errors count in the end, as do those
            // of registering.
            await Task.WhenAll(players.Select(player => player.Play(WarmUp)));

            await Console.Error.WriteLineAsync($"{playerCount} players for {length.TotalSeconds} s...");
            // Players finish the request they are in when the time is up, so the rate is taken
            // from the time that really passed.
            var watch = Stopwatch.StartNew();
            var waits = (await Task.WhenAll(players.Select(player => player.Play(length)))).SelectMany(wait => wait).Order().ToList();
            return Report(waits, watch.Elapsed, players.Sum(player => player.Errors));
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    static int Report(List<TimeSpan> sortedWaits, TimeSpan elapsed, int errors)
    {
        var perSecond = sortedWaits.Count / elapsed.TotalSeconds;
        // Needs a list in ascending order with at least one wait. Of 200 waits, the 99th
        // percentile is the one at index 198.
        double Milliseconds(int percentile) => sortedWaits[sortedWaits.Count * percentile / 100].TotalMilliseconds;

        Console.WriteLine($"{perSecond:N0} requests a second, half logins and half updates (wanted: {WantedPerSecond:N0})");
        Console.WriteLine($"{Milliseconds(50):F1} ms median wait, {Milliseconds(99):F1} ms at the 99th percentile");
        Console.WriteLine($"{errors} errors");
        return errors == 0 && perSecond >= WantedPerSecond ? 0 : 1;
    }
}
