using System.Xml.Linq;
using Pellomira.Lab.Maps;
using static Pellomira.Lab.Maps.Svg;

namespace Pellomira.Lab.Backdrops;

/// <summary>
/// Paints a plan line by line, from the sky to the foreground. A colour in a plan is painted as it stands;
/// props and materials take the scene's light, and as much of the haze as was last set.
/// </summary>
sealed partial class BackdropPainter(PropLibrary library)
{
    // The table is 1280 by 720; the rest shows in windows of another shape.
    const float Left = -200, Top = -120, Right = 1480, Bottom = 840, Middle = 640;

    readonly List<XElement> painted = [];
    readonly List<XElement> definitions = [];
    readonly Dictionary<string, string> idOfDefinition = [];
    Random random = new(0);
    Light daytime = Light.Day;
    Light light = Light.Day;
    string hazeColour = White;

    public void Paint(string line)
    {
        // Each line has its own chance, so that changing one leaves all the others as they were.
        random = new Random(line.Aggregate(17, (seed, letter) => unchecked(seed * 31 + letter)));
        var stroke = Stroke.Parse(line);
        BrushFor(stroke.Verb)(stroke);
    }

    public XElement Finish() =>
        Picture(0, 0, new XComment(" Written by the lab's backdrops verb. "), Tag("defs", definitions, RelitProps()), painted)
            .With("viewBox", $"{N(Left)} {N(Top)} {N(Right - Left)} {N(Bottom - Top)}");

    Action<Stroke> BrushFor(string verb) => verb switch
    {
        "light" => SetLight,
        "haze" => SetHaze,
        "sky" => Sky,
        "glow" => Glow,
        "sun" => Sun,
        "moon" => Moon,
        "clouds" => Clouds,
        "mist" => Mist,
        "shafts" => Shafts,
        "aurora" => Aurora,
        "motes" => Motes,
        "hills" => Hills,
        "peaks" => Peaks,
        "forest" => Forest,
        "isle" => Isle,
        "terraces" => Terraces,
        "water" => Water,
        "glitter" => Glitter,
        "stream" => Stream,
        "fall" => Fall,
        "jellies" => Jellies,
        "sand" => Sand,
        "turf" => Turf,
        "paving" => Paving,
        "cliff" => Cliff,
        "spikes" => Spikes,
        "crystals" => Crystals,
        "limb" => Limb,
        "foliage" => Foliage,
        "vines" => Vines,
        "bamboo" => Bamboo,
        "kelp" => Kelp,
        "coral" => Coral,
        "columns" => Columns,
        "slab" => Slab,
        "rail" => Rail,
        "rigging" => Rigging,
        "garland" => Garland,
        "prop" => Prop,
        "scatter" => Scatter,
        "fan" => Fan,
        "palm" => Palm,
        _ => throw new InvalidDataException($"nothing paints \"{verb}\""),
    };

    /// <summary>light NAME #haze</summary>
    void SetLight(Stroke stroke) =>
        (light, daytime, hazeColour) = (Light.Named(stroke.Names[0]), Light.Named(stroke.Names[0]), stroke.Colours[0]);

    /// <summary>haze PERCENT: how far what follows fades into the distance.</summary>
    void SetHaze(Stroke stroke)
    {
        float share = stroke.Numbers[0] / 100;
        light = share == 0 ? daytime : daytime with
        {
            Name = $"haze{N(stroke.Numbers[0])}",
            Tint = Mix(daytime.Tint, hazeColour, share),
            Gloom = Mix(daytime.Gloom, hazeColour, share),
        };
    }

    void Add(params IEnumerable<XElement> elements) => painted.AddRange(elements);
}
