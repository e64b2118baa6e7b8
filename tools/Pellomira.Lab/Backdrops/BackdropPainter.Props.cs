using System.Xml.Linq;
using Pellomira.Lab.Maps;
using static Pellomira.Lab.Maps.Svg;

namespace Pellomira.Lab.Backdrops;

// The hand-drawn things of content/art/shared.
sealed partial class BackdropPainter
{
    /// <summary>Props are drawn for the maps. From this scale on their outlines would be too heavy, so they get finer ones.</summary>
    const float CloseUpScale = 2.2f;
    const string CloseUp = "-close";

    /// <summary>prop NAME SCALE [DEGREES] feet; a negative scale mirrors it.</summary>
    void Prop(Stroke stroke) =>
        Add(stroke.Points.Select(foot => Stand(stroke.Names[0], foot, stroke.Numbers[0], stroke.Numbers.ElementAtOrDefault(1))));

    /// <summary>scatter NAMES COUNT SCALE corner corner ...</summary>
    void Scatter(Stroke stroke)
    {
        var feet = stroke.Spans.SelectMany(area => Many(stroke.Numbers[0], i => new Vector2(
            float.Lerp(area.From.X, area.To.X, (i + random.Between(0.2f, 0.8f)) / stroke.Numbers[0]),
            random.Between(area.From.Y, area.To.Y))));
        Add(feet.OrderBy(foot => foot.Y).Select((foot, i) =>
            Stand(stroke.Names[i % stroke.Names.Length], foot, stroke.Numbers[1] * random.Between(0.85f, 1.15f))));
    }

    /// <summary>fan NAMES SCALE FROM-DEGREES TO-DEGREES roots: leaves that spring from one spot, the first name at the back.</summary>
    void Fan(Stroke stroke)
    {
        foreach (var root in stroke.Points)
        {
            foreach (var (row, name) in stroke.Names.Index())
            {
                int count = Math.Max(2, (int)((stroke.Numbers[2] - stroke.Numbers[1]) / 30) + 1 - row % 2);
                Add(Many(count, i => Stand(name, root, stroke.Numbers[0] * (1 - 0.17f * row) * random.Between(0.85f, 1.1f),
                    float.Lerp(stroke.Numbers[1], stroke.Numbers[2], (i + 0.5f) / count) + random.Between(-5, 5))));
            }
        }
    }

    /// <summary>palm SCALE line, from the foot to the crown</summary>
    void Palm(Stroke stroke)
    {
        var (trunk, scale) = (stroke.Course, Math.Abs(stroke.Numbers[0]));
        for (int i = trunk.Count - 6; i >= 0; i -= (int)(7 * scale))
        {
            float girth = scale * float.Lerp(1.45f, 0.9f, (float)i / trunk.Count);
            Add(Posed(library.Relight(Use("palm-ring"), light), trunk[i], Bearing(trunk.Heading(i)), girth, scale * 1.05f));
        }
        Add(Stand("palm-crown", stroke.Points[^1], stroke.Numbers[0] * 0.9f, Bearing(trunk.Heading(trunk.Count - 1)) * 0.3f));
    }

    XElement Stand(string name, Vector2 foot, float scale, float degrees = 0)
    {
        // Only a prop that is repainted gets a copy of its own, so even by day a close one takes a trace of warmth.
        var seen =
            Math.Abs(scale) < CloseUpScale ? light : light with { Name = light.Name + CloseUp, Tint = Mix(light.Tint, "#FFC928", 0.02f) };
        return Posed(library.Relight(library.Draw(new Placed(name, foot, 1), daytime), seen), foot, degrees, scale, Math.Abs(scale));
    }

    XElement[] RelitProps()
    {
        const float HeaviestOutline = 1.7f, Finer = 0.6f;
        XElement[] copies = [.. library.RelitDefinitions.Elements().Elements()];
        var widths = copies.Where(copy => copy.Attribute("id")!.Value.EndsWith(CloseUp, StringComparison.Ordinal)).Descendants()
            .Attributes("stroke-width");
        foreach (var width in widths.Where(width => (float)width <= HeaviestOutline))
            width.Value = N((float)width * Finer);
        return copies;
    }
}
