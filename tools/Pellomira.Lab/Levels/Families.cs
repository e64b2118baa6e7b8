/*
 * Builds the shapes that levels are laid out in, as a list of named drawings. Family.Sketch makes
 * an empty Sketch, hands it to the family's Draw with a size, and returns it filled. The drawings
 * in All work out counts, positions and tilts and add cards through the sketch's own methods. They
 * keep nothing between calls, so a family can be drawn again at another size. Growth is mostly
 * capped with Math.Min or switched on by a size threshold, so a larger size need not give more
 * cards.
 */
namespace Pellomira.Lab.Levels;

/// <summary>A family of shapes: one idea, drawn bigger as <c>size</c> grows from 0.</summary>
public sealed record Family(string Name, Action<Sketch, int> Draw)
{
    public Sketch Sketch(int size)
    {
        var sketch = new Sketch();
        Draw(sketch, size);
        return sketch;
    }
}

/// <summary>The shapes that levels are drawn in. Each is symmetric about the middle, or clearly patterned.</summary>
public static class Families
{
    static float W => Sketch.W;

    static float H => Sketch.H;

    static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// The list is built once, but a drawing runs only when its family is asked for a sketch. In
    /// each lambda s is the sketch being filled and k the size. An arc that already covers its
    /// whole figure passes mirrored: false.
    /// </summary>
    public static IReadOnlyList<Family> All { get; } =
    [
        new("pyramid", (s, k) =>
        {
            // Size adds rows up to 5, and the counts shrink by one per row down to 4: 6, 5, 4 at
            // size 0 makes 15 cards, and 8, 7, 6, 5, 4 at size 2 makes 30.
            int rows = 3 + Math.Min(k, 2);
            for (int row = 0; row < rows; row++)
                s.Row(-1.5f + row * 0.72f, rows + 3 - row, W + 0.12f, row);
        }),
        new("twin peaks", (s, k) =>
        {
            int rows = 3 + Math.Min(k, 1);
            for (int row = 0; row < rows; row++)
            {
                // Half the row's span is taken off 2.05 to centre the row there, so the rows of a
                // peak share one middle: 3, 2 and 1 pairs at size 0.
                for (int i = 0; i < rows - row; i++)
                    s.Pair(2.05f - (rows - row - 1) * (W + 0.1f) / 2 + i * (W + 0.1f), -1.4f + row * 0.75f, 0, row);
            }
            // This count has no cap, unlike the rows above, so the middle column goes on growing:
            // 1 card at size 0, 5 at size 4.
            s.Column(0, 0.9f, 1 + k, 0.35f, 1);
        }),
        new("three peaks", (s, k) =>
        {
            for (int row = 0; row < 3; row++)
            {
                for (int i = 0; i < 3 - row; i++)
                {
                    float x = -(2 - row) * (W + 0.08f) / 2 + i * (W + 0.08f);
                    s.Pair(3.0f + x - 0.05f, -1.35f + row * 0.8f, 0, row);
                    // The middle peak climbs by 0.25 per size and stops at 0.5, while the outer
                    // pair stays where it is.
                    s.Card(x, -1.0f + row * 0.8f + 0.25f * Math.Min(k, 2), 0, row);
                }
            }
            if (k >= 2)
                s.Row(-1.65f, 2, 4.0f, 3, 12);
        }),
        new("funnel", (s, k) =>
        {
            int rows = 3 + Math.Min(k, 2);
            for (int row = 0; row < rows; row++)
                s.Row(1.65f - row * 0.72f, rows + 3 - row, W + 0.12f, row);
        }),
        new("diamond", (s, k) =>
        {
            int widest = 5 + Math.Min(k, 2) * 2;
            int rows = 5;
            for (int row = 0; row < rows; row++)
            {
                // Counts fall by two per step away from the middle row, which keeps them odd: 1,
                // 3, 5, 3, 1 at size 0 and 5, 7, 9, 7, 5 at size 2.
                int count = widest - 2 * Math.Abs(row - 2);
                // The last argument works out as 2, 3, 2, 3, 2 from the bottom row up, so
                // neighbouring rows differ by one.
                s.Row(-1.5f + row * 0.75f, count, W * 0.85f + 0.1f, Math.Abs(row - 2) == 0 ? 2 : 2 - Math.Abs(row - 2) + 2);
            }
        }),
        new("fan", (s, k) =>
        {
            // The count is odd, so the outer arc gets one card more than the middle one: 3 and 2
            // at size 0, 6 and 5 at size 3. Both arcs end at 90 degrees, straight above their
            // centre.
            int count = 5 + 2 * Math.Min(k, 3);
            s.Arc(P(0, -2.9f), 3.5f, 3.5f, 40, 90, (count + 1) / 2, 0);
            s.Arc(P(0, -2.9f), 2.6f, 2.6f, 45, 90, (count - 1) / 2, 1);
            s.Arc(P(0, -2.9f), 1.7f, 1.7f, 55, 90, 2 + k / 2, 2);
        }),
        new("double fan", (s, k) =>
        {
            int count = 4 + Math.Min(k, 3);
            s.Arc(P(-2.3f, -1.7f), 1.75f, 2.6f, 30, 150, count, 0, 0.7f, mirrored: false);
            s.Arc(P(2.3f, -1.7f), 1.75f, 2.6f, 30, 150, count, 0, 0.7f, mirrored: false);
            s.Arc(P(-2.3f, -1.7f), 1.0f, 1.5f, 45, 135, 2 + k / 2, 1, 0.7f, mirrored: false);
            s.Arc(P(2.3f, -1.7f), 1.0f, 1.5f, 45, 135, 2 + k / 2, 1, 0.7f, mirrored: false);
        }),
        new("ring", (s, k) =>
        {
            // The arc covers only the half from 90 to 270 degrees, with a card at each end on the
            // axis. Six cards therefore stand for a ring of 10: two on the axis and four with a
            // partner across it.
            int count = 10 + 2 * Math.Min(k, 3);
            s.Arc(P(0, 0), 3.4f, 1.45f, 90, 270, count / 2 + 1, 0, 0.6f);
            s.Row(0, 2 + Math.Min(k, 2), W + 0.15f, 1);
            s.Row(0.1f, 1, 0, 2);
        }),
        new("spectacles", (s, k) =>
        {
            // A full circle must stop one step short, or the last card would land on the first:
            // with 6 cards the arc ends at 300 degrees, with 10 at 324.
            int count = 6 + Math.Min(k, 2) * 2;
            s.Arc(P(-2.15f, 0), 1.45f, 1.3f, 0, 360 - 360f / count, count, 0, 0.5f, mirrored: false);
            s.Arc(P(2.15f, 0), 1.45f, 1.3f, 0, 360 - 360f / count, count, 0, 0.5f, mirrored: false);
            s.Card(-2.15f, 0, 0, 1).Card(2.15f, 0, 0, 1);
            if (k >= 3)
                s.Card(0, 0.1f, 0, 1);
        }),
        new("spiral", (s, k) =>
        {
            int count = 14 + 3 * Math.Min(k, 4);
            for (int i = 0; i < count; i++)
            {
                // Runs from 0 at the outer end to 1 at the inner one; with 14 cards or more the
                // divisor cannot be zero. The radius shrinks from 3.3 to 0.2 over 1.8 turns, and
                // the tilt goes from 25 to -25 degrees.
                float t = i / (count - 1f);
                float radians = (1 - t) * 3.6f * MathF.PI;
                float radius = 0.2f + 3.1f * (1 - t);
                s.Card(radius * MathF.Cos(radians), 0.45f * radius * MathF.Sin(radians), (1 - t) * 50 - 25, i);
            }
        }),
        new("double spiral", (s, k) =>
        {
            int count = 8 + Math.Min(k, 4);
            foreach (float side in (float[])[-1, 1])
            {
                for (int i = 0; i < count; i++)
                {
                    float t = i / (count - 1f);
                    // The sign winds the two spirals opposite ways. Cosine ignores it and sine
                    // flips, so the left spiral is the right one flipped top to bottom and moved
                    // across, not its left-to-right mirror image.
                    float radians = side * (1 - t) * 3 * MathF.PI;
                    float radius = 0.15f + 1.6f * (1 - t);
                    s.Card(side * 2.2f + radius * MathF.Cos(radians), radius * 0.9f * MathF.Sin(radians), side * ((1 - t) * 40 - 20), i);
                }
            }
        }),
        new("bridge", (s, k) =>
        {
            s.Arc(P(0, -1.7f), 3.0f, 2.6f, 90, 160, 4 + Math.Min(k, 2), 1, 0.6f);
            s.Column(3.5f, 1.0f, 3 + Math.Min(k, 1), 0.8f, 0);
            // Integer division keeps this at 4 cards for sizes 0 to 2 and makes it 6 for sizes 3
            // to 5.
            s.Row(-1.55f, 4 + 2 * (k / 3), W + 0.3f, 0);
        }),
        new("twin bridges", (s, k) =>
        {
            s.Arc(P(2.1f, -1.4f), 1.7f, 2.2f, 20, 160, 4 + Math.Min(k, 2), 1, 0.6f, mirrored: false);
            s.Arc(P(-2.1f, -1.4f), 1.7f, 2.2f, 20, 160, 4 + Math.Min(k, 2), 1, 0.6f, mirrored: false);
            s.Column(0, 1.5f, 3 + Math.Min(k, 1), 0.75f, 0);
            s.Row(-1.55f, 4, 2.2f, 0);
        }),
        new("fish", (s, k) =>
        {
            int body = 8 + 2 * Math.Min(k, 2);
            // The body closes like the spectacles, one step short of 360 degrees: 8 cards end at
            // 315. Head and tail differ, so the arc is not mirrored.
            s.Arc(P(0.7f, 0), 2.6f, 1.4f, 0, 360 - 360f / body, body, 0, 0.3f, mirrored: false);
            s.Card(-2.6f, 1.0f, -30, 1).Card(-2.6f, -1.0f, 30, 1).Card(-3.4f, 1.5f, -35, 0).Card(-3.4f, -1.5f, 35, 0);
            s.Card(0.3f, 0, 0, 1).Card(2.2f, 0.35f, 0, 1);
            if (k >= 2)
                s.Card(1.2f, -0.2f, 0, 2).Card(-0.7f, 0.15f, 0, 2);
            if (k >= 3)
                s.Card(-3.7f, 0, 90, 0);
        }),
        new("boat", (s, k) =>
        {
            // Halving and doubling in integers gives 0 at sizes 0 and 1, and 2 from then on, so
            // the row holds 5 or 7 cards and never 6, which would leave no card in the middle.
            s.Row(-1.5f, 5 + Math.Min(k, 2) / 2 * 2, W + 0.12f, 0);
            s.Pair(3.1f + 0.2f * (k / 2), -1.0f, 25, 1);
            s.Column(0, 1.7f, 3 + Math.Min(k, 1), 0.7f, 1);
            s.Card(-1.2f, 1.1f, -10, 2).Card(-1.3f, 0.1f, -5, 2).Card(-2.3f, 0.0f, -20, 3);
            s.Card(1.2f, 0.8f, 10, 2).Card(1.3f, -0.2f, 5, 2);
            if (k >= 2)
                s.Card(-2.2f, 1.2f, -30, 2).Card(2.1f, 0.4f, 25, 3);
        }),
        new("flower", (s, k) =>
        {
            int petals = 6 + Math.Min(k, 2) * 2;
            for (int i = 0; i < petals; i++)
            {
                float degrees = 90 + i * 360f / petals;
                float radians = degrees * MathF.PI / 180;
                // Takes off whole half turns, so that the tilt stays within 90 degrees either way
                // and no card hangs upside down: a petal at 210 degrees would be tilted by 120 and
                // gets -60. MathF.Round sends halves to the even number, so with 8 petals the two
                // side ones get 90 and -90.
                s.Card(2.3f * MathF.Cos(radians), 1.35f * MathF.Sin(radians), degrees - 90 - 180 * MathF.Round((degrees - 90) / 180), 0);
            }
            s.Card(0, 0, 0, 1).Card(-0.55f, 0, 15, 2).Card(0.55f, 0, -15, 2);
            s.Pair(3.8f, -1.4f, 20, 0).Pair(3.55f, 0.2f, 0, 0);
        }),
        new("bouquet", (s, k) =>
        {
            foreach (var (cx, cy) in (ValueTuple<float, float>[])[(-2.6f, 0.6f), (0, 0.9f), (2.6f, 0.6f)])
            {
                s.Arc(P(cx, cy), 0.95f, 0.8f, 0, 300, 6, 0, 0.2f, mirrored: false);
                s.Card(cx, cy, 0, 1);
            }
            s.Line(P(0.6f, -1.1f), P(1.6f, -1.5f), 1 + Math.Min(k, 2), 0, 20);
            if (k >= 1)
                s.Card(0, -1.55f, 0, 0);
        }),
        new("tower", (s, k) =>
        {
            s.Column(0, 1.65f, 4 + Math.Min(k, 2), 0.62f, 1);
            s.Row(-1.5f, 6, W + 0.2f, 0);
            s.Pair(1.2f, 0.9f, 0, 0).Pair(1.25f, -0.3f, 0, 0);
            if (k >= 2)
                s.Pair(2.6f, 1.3f, -15, 0).Pair(2.5f, 0.2f, 0, 0);
        }),
        new("twin towers", (s, k) =>
        {
            s.Column(2.2f, 1.65f, 4 + Math.Min(k, 2), 0.6f, 1);
            s.Row(-1.55f, 7, W + 0.15f, 0);
            s.Card(0, 1.3f, 0, 0).Card(0, 0.2f, 0, 1);
            if (k >= 2)
                s.Pair(3.6f, 0.8f, 0, 0).Pair(3.6f, -0.35f, 0, 0);
        }),
        new("castle", (s, k) =>
        {
            s.Row(-1.5f, 7, W + 0.15f, 0);
            s.Row(-0.35f, 5, W + 0.3f, 0);
            s.Pair(3.3f, 0.2f, 0, 1).Pair(3.3f, 1.3f, 0, 2);
            s.Row(0.8f, 3, W + 0.45f, 1);
            if (k >= 2)
                s.Row(1.4f, 1, 0, 2).Pair(1.6f, 1.55f, 0, 2);
        }),
        new("heart", (s, k) =>
        {
            s.Arc(P(-1.45f, 0.55f), 1.5f, 1.1f, 0, 200, 5 + Math.Min(k, 2), 0, 0.5f);
            s.Line(P(2.9f, -0.2f), P(0.55f, -1.45f), 3, 0, 30);
            s.Card(0, -1.55f, 0, 1);
            s.Pair(1.45f, 0.3f, 0, 1);
            if (k >= 2)
                s.Card(0, 0.1f, 0, 1).Pair(0.8f, -0.55f, 10, 2);
        }),
        new("star", (s, k) =>
        {
            for (int ray = 0; ray < 5; ray++)
            {
                float degrees = 90 + ray * 72;
                // Rays get 2 cards at size 0 and 3 from size 1, which with the centre card gives
                // 11 and then 16.
                for (int i = 1; i <= 2 + Math.Min(k, 1); i++)
                {
                    float radians = degrees * MathF.PI / 180;
                    float r = i * 1.05f;
                    // The last argument falls outwards, 2, 1, 0, below the centre card's 3. The
                    // tilt is folded to within 90 degrees as in the flower, and y is scaled half
                    // as much as x, which makes the star wide rather than tall.
                    s.Card(r * 1.25f * MathF.Cos(radians), r * 0.62f * MathF.Sin(radians), degrees - 90 - 180 * MathF.Round((degrees - 90) / 180), 3 - i);
                }
            }
            s.Card(0, 0, 0, 3);
        }),
        new("cross", (s, k) =>
        {
            s.Row(0.1f, 7 + Math.Min(k, 2) / 2 * 2, W + 0.1f, 0);
            s.Column(0, 1.7f, 3, 0.55f, 1);
            s.Column(0, -0.55f, 2, 0.5f, 1);
            if (k >= 1)
                s.Pair(1.1f, 1.15f, -20, 1).Pair(1.1f, -0.95f, 20, 1);
        }),
        new("saltire", (s, k) =>
        {
            int count = 4 + Math.Min(k, 1);
            s.Line(P(3.3f, 1.5f), P(0.55f, 0.3f), count, 0, -25);
            s.Line(P(3.3f, -1.4f), P(0.55f, -0.3f), count, 0, 25);
            s.Card(0, 0, 0, 1).Card(0, 1.4f, 0, 0).Card(0, -1.4f, 0, 0);
            if (k >= 2)
                s.Pair(1.9f, 0, 0, 1);
        }),
        new("wave", (s, k) =>
        {
            int count = 7 + Math.Min(k, 1);
            for (int i = 0; i < count; i++)
            {
                float x = -3.7f + i * 7.4f / (count - 1);
                // The tilt uses the cosine, the slope of the sine in the height, so cards lean
                // most where the wave is steepest and stand upright on crests and in troughs.
                s.Card(x, 0.7f + 0.75f * MathF.Sin(x * 1.3f), -25 * MathF.Cos(x * 1.3f), 0);
                s.Card(x, -0.75f + 0.75f * MathF.Sin(x * 1.3f + 1.2f), -25 * MathF.Cos(x * 1.3f + 1.2f), 1);
            }
            if (k >= 2)
                s.Row(1.65f, 4, 2.2f, 0);
        }),
        new("zigzag", (s, k) =>
        {
            int count = 9;
            for (int i = 0; i < count; i++)
            {
                float x = -3.7f + i * 7.4f / (count - 1);
                float y = i % 2 == 0 ? 0.9f : -0.9f;
                s.Card(x, y, 0, 0);
                // A link card lies between two neighbours: 0.46 is about half the step of 0.925.
                // The last card has no neighbour after it, so 9 cards get 8 links, 17 in all.
                if (i < count - 1)
                    s.Card(x + 0.46f, 0, i % 2 == 0 ? -30 : 30, 1);
            }
            if (k >= 1)
                s.Row(1.6f, 3, 3.7f, 1);
        }),
        new("chevron", (s, k) =>
        {
            s.Line(P(3.6f, 1.5f), P(0.5f, -0.45f), 5, 0, 30);
            s.Line(P(3.6f, 0.3f), P(0.5f, -1.55f), 4 + Math.Min(k, 1), 1, 30);
            s.Card(0, -0.7f, 0, 1);
            if (k >= 2)
                s.Pair(1.7f, 1.4f, 0, 0).Card(0, 0.9f, 0, 0);
        }),
        new("crown", (s, k) =>
        {
            s.Row(-1.45f, 7, W + 0.12f, 0);
            s.Row(-0.3f, 6, W + 0.14f, 1);
            s.Pair(3.0f, 0.85f, -15, 2).Pair(1.5f, 0.6f, 0, 2).Card(0, 1.0f, 0, 2);
            if (k >= 2)
                s.Pair(3.2f, 1.6f, -20, 3).Card(0, 1.65f, 0, 3);
        }),
        new("butterfly", (s, k) =>
        {
            s.Arc(P(-1.9f, 0.65f), 1.6f, 0.9f, 20, 340, 5, 0, 0.3f);
            s.Arc(P(-1.7f, -0.85f), 1.1f, 0.6f, 30, 330, 3, 0, 0.3f);
            s.Column(0, 1.3f, 3, 0.9f, 1);
            s.Pair(1.9f, 0.6f, 20, 1).Pair(1.6f, -0.85f, -20, 1);
            if (k >= 2)
                s.Pair(0.9f, 1.65f, -30, 0);
        }),
        new("pine", (s, k) =>
        {
            for (int row = 0; row < 4; row++)
                s.Row(1.55f - row * 0.75f, 1 + 2 * row, W * 0.95f, row);
            s.Card(0, -1.6f, 0, 4);
            if (k >= 2)
                s.Pair(3.8f, -1.5f, 0, 0).Pair(3.8f, -0.2f, 0, 1);
        }),
        new("palm", (s, k) =>
        {
            s.Column(0.3f, 0.3f, 3, 0.6f, 0, 8);
            s.Arc(P(0, 0.7f), 2.9f, 0.75f, 15, 165, 5 + Math.Min(k, 2), 3, 0.9f, mirrored: false);
            s.Row(-1.6f, 4, 2.2f, 0);
            if (k >= 2)
                s.Card(0, 1.2f, 0, 4);
        }),
        new("anchor", (s, k) =>
        {
            s.Column(0, 1.6f, 4, 0.75f, 0);
            s.Row(1.25f, 2, 2.1f, 1);
            s.Arc(P(0, -0.35f), 2.6f, 1.1f, 190, 270, 4 + Math.Min(k, 1), 1, 0.8f);
            s.Pair(3.0f, 0.1f, -10, 2);
            if (k >= 2)
                s.Pair(3.9f, 1.4f, 0, 0).Pair(3.0f, 1.6f, 0, 0);
        }),
        new("crab", (s, k) =>
        {
            s.Arc(P(0, -0.3f), 1.7f, 0.9f, 90, 180, 3, 0, 0.3f);
            s.Row(-0.4f, 3, W + 0.05f, 1);
            s.Line(P(2.8f, 0.7f), P(3.4f, 1.55f), 2, 1, -30);
            s.Line(P(2.4f, -1.2f), P(3.6f, -1.45f), 2, 1, 60);
            if (k >= 2)
                s.Pair(1.3f, 1.5f, 0, 2).Pair(3.9f, 0.2f, 0, 0);
        }),
        new("turtle", (s, k) =>
        {
            s.Arc(P(0, -0.05f), 2.2f, 1.1f, 90, 180, 4, 0, 0.4f);
            s.Row(0.1f, 3, W + 0.2f, 1).Card(0, 0.2f, 0, 2);
            s.Pair(3.0f, -1.35f, 40, 1).Pair(2.9f, 1.2f, -40, 1);
            s.Card(0, -1.6f, 0, 1);
            if (k >= 2)
                s.Pair(3.9f, -0.1f, 0, 0).Card(0, 1.65f, 0, 2);
        }),
        new("lighthouse", (s, k) =>
        {
            s.Column(0, 1.2f, 4, 0.78f, 0);
            s.Arc(P(0, 1.3f), 3.2f, 0.6f, 0, 20, 3 + Math.Min(k, 1), 1, 0);
            s.Arc(P(0, 1.3f), 2.0f, 0.5f, 0, 30, 2, 2, 0);
            s.Row(-1.55f, 5, W + 0.9f, 1);
            if (k >= 2)
                s.Card(0, 1.65f, 0, 4);
        }),
        new("sun", (s, k) =>
        {
            s.Arc(P(0, 0), 1.25f, 0.9f, 90, 270, 5, 1, 0.4f);
            s.Card(0, 0, 0, 2);
            // One more card, from size 1, is all that the size changes here.
            s.Arc(P(0, 0), 3.3f, 1.6f, 90, 270, 6 + Math.Min(k, 1), 0, 1);
        }),
        new("crescent", (s, k) =>
        {
            // Both arcs bulge to the left and stay unmirrored, since a mirrored copy would close
            // the crescent's open side.
            s.Arc(P(0.9f, 0), 2.7f, 1.5f, 90, 270, 7 + Math.Min(k, 2), 0, 0.6f, mirrored: false);
            s.Arc(P(-0.4f, 0), 2.0f, 1.2f, 110, 250, 5, 1, 0.6f, mirrored: false);
            s.Card(2.3f, 1.2f, 10, 0).Card(3.2f, 0.1f, 0, 0).Card(2.3f, -1.15f, -10, 0);
            if (k >= 2)
                s.Card(3.7f, 1.4f, 20, 1).Card(3.7f, -1.3f, -20, 1);
        }),
        new("scallop", (s, k) =>
        {
            s.Arc(P(0, -1.6f), 3.3f, 3.1f, 20, 90, 5, 0);
            s.Arc(P(0, -1.6f), 2.2f, 2.1f, 30, 90, 3 + Math.Min(k, 1), 1);
            s.Arc(P(0, -1.6f), 1.1f, 1.1f, 45, 90, 2, 2);
            s.Card(0, -1.55f, 0, 3);
        }),
        new("ziggurat", (s, k) =>
        {
            for (int step = 0; step < 4; step++)
                s.Row(-1.5f + step * 0.8f, 8 - 2 * step, W * 0.95f, step);
            if (k >= 1)
                s.Pair(3.95f, 1.2f, 0, 0).Pair(3.95f, 0.0f, 0, 0);
        }),
        new("windmill", (s, k) =>
        {
            s.Card(0, 0, 0, 3);
            foreach (float degrees in (float[])[40, 130, 220, 310])
            {
                for (int i = 1; i <= 3; i++)
                {
                    float radians = degrees * MathF.PI / 180;
                    // The outermost card of each blade is moved a further 0.1 away from the middle
                    // line, up or down by the sign of the sine.
                    s.Card(i * 1.1f * MathF.Cos(radians), i * 0.55f * MathF.Sin(radians) + (i == 3 ? 0.1f * MathF.Sign(MathF.Sin(radians)) : 0), degrees - 90, 3 - i);
                }
            }
            if (k >= 2)
                s.Pair(3.9f, 0, 0, 0);
        }),
        new("octopus", (s, k) =>
        {
            s.Arc(P(0, 0.8f), 1.5f, 0.9f, 90, 160, 3, 0, 0.3f);
            s.Card(0, 0.7f, 0, 1);
            foreach (float x in (float[])[0.6f, 1.8f, 3.0f])
            {
                // The tilt grows with the distance from the middle: -16, -28 and -40 degrees.
                s.Pair(x, -0.45f, -10 - 10 * x, 1);
                s.Pair(x + 0.45f, -1.5f, 20, 2);
            }
            if (k >= 2)
                s.Pair(3.8f, 0.9f, 20, 0);
        }),
        new("hourglass", (s, k) =>
        {
            s.Row(1.65f, 6, W + 0.1f, 0).Row(-1.6f, 6, W + 0.1f, 0);
            s.Row(1.05f, 4, W + 0.1f, 1).Row(-1.0f, 4, W + 0.1f, 1);
            s.Row(0.45f, 2, W + 0.1f, 2).Row(-0.4f, 2, W + 0.1f, 2);
            // The waist is filled from size 1; before that the two halves, of 6, 4 and 2 cards
            // each, leave it open.
            if (k >= 1)
                s.Card(0, 0, 0, 3);
        }),
        new("temple", (s, k) =>
        {
            s.Row(-1.55f, 8, W + 0.08f, 0);
            s.Row(-0.55f, 4, 2.2f, 1).Row(0.35f, 4, 2.2f, 2);
            s.Line(P(3.4f, 1.05f), P(0.6f, 1.6f), 3, 3, 12);
            if (k >= 1)
                s.Card(0, 1.2f, 0, 4);
        }),
        new("chain", (s, k) =>
        {
            foreach (float cx in (float[])[-2.8f, 0, 2.8f])
            {
                // Four cards 90 degrees apart: the end, 405 - 90 = 315, is one step before the
                // start comes round again.
                s.Arc(P(cx, 0), 1.25f, 1.25f, 45, 405 - 90, 4, 0, 0.5f, mirrored: false);
                s.Card(cx, 0, 0, 1);
            }
            if (k >= 1)
                s.Pair(1.4f, 0, 90, 2);
        }),
        new("cloud", (s, k) =>
        {
            s.Arc(P(0, -0.3f), 3.6f, 1.3f, 90, 180, 4, 0, 0.35f);
            s.Row(-0.5f, 5, W + 0.15f, 1);
            s.Row(0.35f, 3, W + 0.25f, 2);
            if (k >= 2)
                s.Row(-1.55f, 4, 2.2f, 0);
        }),
        new("kite", (s, k) =>
        {
            s.Card(0, 1.65f, 0, 0).Pair(1.0f, 0.9f, 0, 0).Pair(2.0f, 0.6f, 0, 0);
            s.Card(0, 0.6f, 0, 1).Pair(0.9f, -0.15f, 0, 0);
            s.Card(0, -0.6f, 0, 0);
            s.Card(0.7f, -1.35f, 35, 1).Card(1.9f, -1.55f, -25, 2).Card(3.0f, -1.3f, 35, 3).Card(3.9f, -1.0f, -15, 4);
            if (k >= 2)
                s.Pair(3.1f, 0.6f, 0, 1);
        }),
        new("arrowhead", (s, k) =>
        {
            s.Line(P(1.2f, 1.3f), P(3.6f, 0.2f), 3, 0, 25);
            s.Line(P(1.2f, -1.1f), P(3.6f, 0.0f), 3, 1, -25);
            s.Line(P(-3.6f, 0.1f), P(0.2f, 0.1f), 4, 0, 90);
            if (k >= 2)
                s.Pair(2.4f, 0.1f, 0, 2);
        }),
        new("steps", (s, k) =>
        {
            for (int i = 0; i < 8; i++)
            {
                float x = -3.7f + i * 1.05f;
                // Climbs to the middle and down again: 1, 2, 3, 4, 4, 3, 2, 1, or 20 cards. The
                // size is not used, so this shape is the same at every size.
                int height = 1 + Math.Min(i, 7 - i);
                for (int j = 0; j < height; j++)
                    s.Card(x, -1.5f + j * 0.8f, 0, j);
            }
        }),
    ];
}
