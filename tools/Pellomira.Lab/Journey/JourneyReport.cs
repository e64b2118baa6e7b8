/*
 * Judges a played journey against the limits in JourneyVerb and puts the outcome into words.
 * Faults compares the traveller's final state and the days with those limits, and an empty list
 * means success. Summary adds the measured odds and ends with the same faults, while JourneyVerb
 * also takes its exit code from them. Nothing is cached: the figures are worked out anew at each
 * read, so the report should be read once the journey is over.
 */
using System.Globalization;

namespace Pellomira.Lab.Journey;

/// <summary>The whole way, and how far it falls short of the figures that the economy must meet.</summary>
public sealed class JourneyReport(Traveller traveller, IReadOnlyList<Day> days)
{
    public IReadOnlyList<Day> Days => days;

    public Traveller Traveller => traveller;

    /// <summary>The most coins held at the end of a day, in entry costs of the level then reached.</summary>
    public double MostCostsHeld => days.Max(day => day.Coins / (double)Math.Max(1, day.Cost));

    public IReadOnlyList<Day> DaysWithoutEntry => [.. days.Where(day => day.CouldNotAfford)];

    public IReadOnlyList<string> Faults
    {
        get
        {
            int last = traveller.LastLevel;
            List<string> faults = [];
            // The journey ended early, either because the traveller was stuck or because the days
            // ran out; the reason is added only if the traveller gives one.
            if (!traveller.IsDone)
            {
                string why = traveller.WhyStuck is { } stuck ? $", {stuck}" : "";
                faults.Add($"the player stopped at level {traveller.Highest} on day {days.Count}{why}, short of level {last}");
            }
            if (traveller.GateReplays > JourneyVerb.MostGateReplays)
                faults.Add($"the star gates took {traveller.GateReplays} replays, and may take {JourneyVerb.MostGateReplays}");
            if (DaysWithoutEntry.Count > 0)
                faults.Add($"on {DaysWithoutEntry.Count} days no level could be afforded, first on day {DaysWithoutEntry[0].Number}");
            // The negated pattern also matches null, so a second pet that never came is a fault
            // too. Level 100 still passes, 101 does not.
            if (traveller.SecondPetAt is not <= JourneyVerb.SecondPetBy)
            {
                string when = traveller.SecondPetAt is { } level ? $"at level {level}" : "never";
                faults.Add($"the second pet came {when}, and should by level {JourneyVerb.SecondPetBy}");
            }
            // Compared unrounded, so a balance of 30.04 is a fault although the message shows it
            // as 30.0.
            if (MostCostsHeld > JourneyVerb.MostCostsHeld)
            {
                faults.Add(string.Create(CultureInfo.InvariantCulture,
                    $"the balance reached {MostCostsHeld:F1} entry costs, and should stay within {JourneyVerb.MostCostsHeld}"));
            }
            return faults;
        }
    }

    /// <summary>
    /// An iterator: nothing is computed until the caller enumerates it, and the lines come in the
    /// order they are yielded. It reads the last day, so it needs a journey of at least one day.
    /// </summary>
    public IEnumerable<string> Summary(LevelOdds odds)
    {
        var culture = CultureInfo.InvariantCulture;
        var (firstPlays, firstWins) = odds.Taken(isReplay: false);
        var (replays, replayWins) = odds.Taken(isReplay: true);
        yield return $"Levels {Ranges(odds.Built)} were played in the real game by the casual bot, every play a new game: "
            + string.Create(culture, $"{firstWins} of {firstPlays} first plays won ({Share(firstWins, firstPlays)}) ")
            + string.Create(culture, $"and {replayWins} of {replays} replays ({Share(replayWins, replays)}).");
        yield return $"The games played ahead measured {odds.Fitted}.";
        // Said only if some levels had no layout to play, judged by the count of built levels
        // against the last level.
        if (odds.Built.Count < traveller.LastLevel)
        {
            yield return "The other levels were drawn from the plan's win rates (80 % on the first island, then from 70 % down to 45 %, "
                + string.Create(culture, $"saw-toothed; replays at {odds.ReplayFactor:P0} of that, as measured), ")
                + "with those coins and times.";
        }
        yield return $"Days: {days.Count}. Plays: {traveller.Plays}, of which {traveller.GateReplays} replays for star gates. "
            + $"Gates passed: {traveller.GatesPassed}.";
        string unaffordable = DaysWithoutEntry.Count == 0 ? "none" : string.Join(", ", DaysWithoutEntry.Select(day => day.Number));
        yield return $"Second pet at level {traveller.SecondPetAt?.ToString(culture) ?? "never"}; pets at the end: {days[^1].Pets}. "
            + string.Create(culture, $"Most coins held: {MostCostsHeld:F1} entry costs. Days without an affordable level: {unaffordable}.");
        // Largest income first, with losses at the end. The format has a part each for positive,
        // negative and zero: 1200 shows as +1200, -300 as -300 and 0 as 0.
        yield return "Coins by source: "
            + string.Join(", ", traveller.Income.OrderByDescending(entry => entry.Value)
                .Select(entry => string.Create(culture, $"{entry.Key} {entry.Value:+#;-#;0}")));
        foreach (string fault in Faults)
            yield return $"Not met: {fault}.";
        if (Faults.Count == 0)
            yield return "Every figure is met.";
    }

    /// <summary>
    /// A dash stands for no plays at all, where the division would give NaN.
    /// </summary>
    static string Share(int part, int whole) => whole == 0 ? "-" : string.Create(CultureInfo.InvariantCulture, $"{part / (double)whole:P0}");

    /// <summary>
    /// Shortens sorted levels to runs: 1, 2, 3, 7 becomes "1-3, 7".
    /// </summary>
    static string Ranges(IEnumerable<int> levels)
    {
        var sorted = levels.Order().ToList();
        if (sorted.Count == 0)
            return "none";
        List<string> parts = [];
        for (int i = 0; i < sorted.Count;)
        {
            // j moves to the last level of the run that starts at i, and the next run begins right
            // after it. The for header has no step of its own, so i must be advanced here.
            int j = i;
            while (j + 1 < sorted.Count && sorted[j + 1] == sorted[j] + 1)
                j++;
            parts.Add(i == j ? $"{sorted[i]}" : $"{sorted[i]}-{sorted[j]}");
            i = j + 1;
        }
        return string.Join(", ", parts);
    }
}
