/*
 * Turns each text plan into an SVG picture and exits with 1 if any plan fails. Plans run in
 * parallel, each with a painter of its own, because a painter carries its light, chance and shapes
 * from line to line.
 */
using System.CommandLine;
using Pellomira.Lab.Maps;

namespace Pellomira.Lab.Backdrops;

/// <summary>Paints the levels' backgrounds from the plans in content/backdrops.</summary>
public static class BackdropsVerb
{
    public static Command Create()
    {
        var verb = new Command("backdrops", "Paints the level backgrounds from their plans.");
        verb.SetAction(_ =>
        {
            string content = Path.Combine(Checkout.Root, "content");
            var plans = Directory.GetFiles(Path.Combine(content, "backdrops"), "*.txt");
            // Count goes through every plan, so a faulty one does not keep the others from being
            // painted.
            return plans.AsParallel().Count(plan => !TryPaint(plan, Path.Combine(content, "art"))) == 0 ? 0 : 1;
        });
        return verb;
    }

    static bool TryPaint(string plan, string art)
    {
        var painter = new BackdropPainter(new PropLibrary(Path.Combine(art, "shared")));
        // Numbering before filtering keeps the reported line true to the plan; empty lines and
        // those starting with # are skipped.
        foreach (var (index, line) in File.ReadLines(plan).Index().Where(line => line.Item is [not '#', ..]))
        {
            try
            {
                painter.Paint(line);
            }
            catch (Exception fault) when (fault is InvalidDataException or FormatException or IndexOutOfRangeException)
            {
                string problem = fault is IndexOutOfRangeException ? "a colour, number, name or point is missing" : fault.Message;
                Console.Error.WriteLine($"{plan}, line {index + 1}: {problem}");
                return false;
            }
        }

        // Reached only when all lines are painted, so a faulty plan leaves an existing picture as
        // it was.
        string picture = Path.Combine(art, "Sprite", "Game", Path.GetFileNameWithoutExtension(plan) + ".svg");
        File.WriteAllText(picture, painter.Finish().ToString().ReplaceLineEndings("\n") + "\n");
        return true;
    }
}
