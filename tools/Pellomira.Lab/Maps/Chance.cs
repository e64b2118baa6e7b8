/*
 * Extends Random with draws for floats, list entries and points, so a seeded generator repeats its
 * results when the calls keep their order.
 */
namespace Pellomira.Lab.Maps;

static class Chance
{
    public static float Between(this Random random, float low, float high) => float.Lerp(low, high, random.NextSingle());

    /// <summary>
    /// The list must not be empty, or the index 0 throws.
    /// </summary>
    public static T OneOf<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static Vector2 Within(this Random random, float x, float y) => new(random.Between(-x, x), random.Between(-y, y));

    /// <summary>An endless supply of points all over the map.</summary>
    public static IEnumerable<Vector2> Darts(this Random random)
    {
        while (true)
            yield return new Vector2(random.Next(Terrain.Width), random.Next(Terrain.Height));
    }
}
