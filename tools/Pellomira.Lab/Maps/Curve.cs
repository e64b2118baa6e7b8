namespace Pellomira.Lab.Maps;

/// <summary>A line or a clockwise ring of evenly spaced points, in map pixels with y down.</summary>
public sealed class Curve(Vector2[] points, bool closed)
{
    public const float Step = 4;

    public Vector2[] Points { get; } = points;

    public bool Closed { get; } = closed;

    public int Count => Points.Length;

    public Vector2 this[int index] => Points[Closed ? (index % Count + Count) % Count : Math.Clamp(index, 0, Count - 1)];

    /// <summary>The smooth curve that passes through every knot.</summary>
    public static Curve Through(IEnumerable<Vector2> knots, bool closed)
    {
        const int Slices = 24;
        var frame = new Curve([.. knots], closed);
        if (closed && Enumerable.Range(0, frame.Count).Sum(i => frame[i].X * frame[i + 1].Y - frame[i].Y * frame[i + 1].X) < 0)
            Array.Reverse(frame.Points);

        var fine = new List<Vector2>();
        for (var i = 0; i < (closed ? frame.Count : frame.Count - 1); i++)
        {
            Vector2 from = frame[i], to = frame[i + 1];
            var reach = Vector2.Distance(from, to) * 0.36f;
            Vector2 leave = from + frame.Heading(i) * reach, arrive = to - frame.Heading(i + 1) * reach;
            for (var slice = 0; slice <= Slices; slice++)
            {
                float t = (float)slice / Slices, u = 1 - t;
                fine.Add(u * u * u * from + 3 * u * u * t * leave + 3 * u * t * t * arrive + t * t * t * to);
            }
        }

        return Along(fine, closed);
    }

    /// <summary>The same line as <paramref name="corners"/>, cut into equal steps.</summary>
    public static Curve Along(IReadOnlyList<Vector2> corners, bool closed)
    {
        List<Vector2> even = [.. corners.Take(1)];
        foreach (var corner in corners)
        {
            while (Vector2.Distance(even[^1], corner) >= Step)
                even.Add(even[^1] + Vector2.Normalize(corner - even[^1]) * Step);
        }

        return new Curve([.. even], closed);
    }

    public Vector2 Heading(int index)
    {
        var span = this[index + 1] - this[index - 1];
        return span == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(span);
    }

    /// <summary>Points out of a ring, and to the left of a line.</summary>
    public Vector2 Normal(int index) => new(Heading(index).Y, -Heading(index).X);

    public Curve Lowered(float drop) => new([.. Points.Select(point => point + new Vector2(0, drop))], Closed);

    /// <summary>Pushes each point out by its own distance, leaving out those that a tight bend would fold over.</summary>
    public Curve Grown(Func<int, float> distance) =>
        new([.. Enumerable.Range(0, Count)
            .Select(i => (Point: this[i] + Normal(i) * distance(i), Wanted: Math.Abs(distance(i))))
            .Where(moved => DistanceTo(moved.Point) >= moved.Wanted * 0.9f - 0.1f)
            .Select(moved => moved.Point)], Closed);

    /// <summary>Adds the small bays and capes that a hand-placed outline lacks.</summary>
    public Curve Weathered(Random random, float depth)
    {
        var swell = Swell(random);
        return Along([.. Grown(i => swell(i) * depth).Points], Closed);
    }

    /// <summary>A smooth wobble between -1 and 1 along the curve that joins up around a ring.</summary>
    public Func<int, float> Swell(Random random)
    {
        float slow = random.Between(0, MathF.Tau), quick = random.Between(0, MathF.Tau), turn = MathF.Tau / Count;
        return i => 0.62f * MathF.Sin(slow + i * turn * (Count / 34 + 1)) + 0.38f * MathF.Sin(quick + i * turn * (Count / 15 + 2));
    }

    /// <summary>The outline of a band that follows this line.</summary>
    public Curve Ribbon(Func<int, float> width)
    {
        var indices = Enumerable.Range(0, Count).ToArray();
        return new([.. indices.Select(i => Bank(i, 0.5f)), .. Enumerable.Reverse(indices).Select(i => Bank(i, -0.5f))], closed: true);

        Vector2 Bank(int i, float side) => this[i] + Normal(i) * width(i) * side;
    }

    public float DistanceTo(Vector2 point) => MathF.Sqrt(Points.Min(own => Vector2.DistanceSquared(own, point)));

    /// <summary>Where the vertical line at <paramref name="x"/> runs inside the ring, from the top down.</summary>
    public IEnumerable<(float Top, float Bottom)> Spans(float x) =>
        Enumerable.Range(0, Count)
            .Where(i => this[i].X <= x != this[i + 1].X <= x)
            .Select(i => float.Lerp(this[i].Y, this[i + 1].Y, (x - this[i].X) / (this[i + 1].X - this[i].X)))
            .Order()
            .Chunk(2)
            .Select(pair => (pair[0], pair[1]));

    /// <summary>The unbroken stretches whose indices pass the test.</summary>
    public IEnumerable<(int First, int Last)> Runs(Func<int, bool> test)
    {
        // A ring is read from a point that fails, so that no stretch is cut in two where the ring closes.
        var start = Closed ? Enumerable.Range(0, Count).FirstOrDefault(i => !test(i)) : 0;
        for (var i = start; i < start + Count; i++)
        {
            var first = i;
            while (i < start + Count && test(i))
                i++;
            if (i > first)
                yield return (first, i - 1);
        }
    }

    public Curve Part(int first, int last) => new([.. Enumerable.Range(first, last - first + 1).Select(i => this[i])], closed: false);
}
