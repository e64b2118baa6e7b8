namespace Pellomira.Engine;

/// <summary>A seeded generator (SplitMix64) that gives the same numbers on every platform and runtime.</summary>
public sealed class Dice(int seed)
{
    const ulong Stride = 0x9E3779B97F4A7C15;

    ulong state = Mix((ulong)seed);

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; an empty range gives its start.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => float.Lerp(min, max, ToUnit(Next()));

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    /// <summary>A number from 0 to 1 that depends on the key alone.</summary>
    public static float Noise(ulong key) => ToUnit(Mix(key * Stride + Stride));

    ulong Next() => Mix(state += Stride);

    static float ToUnit(ulong bits) => (bits >> 40) / (float)((1 << 24) - 1);

    static ulong Mix(ulong bits)
    {
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
