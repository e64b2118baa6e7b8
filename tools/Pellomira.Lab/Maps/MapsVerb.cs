/*
 * Defines the maps command, whose action reads the numbered plans, paints a map and a card for
 * each island, and then writes the relit props and the layouts. One PropLibrary serves the whole
 * run and gathers relit copies as it goes. If a plan is faulty, the command returns 1 before any
 * picture is saved.
 */
using System.CommandLine;
using System.Xml.Linq;

namespace Pellomira.Lab.Maps;

/// <summary>Composes the islands' maps, cards and layouts from the plans in content/maps.</summary>
public static class MapsVerb
{
    public static Command Create()
    {
        var content = new Option<string>("--content") { Description = "The content folder.", DefaultValueFactory = _ => "content" };
        var verb = new Command("maps", "Composes the island maps and cards from their plans.") { content };
        verb.SetAction(arguments => Run(arguments.GetValue(content)!));
        return verb;
    }

    static int Run(string content)
    {
        var shared = Path.Combine(content, "art", "shared");
        var library = new PropLibrary(shared);

        // The pictures share their relit props, so writing only some of them would leave content that does not build.
        if (WorkOutPlans(Path.Combine(content, "maps"), library) is not { } islands)
            return 1;

        foreach (var island in islands)
        {
            var file = $"island{island.Plan.Id}.svg";
            Save(Svg.Picture(Terrain.Width, Terrain.Height, island.Paint()), content, "art", "Islands", file);
            Save(IslandCard.Paint(island.Plan, library), content, "art", "Sprite", "UI", file);
            Console.Error.WriteLine($"island {island.Plan.Id}: {island.Props.Count} props");
        }

        // Must follow the loop: the library holds only the relit copies that the pictures have
        // asked for so far.
        Save(library.RelitDefinitions, shared, PropLibrary.RelitFile);
        var layouts = islands.Select(island => island.Layout().ToJsonString());
        File.WriteAllText(Path.Combine(content, "islands.json"), $"[\n{string.Join(",\n", layouts)}\n]\n");
        return 0;
    }

    /// <summary>Every island; or null, after naming each plan that is at fault.</summary>
    static List<Island>? WorkOutPlans(string folder, PropLibrary library)
    {
        List<Island> islands = [];
        var sound = true;
        // Ids run from 1 to the first gap: with plans 1, 2 and 4, the fourth is not read.
        for (var id = 1; File.Exists(PlanFile(id)); id++)
        {
            try
            {
                islands.Add(new Island(IslandPlan.Parse(id, File.ReadAllText(PlanFile(id))), library));
            }
            catch (Exception fault) when (fault is InvalidDataException or FormatException)
            {
                // Carries on after a faulty plan, so that one run names them all; other kinds of
                // exception end the run.
                Console.Error.WriteLine($"{PlanFile(id)}: {fault.Message}");
                sound = false;
            }
        }

        return sound ? islands : null;

        string PlanFile(int id) => Path.Combine(folder, $"island{id}.txt");
    }

    static void Save(XElement picture, params string[] path)
    {
        // Drops paths whose data is empty, such as a layer that found nothing to draw; a path
        // without the attribute stays.
        picture.Descendants(Svg.Space + "path").Where(shape => shape.Attribute("d")?.Value is "").Remove();
        Directory.CreateDirectory(Path.Combine(path[..^1]));
        // Line endings are made the same on every platform, so the same picture gives the same
        // text.
        File.WriteAllText(Path.Combine(path), picture.ToString().ReplaceLineEndings("\n") + "\n");
    }
}
