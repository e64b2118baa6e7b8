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
        List<string> layouts = [];
        var faults = 0;
        for (var id = 1; File.Exists(PlanFile(id)); id++)
        {
            try
            {
                var plan = IslandPlan.Parse(id, File.ReadAllText(PlanFile(id)));
                var island = new Island(plan, library);
                layouts.Add(island.Layout().ToJsonString());
                Save(Svg.Picture(Terrain.Width, Terrain.Height, island.Paint()), content, "art", "Islands", $"island{id}.svg");
                Save(IslandCard.Paint(plan, library), content, "art", "Sprite", "UI", $"island{id}.svg");
                Console.Error.WriteLine($"island {id}: {island.Props.Count} props");
            }
            catch (Exception fault) when (fault is InvalidDataException or FormatException)
            {
                Console.Error.WriteLine($"{PlanFile(id)}: {fault.Message}");
                faults++;
            }
        }

        Save(library.RelitDefinitions, shared, PropLibrary.RelitFile);
        File.WriteAllText(Path.Combine(content, "islands.json"), $"[\n{string.Join(",\n", layouts)}\n]\n");
        return faults == 0 ? 0 : 1;

        string PlanFile(int id) => Path.Combine(content, "maps", $"island{id}.txt");
    }

    static void Save(XElement picture, params string[] path)
    {
        picture.Descendants(Svg.Space + "path").Where(shape => shape.Attribute("d")?.Value is "").Remove();
        Directory.CreateDirectory(Path.Combine(path[..^1]));
        File.WriteAllText(Path.Combine(path), picture.ToString().ReplaceLineEndings("\n") + "\n");
    }
}
