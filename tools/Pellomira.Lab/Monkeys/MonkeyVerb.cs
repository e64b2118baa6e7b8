/*
 * Splits a total of frames into games, plays them in parallel and reports those that failed. Run
 * gives each game its own seed and habitat, and Outing.Play does the playing and keeps what it
 * found, so the results are read only after the parallel loop has ended. Replay commands for the
 * faults go to standard output, progress and totals to standard error. The exit code is 1 as soon
 * as one game has a fault.
 */
using System.CommandLine;

namespace Pellomira.Lab.Monkeys;

/// <summary>Lets monkeys loose in many short games, one on each core.</summary>
static class MonkeyVerb
{
    /// <summary>About five minutes of play: long enough to get deep, short enough to replay at once.</summary>
    const int FramesPerGame = 20_000;

    public static Command Create()
    {
        var frames = new Option<int>("--frames") { Description = "The frames to play in all.", DefaultValueFactory = _ => 200_000 };
        var seed = new Option<int>("--seed") { Description = "The first game's seed; each next game takes the next.", DefaultValueFactory = _ => 1 };
        var only = new Option<string>("--habitat") { Description = "Where every game starts; without it they take turns." };
        var picture = new Option<string>("--out") { Description = "A folder for a picture of each fault." };
        // Unknown names are refused while parsing, so the filter in Run doesn't leave an empty
        // array to take turns from.
        only.AcceptOnlyFromAmong([.. Habitats.All.Select(habitat => habitat.Name)]);

        var monkey = new Command("monkey", "Clicks and drags at random through all scenes, and checks that the game holds.")
        {
            frames, seed, only, picture,
        };
        monkey.SetAction(given => Run(given.GetValue(frames), given.GetValue(seed), given.GetValue(only), given.GetValue(picture)));
        return monkey;
    }

    static int Run(int frames, int firstSeed, string? only, string? pictures)
    {
        var habitats = Habitats.All.Where(habitat => only is null || habitat.Name == only).ToArray();
        // Rounds up, so the remainder gets a shorter game: 50,000 frames make games of 20,000,
        // 20,000 and 10,000, and 0 frames make none.
        var outings = new Outing[(frames + FramesPerGame - 1) / FramesPerGame];
        int done = 0;
        Parallel.For(0, outings.Length, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            // Habitat and seed hang on the index and not on the thread, and each index writes only
            // its own slot, so the array needs no lock.
            var outing = outings[i] = new Outing(habitats[i % habitats.Length], firstSeed + i);
            outing.Play(Math.Min(FramesPerGame, frames - i * FramesPerGame), pictures);
            Console.Error.Write($"\r{Interlocked.Increment(ref done)} of {outings.Length} games");
        });
        Console.Error.WriteLine();

        var failed = outings.Where(outing => outing.Fault is not null).ToList();
        // A frame that throws is not yet counted in Frames, hence the one more: a throw after 500
        // whole frames needs 501 to replay. The cap leaves out the frames of the way home, which
        // Play adds by itself.
        foreach (var outing in failed)
            Console.WriteLine($"monkey --habitat {outing.Habitat.Name} --seed {outing.Seed} --frames {Math.Min(outing.Frames + 1, outing.PlayFrames)}\n  {outing.Fault}\n");

        // Sights is a set, so this counts games and not clicks.
        var sights = outings.SelectMany(outing => outing.Sights).CountBy(sight => sight).OrderBy(sight => sight.Key, StringComparer.Ordinal);
        Console.Error.WriteLine("Games that saw: " + string.Join(", ", sights.Select(sight => $"{sight.Key} {sight.Value}")));
        Console.Error.WriteLine(
            $"{outings.Sum(outing => (long)outing.Frames)} frames, {outings.Sum(outing => outing.Gestures)} gestures, "
            + $"{outings.Sum(outing => outing.LevelsEnded)} levels ended, {failed.Count} faults");
        return failed.Count == 0 ? 0 : 1;
    }
}
