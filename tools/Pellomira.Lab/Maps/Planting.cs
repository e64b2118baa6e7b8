namespace Pellomira.Lab.Maps;

/// <summary>Fills an island with its theme's props, leaving the path, the nodes and the landmarks in view.</summary>
public sealed class Planting
{
    const float NodeRadius = 28;

    readonly Terrain terrain;
    readonly PropLibrary library;
    readonly Random random;
    readonly List<(Vector2 Centre, Vector2 Reach)> keptInView = [];
    readonly List<(Placed Prop, float Width)> planted = [];

    public Planting(IslandPlan plan, Terrain terrain, Route route, PropLibrary library)
    {
        (this.terrain, this.library, random) = (terrain, library, new Random(plan.Id));
        keptInView.AddRange(route.Line.Points.Where((_, i) => i % 3 == 0)
            .Select(point => (point, terrain.IsWet(point) ? new Vector2(20, 24) : new Vector2(15, 13))));
        keptInView.AddRange(route.Nodes.Select(node => (node + new Vector2(0, 5), new Vector2(28, 30))));
        foreach (var landmark in plan.Landmarks)
            PlantLandmark(landmark, route);
        keptInView.AddRange(plan.Living.Select(living => (living.Foot - new Vector2(0, 24), new Vector2(30, 30) * living.Scale)));

        var theme = plan.Theme;
        if (!plan.Light.IsDay)
            LightTheWay(route, theme.Lamp);
        Scatter(theme.Trees, 15000, theme.TreeSpacing, 50, (foot, size) => StandsOn(Ground.Turf, foot, 10) && LeavesTheView(foot, size));
        Scatter(theme.Shrubs, 2400, 1.2f, 90, (foot, size) => StandsOn(Ground.Turf, foot, size.X / 2));
        Scatter(theme.Shrubs, 1100, 1.5f, 110, (foot, _) => !terrain.IsWet(foot) && AtCliffFoot(foot));
        Scatter(theme.Strand, 4500, 1.4f, 230, (foot, size) => StandsOn(Ground.Beach, foot, size.X / 2 + 4) && LeavesTheView(foot, size));
        Scatter(theme.Offshore, theme.OffshoreTries, 2.2f, 120, (foot, size) => StandsOn(Ground.Sea, foot, size.X / 2 + 14) && InTheShallows(foot));
        Scatter(theme.Afloat, 2500, 1.5f, 45, (foot, size) => StandsOn(Ground.Water, foot, size.X / 2 + 8));
    }

    /// <summary>Everything that stands on the island, from the back to the front.</summary>
    public IEnumerable<Placed> Props => planted.Select(each => each.Prop).OrderBy(prop => prop.Foot.Y);

    void PlantLandmark(Placed landmark, Route route)
    {
        if (IsUnderNode(landmark, route))
            throw new InvalidDataException($"a node covers the {landmark.Name} at {landmark.Foot.X},{landmark.Foot.Y}");
        PlantInView(landmark);
    }

    /// <summary>Only the lower part of a tall prop is kept clear, so that trees may rise behind it.</summary>
    void PlantInView(Placed prop)
    {
        var reach = Vector2.Min(library.Size(prop) * new Vector2(0.4f, 0.45f), new Vector2(Terrain.Width, 24));
        planted.Add((prop, 0));
        keptInView.Add((prop.Foot - new Vector2(0, reach.Y * 0.7f), reach * new Vector2(1, 1.3f)));
    }

    bool IsUnderNode(Placed prop, Route route)
    {
        var half = library.Size(prop) / 2;
        Vector2 low = prop.Foot - new Vector2(half.X * 0.8f, half.Y * 2), high = prop.Foot + new Vector2(half.X * 0.8f, 0);
        return route.Nodes.Any(node => Vector2.Distance(node, Vector2.Clamp(node, low, high)) < NodeRadius);
    }

    void LightTheWay(Route route, string lamp)
    {
        foreach (var (from, to) in route.Stops.Zip(route.Stops.Skip(1)))
        {
            var between = (from + to) / 2;
            var onPier = terrain.IsWet(route.Line[from]) && terrain.IsWet(route.Line[to]);
            var aside = route.Line.Normal(between) * (route.Line.Normal(between).Y > 0 ? -1 : 1) * (onPier ? 13 : 21);
            var prop = new Placed(lamp, route.Line[between] + aside, 1);
            var firm = onPier || !terrain.Around(prop.Foot, 12, 8).Any(under => under is Ground.Sea or Ground.Water or Ground.Cliff);
            var offThePath = route.Line.DistanceTo(prop.Foot - new Vector2(0, 24)) > 20 && !IsUnderNode(prop, route);
            var alone = planted.All(other => Vector2.Distance(other.Prop.Foot, prop.Foot) > (other.Prop.Name == lamp ? 115 : 48));
            if (firm && offThePath && alone)
                PlantInView(prop);
        }
    }

    /// <param name="spacing">The least distance to any other prop, as a share of their width.</param>
    /// <param name="twinGap">The least distance to a prop of the same kind, in pixels.</param>
    void Scatter(string[] names, int tries, float spacing, float twinGap, Func<Vector2, Vector2, bool> suits)
    {
        // Each prop gets a run of tries to itself, or the small ones, which fit anywhere, would take all the room.
        const int TriesEach = 30;
        for (var turn = 0; names.Length > 0 && turn < tries / TriesEach; turn++)
        {
            var prop = new Placed(names[turn % names.Length], Vector2.Zero, random.Between(0.8f, 1.18f));
            var size = library.Size(prop);
            var feet = random.Darts().Take(TriesEach)
                .Where(foot => foot.Y > size.Y + 8 && suits(foot, size) && !Hides(foot, size) && !Crowds(foot, size.X, spacing))
                .Where(foot => planted.All(other => other.Prop.Name != prop.Name || Vector2.Distance(other.Prop.Foot, foot) > twinGap));
            planted.AddRange([.. feet.Take(1).Select(foot => (prop with { Foot = foot }, size.X))]);
        }
    }

    bool StandsOn(Ground ground, Vector2 foot, float radius) => terrain.Around(foot, radius, radius * 0.6f).All(under => under == ground);

    bool AtCliffFoot(Vector2 foot) => terrain[foot] is Ground.Turf or Ground.Beach && terrain[foot - new Vector2(0, 9)] == Ground.Cliff;

    /// <summary>Near a shore, and not under one of the hall's buttons.</summary>
    bool InTheShallows(Vector2 foot) =>
        foot.Y < (foot.X is > 440 and < 840 ? 600 : 650) && foot.X is > 135 and < 1145
        && terrain.Around(foot, 60, 46).Any(under => under != Ground.Sea);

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
