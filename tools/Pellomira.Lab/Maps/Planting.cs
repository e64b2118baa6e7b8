namespace Pellomira.Lab.Maps;

/// <summary>Fills an island with its theme's props, leaving the path, the nodes and the landmarks in view.</summary>
public sealed class Planting
{
    readonly Terrain terrain;
    readonly PropLibrary library;
    readonly Random random;
    readonly List<(Vector2 Centre, Vector2 Reach)> keptInView = [];
    readonly List<(Placed Prop, float Width)> planted = [];

    public Planting(IslandPlan plan, Terrain terrain, Route route, PropLibrary library)
    {
        (this.terrain, this.library, random) = (terrain, library, new Random(plan.Id));
        keptInView.AddRange(route.Line.Points.Where((_, i) => i % 3 == 0).Select(point => (point, new Vector2(13, 12))));
        keptInView.AddRange(route.Nodes.Select(node => (node + new Vector2(0, 5), new Vector2(28, 30))));
        foreach (var landmark in plan.Landmarks)
            PlantInView(landmark);
        keptInView.AddRange(plan.Living.Select(living => (living.Foot - new Vector2(0, 24), new Vector2(30, 30) * living.Scale)));

        var theme = plan.Theme;
        if (!plan.Light.IsDay)
            LightTheWay(route, theme.Lamp);
        Scatter(theme.Trees, 9000, theme.TreeSpacing, (foot, size) => StandsOn(Ground.Turf, foot, 10) && LeavesTheView(foot, size));
        Scatter(theme.Shrubs, 1500, 1.15f, (foot, size) => StandsOn(Ground.Turf, foot, size.X / 2));
        Scatter(theme.Shrubs, 1100, 1.5f, (foot, _) => !terrain.IsWet(foot) && AtCliffFoot(foot));
        Scatter(theme.Strand, 650, 1.7f, (foot, size) => StandsOn(Ground.Beach, foot, size.X / 2 + 4) && LeavesTheView(foot, size));
        Scatter(theme.Offshore, theme.OffshoreTries, 2.2f, (foot, size) => StandsOn(Ground.Sea, foot, size.X / 2 + 14) && InTheShallows(foot));
        Scatter(theme.Afloat, 2500, 1.5f, (foot, size) => StandsOn(Ground.Water, foot, size.X / 2 + 8));
    }

    /// <summary>Everything that stands on the island, from the back to the front.</summary>
    public IEnumerable<Placed> Props => planted.Select(each => each.Prop).OrderBy(prop => prop.Foot.Y);

    void PlantInView(Placed prop)
    {
        var size = library.Size(prop);
        planted.Add((prop, 0));
        keptInView.Add((prop.Foot - new Vector2(0, size.Y * 0.45f), size * new Vector2(0.33f, 0.45f)));
    }

    void LightTheWay(Route route, string lamp)
    {
        foreach (var between in route.Stops.Zip(route.Stops.Skip(1), (from, to) => (from + to) / 2))
        {
            var aside = route.Line.Normal(between) * (route.Line.Normal(between).Y > 0 ? -21 : 21);
            var prop = new Placed(lamp, route.Line[between] + aside * (terrain.IsWet(route.Line[between]) ? 0.6f : 1), 1);
            var firm = terrain[prop.Foot] != Ground.Cliff && (!terrain.IsWet(prop.Foot) || terrain.IsWet(route.Line[between]));
            if (firm && planted.All(other => Vector2.Distance(other.Prop.Foot, prop.Foot) > (other.Prop.Name == lamp ? 115 : 45)))
                PlantInView(prop);
        }
    }

    void Scatter(string[] names, int tries, float spacing, Func<Vector2, Vector2, bool> suits)
    {
        foreach (var foot in random.Darts().Take(names.Length == 0 ? 0 : tries))
        {
            var prop = new Placed(random.OneOf(names), foot, random.Between(0.8f, 1.18f));
            var size = library.Size(prop);
            if (foot.Y > size.Y + 8 && suits(foot, size) && !Hides(foot, size) && !Crowds(foot, size.X, spacing))
                planted.Add((prop, size.X));
        }
    }

    bool StandsOn(Ground ground, Vector2 foot, float radius) => terrain.Around(foot, radius, radius * 0.6f).All(under => under == ground);

    bool AtCliffFoot(Vector2 foot) => terrain[foot] is Ground.Turf or Ground.Beach && terrain[foot - new Vector2(0, 9)] == Ground.Cliff;

    bool InTheShallows(Vector2 foot) => foot.Y < 650 && terrain.Around(foot, 60, 46).Any(under => under != Ground.Sea);

    /// <summary>Cliffs and water give an island its shape, so only the odd tree may stand before them.</summary>
    bool LeavesTheView(Vector2 foot, Vector2 size) =>
        !terrain.Around(foot - new Vector2(0, size.Y / 2), size.X * 0.3f, size.Y * 0.3f)
            .Any(behind => behind is Ground.Water or Ground.Field || (behind == Ground.Cliff && random.Next(3) == 0));

    bool Hides(Vector2 foot, Vector2 size)
    {
        var centre = foot - new Vector2(0, size.Y * 0.47f);
        return keptInView.Any(kept =>
            Math.Abs(kept.Centre.Y - centre.Y) < kept.Reach.Y + size.Y * 0.47f
            && Math.Abs(kept.Centre.X - centre.X) < kept.Reach.X + size.X * (foot.Y < kept.Centre.Y ? 0.15f : 0.42f));
    }

    bool Crowds(Vector2 foot, float width, float spacing) =>
        planted.Any(other => ((other.Prop.Foot - foot) * new Vector2(1, 1.35f)).Length() < spacing * (Math.Min(other.Width, width) + width) / 2);
}
