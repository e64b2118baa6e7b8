/*
 * Paints an island's card by building a second, tiny island and drawing it with the ordinary map
 * painter. Islet makes a plan with one beach, one terrace, the landmark, two trees and, after
 * dark, two lamps. Paint turns that into layers, shrinks them onto the card and sets them before a
 * sky and sea of the card's own.
 */
using System.Xml.Linq;
using static Pellomira.Lab.Maps.Svg;

namespace Pellomira.Lab.Maps;

/// <summary>The picture on an island's card: its first landmark on an islet of its own, under its own sky.</summary>
static class IslandCard
{
    const int Width = 260, Height = 220, Horizon = 128;
    const float Zoom = 0.62f;

    /// <summary>Where the landmark stands on the islet, and where that spot lies on the card.</summary>
    static readonly Vector2 Stage = new(640, 372), StageOnCard = new(Width / 2, 146);

    /// <summary>
    /// In map pixels, before Zoom: 270 by 215 here is about 167 by 133 on the card.
    /// </summary>
    static readonly Vector2 LandmarkRoom = new(270, 215);

    public static XElement Paint(IslandPlan plan, PropLibrary library)
    {
        var islet = new Island(Islet(plan, library), library);
        // Listed once, because the layers are picked by position: the first holds definitions, the
        // next two are clipped to the water below the horizon, and the rest may rise above it.
        var layers = islet.Paint().ToList();
        var frame = Rounded([new(0, 0), new(Width, 0), new(Width, Height), new(0, Height)], 20);
        var sea = $"M0 {Horizon}H{Width}V{Height}H0Z";
        return Picture(
            Width,
            Height,
            Tag(
                "defs",
                Clip("card-frame", Path(frame)),
                Clip("card-water", Path(sea)),
                Gradient("card-sky", plan.Light.Sky),
                Gradient("card-sea", islet.Sea),
                layers[0].Elements()),
            Group(
                Path($"M0 0H{Width}V{Horizon}H0Z").Fill("url(#card-sky)"),
                Use($"isle-sky-{plan.Light.Name}"),
                plan is { Light.IsDay: false, Theme.NightSky: { } wonder } ? Use(wonder) : null,
                Path(sea).Fill("url(#card-sea)"),
                Group(Staged(layers[1..3])).Inside("card-water"),
                Staged(layers[3..])).Inside("card-frame"));

        // Shifts the layers so that Stage lands on StageOnCard after scaling: 640 * 0.62 = 396.8,
        // and 130 - 396.8 = -266.8 across.
        static XElement Staged(List<XElement> layers) => Group(layers).At(StageOnCard - Stage * Zoom, Zoom);
    }

    static IslandPlan Islet(IslandPlan plan, PropLibrary library)
    {
        var random = new Random(plan.Id);
        var islet = new IslandPlan(plan.Id, plan.Theme with { Offshore = [] }, plan.Light);
        // With its centre at y 412 the beach reaches down to about 464. The terrace ends near 408
        // and its cliff near 436, which leaves a strip of sand where the lamps stand.
        islet.Beaches.Add(Ring(new Vector2(0, 40), 188, 52));
        islet.Terraces.Add(new Terrace(Ring(new Vector2(0, -2), 158, 38), 28, Cover.Turf));

        var landmark = plan.Landmarks[0] with { Scale = 1 };
        // Measured at scale 1, so that the smaller ratio is the final scale: a landmark of 300 by
        // 430 gives 0.9 and 0.5, and is drawn at 0.5.
        var fit = LandmarkRoom / library.Size(landmark);
        islet.Landmarks.Add(new Placed(landmark.Name, Stage + new Vector2(0, 6), Math.Min(fit.X, fit.Y)));
        islet.Landmarks.Add(new Placed(plan.Theme.Trees[0], Stage + new Vector2(-128, 8), 1.1f));
        islet.Landmarks.Add(new Placed(plan.Theme.Trees[1], Stage + new Vector2(130, 10), 1));
        if (!plan.Light.IsDay)
            islet.Landmarks.AddRange(new[] { -92, 96 }.Select(x => new Placed(plan.Theme.Lamp, Stage + new Vector2(x, 76), 1.15f)));
        return islet;

        Curve Ring(Vector2 offset, float x, float y) =>
            Curve.Through(
                Enumerable.Range(0, 10).Select(i => Stage + offset
                    + new Vector2(x * MathF.Cos(i * MathF.Tau / 10), y * MathF.Sin(i * MathF.Tau / 10)) + random.Within(7, 5)),
                closed: true);
    }
}
