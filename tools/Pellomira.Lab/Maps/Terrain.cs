namespace Pellomira.Lab.Maps;

public enum Ground : byte { Sea, Beach, Turf, Field, Cliff, Water }

/// <summary>What the eye meets at each pixel of an island, before anything stands on it.</summary>
public sealed class Terrain
{
    public const int Width = 1280, Height = 720;

    readonly Ground[,] ground = new Ground[Width, Height];

    public Terrain(IslandPlan plan)
    {
        foreach (var beach in plan.Beaches)
            Lay(beach, 0, _ => Ground.Beach);
        foreach (var terrace in plan.Terraces)
        {
            Lay(terrace.Top, terrace.Height, _ => Ground.Cliff);
            Lay(terrace.Top, 0, _ => terrace.Cover == Cover.Turf ? Ground.Turf : Ground.Field);
        }

        Shores = [.. plan.Beaches, .. plan.Terraces.Select(terrace => terrace.Top.Lowered(terrace.Height))];
        Rivers = [.. plan.Rivers.Select(river => river with { Course = Plumbed(river.Course) })];
        Waters = [.. plan.Ponds, .. Rivers.Select(Banks)];
        foreach (var water in Waters)
            Lay(water, 0, under => under is Ground.Sea or Ground.Cliff ? under : Ground.Water);
    }

    /// <summary>Every outline at which the sea may meet the island.</summary>
    public IReadOnlyList<Curve> Shores { get; }

    public IReadOnlyList<River> Rivers { get; }

    /// <summary>The outlines of the ponds and the rivers.</summary>
    public IReadOnlyList<Curve> Waters { get; }

    public Ground this[Vector2 point] => point is { X: >= 0 and < Width, Y: >= 0 and < Height } ? ground[(int)point.X, (int)point.Y] : Ground.Sea;

    public bool IsWet(Vector2 point) => this[point] is Ground.Sea or Ground.Water;

    /// <summary>The ground at a point and all round an oval about it.</summary>
    public IEnumerable<Ground> Around(Vector2 centre, float x, float y) =>
        Enumerable.Range(0, 12).Select(i => this[centre + new Vector2(x * MathF.Cos(i * MathF.Tau / 12), y * MathF.Sin(i * MathF.Tau / 12))])
            .Prepend(this[centre]);

    /// <summary>The stretches of a line that cross a cliff.</summary>
    public IEnumerable<(int First, int Last)> Drops(Curve line) =>
        line.Runs(i => this[line[i]] == Ground.Cliff).Where(run => run.Last - run.First >= 2);

    /// <summary>Bends a line so that it takes every cliff straight down, as stairs and waterfalls do.</summary>
    public Curve Plumbed(Curve line)
    {
        const float EaseSteps = 14;
        var points = line.Points.ToArray();
        foreach (var (first, last) in Drops(line))
        {
            var x = line[(first + last) / 2].X;
            for (var i = 0; i < points.Length; i++)
            {
                var nearest = Math.Clamp(i, first - 2, last + 2);
                var pull = Math.Max(0, 1 - Math.Abs(i - nearest) / EaseSteps);
                points[i].X += (x - line[nearest].X) * pull * pull * (3 - 2 * pull);
            }
        }

        return Curve.Along(points, closed: false);
    }

    Curve Banks(River river)
    {
        const float MouthSteps = 16;
        var course = river.Course;
        var reachesSea = this[course[course.Count]] == Ground.Sea;
        return course.Ribbon(i => river.Width * (1 + (reachesSea ? 1.3f * MathF.Pow(Math.Max(0, 1 - (course.Count - i) / MouthSteps), 2) : 0)));
    }

    void Lay(Curve ring, float overhang, Func<Ground, Ground> cover)
    {
        var right = Math.Min(Width - 1, ring.Points.Max(point => point.X));
        for (var x = Math.Max(0, (int)ring.Points.Min(point => point.X)); x <= right; x++)
        {
            foreach (var (top, bottom) in ring.Spans(x))
            {
                for (var y = Math.Max(0, (int)top); y < Math.Min(Height, bottom + overhang); y++)
                    ground[x, y] = cover(ground[x, y]);
            }
        }
    }
}
