/*
 * Starts the real game over and over, clicks in it for a random time, kills it and compares the
 * saved record with the one before. The kills are shared out among parallel players, each with an
 * InstalledGame, a display and a save of its own that lasts through all its kills. Prepare must
 * run before the first start, as it writes the save that the game then loads. Any fault is printed
 * and makes the exit code 1.
 */
using System.CommandLine;
using System.Diagnostics;
using Pellomira.Game.CardPlay;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.RealWindow;

/// <summary>Plays the real game at random, kills it at random, and checks each time that the player's progress is whole.</summary>
static class KillsVerb
{
    const int FarthestLevel = 8;
    /// <summary>
    /// In seconds; the shortest lives can end while the game is still starting.
    /// </summary>
    const float ShortestLife = 0.1f, LongestLife = 25;

    public static Command Create()
    {
        var executable = InstalledGame.ExecutableOption();
        var times = new Option<int>("--times") { Description = "How often to kill it.", DefaultValueFactory = _ => 200 };
        var command = new Command("kills", "Kills the real game at random moments of play, and checks its save.") { executable, times };
        command.SetAction(given =>
        {
            // Each game keeps about two cores busy with drawing.
            int kills = given.GetValue(times), players = Math.Max(1, Environment.ProcessorCount / 2);
            // The remainder deals the kills out evenly: 10 kills for 4 players make shares of 3,
            // 3, 2 and 2. The share's number also seeds its dice, so the players click
            // differently.
            var deaths = Enumerable.Range(0, kills).GroupBy(kill => kill % players).ToList().AsParallel()
                .SelectMany(share => KillAgainAndAgain(given.GetRequiredValue(executable), share.Count(), new Dice(share.Key))).ToList();

            var faults = deaths.Select(death => death.Fault).OfType<string>().ToList();
            faults.ForEach(Console.WriteLine);
            Console.WriteLine($"{deaths.Count} kills, {deaths.Count(death => death.HadSaved)} after a change to the record, {faults.Count} faults");
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// Stops at the first fault, since later records could only be compared with a broken one; the
    /// list may therefore be shorter than asked.
    /// </summary>
    static List<Death> KillAgainAndAgain(string executable, int times, Dice dice)
    {
        using var game = new InstalledGame(executable);
        List<Vector2> targets = Prepare(game);
        var (deaths, before) = (new List<Death>(), game.ReadRecord()!);
        while (deaths.Count < times && deaths.TrueForAll(death => death.Fault is null))
        {
            game.Start();
            var (life, clock) = (TimeSpan.FromSeconds(dice.Range(ShortestLife, LongestLife)), Stopwatch.StartNew());
            // About half the clicks go to places that tend to change the save, the others anywhere
            // below the top 90 pixels.
            while (clock.Elapsed < life)
                game.Display.Click(dice.Range(0, 2) == 0 ? targets[dice.Range(0, targets.Count)] : new(dice.Range(0, 1280), dice.Range(90, 720)));

            // Must be asked before Kill, which forgets the process and with it the exit code.
            string? ended = game.HowItEnded();
            game.Kill();
            var after = game.ReadRecord();
            // An end of its own comes first, then a logged error, and only then the comparison.
            // The log covers all runs, but an earlier error would already have ended the loop.
            string? fault = ended is null ? game.LoggedErrors.FirstOrDefault() ?? LossBetween(before, after) : $"The game ended by itself: {ended}.";
            deaths.Add(new(fault, after is not null && UserJson.Write(after) != UserJson.Write(before)));
            before = after ?? before;
            Console.Error.Write('.');
        }
        return deaths;
    }

    /// <summary>Gives the player a past and plenty of coins, and returns the places where a click is likely to change the save.</summary>
    static List<Vector2> Prepare(InstalledGame game)
    {
        // Past the first guides, on a level whose layout is shipped: one that is not would only end in a message.
        int reachedLevel = Enumerable.Range(2, FarthestLevel - 1).Last(level => GameSetup.Content.Assets.Has($"LevelDatas/level_{level}.json"));
        // A headless game builds the save, and its layout gives the places to click, turned into
        // window coordinates at the end.
        using var past = TestGame.InHall(reachedLevel, stars: 1);
        MgrUser.Instance.AddCoinNum(1_000_000);
        var node = past.Hall.NodeOfLevel(reachedLevel)!.WorldPosition;
        var dialog = past.OpenLevelDialog(reachedLevel);
        past.Wait(1);
        game.Adopt(past.Machine.Preferences);
        Vector2[] places = [node, TableGeometry.DrawPlace(0, 1), TableGeometry.UndoPlace, .. dialog.Node.FindAll<Button>().Select(button => button.WorldCentre)];
        return [.. places.Select(past.Run.Screen.ToWindow)];
    }

    /// <summary>
    /// Coins may fall, as play can spend them, but not below zero. Games played and stars may only
    /// grow: a level won with 2 stars must still be there with 2 or more.
    /// </summary>
    static string? LossBetween(User before, User? after)
    {
        if (after is null)
            return "The save was damaged.";
        bool IsKept(LevelStatus won) => after.LevelStatusList.Exists(level => level.Level == won.Level && level.StarNum >= won.StarNum);
        return after.CoinNum >= 0 && after.sumGameCount >= before.sumGameCount && before.LevelStatusList.TrueForAll(IsKept)
            ? null
            : $"Progress was lost, from {UserJson.Write(before)} to {UserJson.Write(after)}";
    }

    /// <summary>
    /// HadSaved tells whether the record differs from the one before, which shows how many kills
    /// put saving to the test; it is false for a damaged save.
    /// </summary>
    sealed record Death(string? Fault, bool HadSaved);
}
