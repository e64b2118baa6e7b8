using System.CommandLine;
using Pellomira.Game.Foundation;

namespace Pellomira.Lab.Lint;

/// <summary>Checks all content against itself and the code. A new check is a file in Checks/ and a line here.</summary>
public static class LintVerb
{
    static readonly Func<Content, IEnumerable<Fault>>[] Checks =
    [
        TableShape.Check,
        LevelOrder.Check,
        LevelRows.Check,
        Layouts.Check,
        LevelDesign.Check,
        GuideRows.Check,
        Currencies.Check,
        CoinPacks.Check,
        References.Check,
        Pictures.Check,
        Sounds.Check,
        DailyTables.Check,
        HallUnlocks.Check,
        Guides.Check,
        Economy.Check,
        Prizes.Check,
        Pets.Check,
        MergeTiles.Check,
        Recordings.Check,
        Translations.Check,
        Glyphs.Check,
    ];

    public static Command Create()
    {
        var lint = new Command("lint", "Checks all content against itself and the code.");
        lint.SetAction(_ =>
        {
            var faults = Run(new Content());
            foreach (var fault in faults)
                Console.WriteLine(fault);
            Console.Error.WriteLine($"{Checks.Length} checks, {faults.Count} faults");
            return faults.Count == 0 ? 0 : 1;
        });
        return lint;
    }

    public static IReadOnlyList<Fault> Run(Content content)
    {
        try
        {
            _ = content.Tables;
        }
        catch (TableException fault)
        {
            // The checks build on parsed tables, so nothing more can be said until this is mended.
            return [new Fault(new Place(Content.TableFile(fault.Table!), fault.Row, fault.Cell), fault.Problem)];
        }
        return [.. Checks.AsParallel().AsOrdered().SelectMany(check => check(content))];
    }
}
