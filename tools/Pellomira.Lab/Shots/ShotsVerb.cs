/*
 * Pairs the chosen languages with the chosen tours, walks the pairs in parallel and gathers what
 * their photographers found. Create checks the options and builds the pairs; WalkAll runs them and
 * turns the faults into the exit code, 0 for none and 1 otherwise. Each pair has a Photographer of
 * its own, so walks that run side by side do not write to the same list of faults.
 */
using System.CommandLine;
using System.Globalization;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.Shots;

/// <summary>Writes a picture of every screen and checks what is on it. A new tour is a file in Tours/ and a line here.</summary>
public static class ShotsVerb
{
    /// <summary>
    /// The names are the values that --tour accepts, and they label the progress lines. Without
    /// --tour, all of these are walked.
    /// </summary>
    static readonly (string Name, Action<Photographer> Walk)[] Tours =
    [
        ("launch", LaunchTour.Walk),
        ("messages", MessageTour.Walk),
        ("languages", MessageTour.WalkLanguages),
        ("ads", AdTour.Walk),
        ("level", LevelTour.Walk),
        ("tutorials", TutorialTour.Walk),
        ("endless", EndlessTour.Walk),
        ("free-coins", DailyTour.WalkFreeCoins),
        ("quests", DailyTour.WalkQuests),
        ("sign-in", DailyTour.WalkSignIn),
        ("wheel", DailyTour.WalkWheel),
        ("table", TableTour.Walk),
        ("table-motions", TableTour.WalkMotions),
        ("effects", EffectTour.Walk),
        ("shop", ShopTour.WalkCoinShop),
        ("offers", ShopTour.WalkOffers),
        ("first-purchase", ShopTour.WalkFirstPurchase),
        ("vitality", ShopTour.WalkVitality),
        ("merge", MergeTour.Walk),
        ("backdrops", BackdropTour.Walk),
        ("hall", HallTour.Walk),
        ("level-dialog", HallTour.WalkLevelDialog),
        ("hall-guides", HallTour.WalkGuides),
        ("maps", HallTour.WalkMaps),
        ("pets", PetTour.Walk),
        ("pet-skills", PetTour.WalkLevels),
        ("pet-figures", PetTour.WalkFigures),
    ];

    public static Command Create()
    {
        var output = new Option<string>("--out") { Description = "The folder for the pictures.", Required = true };
        var language = new Option<string>("--language") { Description = "A language tag, or \"all\".", DefaultValueFactory = _ => "en" };
        var size = new Option<string>("--size") { Description = "The window's size.", DefaultValueFactory = _ => "1280x720" };
        var only = new Option<string[]>("--tour") { Description = "Walks only these tours.", AllowMultipleArgumentsPerToken = true };
        // The allowed tags come from the enum, so a language added there is accepted here and is
        // part of "all".
        string[] tags = [.. Enum.GetValues<LocalizationType>().Select(each => each.Tag())];
        language.AcceptOnlyFromAmong([.. tags, "all"]);
        only.AcceptOnlyFromAmong([.. Tours.Select(tour => tour.Name)]);
        // The action below takes the parsed size without a null check and relies on this having
        // refused a malformed one.
        size.Validators.Add(given =>
        {
            if (ParseSize(given.GetValueOrDefault<string>()) is null)
                given.AddError("The size must look like 1920x1080.");
        });

        var shots = new Command("shots", "Writes a PNG of every screen, reached by real clicks.") { output, language, size, only };
        shots.SetAction(given =>
        {
            bool all = given.GetRequiredValue(language) == "all";
            // Every chosen language is combined with every chosen tour: two tours in three
            // languages make six walks.
            var walks =
                from tag in all ? tags : [given.GetRequiredValue(language)]
                from tour in Tours
                where given.GetValue(only) is not { Length: > 0 } names || names.Contains(tour.Name)
                let setup = new GameSetup { Language = tag, Window = ParseSize(given.GetRequiredValue(size))!.Value }
                // With "all", each language gets a subfolder, or pictures of the same name would
                // land on the same path. For a single language the empty part leaves the output
                // folder as it is.
                select (tour.Name, tour.Walk, new Photographer(setup, Path.Combine(given.GetRequiredValue(output), all ? tag : "")));
            // The query is lazy and would make new photographers each time it was read. The array
            // fixes them, so the faults are read from those that walked.
            return WalkAll([.. walks]);
        });
        return shots;
    }

    static int WalkAll((string Name, Action<Photographer> Walk, Photographer Photographer)[] walks)
    {
        Parallel.ForEach(walks, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, walk =>
        {
            try
            {
                walk.Walk(walk.Photographer);
            }
            catch (Exception failure)
            {
                // A tour that throws becomes a fault of its own, so the other tours go on and the
                // faults noted before it broke off are still reported.
                walk.Photographer.Faults.Add($"the tour \"{walk.Name}\" broke off: {failure}");
            }
            // Progress goes to the error stream, which leaves only the faults on standard output.
            Console.Error.WriteLine($"{walk.Photographer.Setup.Language} {walk.Name}: {walk.Photographer.Taken} pictures");
        });

        // Read in the order of the pairs, not in the order in which they finished, so the list
        // does not depend on timing.
        var faults = walks.SelectMany(walk => walk.Photographer.Faults.Select(fault => $"{walk.Photographer.Setup.Language} {fault}")).ToList();
        faults.ForEach(Console.WriteLine);
        Console.Error.WriteLine($"{walks.Sum(walk => walk.Photographer.Taken)} pictures, {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Takes two positive whole numbers about one small x. "1280x720" gives (1280, 720), while
    /// "1280", "0x720" and "1280x720x2" give null.
    /// </summary>
    static (int, int)? ParseSize(string text) =>
        text.Split('x') is [var across, var down]
        && int.TryParse(across, CultureInfo.InvariantCulture, out int width) && width > 0
        && int.TryParse(down, CultureInfo.InvariantCulture, out int height) && height > 0
            ? (width, height)
            : null;
}
