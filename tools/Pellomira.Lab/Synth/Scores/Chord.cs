namespace Pellomira.Lab.Synth;

sealed record Chord(int Root, int[] Intervals)
{
    public static Chord Parse(string text)
    {
        var (root, quality) = Pitches.SplitLetter(text) ?? throw new FormatException($"'{text}' is not a chord");
        return new Chord(root, quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "sus2" => [0, 2, 7],
            "sus4" => [0, 5, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "add9" => [0, 4, 7, 14],
            _ => throw new FormatException($"'{text}' is not a chord"),
        });
    }

    public int RootFrom(int low) => From(low, 1).First(pitch => Has(pitch, [0]));

    /// <summary>
    /// The chord's tones upwards from a fixed note, so that a change of chord moves each as little as it can.
    /// A chord of four tones leaves its root to the bass, which keeps it clear.
    /// </summary>
    public IEnumerable<int> Voicing(int low) => From(low, 1).Where(pitch => Has(pitch, Intervals[^3..]));

    /// <summary>The second voice to a melody note: the nearest chord tone at least a third below.</summary>
    public int Under(int melody) => From(melody - 3, -1).First(pitch => Has(pitch, Intervals[..3]));

    bool Has(int pitch, int[] intervals) => intervals.Any(interval => (pitch - Root - interval) % Pitches.Octave == 0);

    static IEnumerable<int> From(int pitch, int step) => Enumerable.Range(0, 4 * Pitches.Octave).Select(i => pitch + i * step);
}
