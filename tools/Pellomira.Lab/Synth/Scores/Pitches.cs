using System.Text.RegularExpressions;

namespace Pellomira.Lab.Synth;

static partial class Pitches
{
    public const int Octave = 12;
    public const int MiddleC = 60;
    const string Keyboard = "C D EF G A B";

    public static double Hertz(double pitch) => 440 * Math.Pow(2, (pitch - 69) / Octave);

    /// <summary>Reads a note such as "F#4" or "Bb3".</summary>
    public static double Parse(string text) =>
        SplitLetter(text) is var (letter, rest) && int.TryParse(rest, out var octave)
            ? letter + (octave + 1) * Octave
            : throw new FormatException($"'{text}' is not a note");

    /// <summary>The semitones above C of the leading letter and its accidental, and what follows them.</summary>
    public static (int Letter, string After)? SplitLetter(string text)
    {
        var match = Letter().Match(text);
        if (!match.Success)
            return null;
        var accidental = match.Groups[1].Value switch { "#" => 1, "b" => -1, _ => 0 };
        return (Keyboard.IndexOf(text[0]) + accidental, text[match.Length..]);
    }

    [GeneratedRegex("^[A-G]([#b]?)")]
    private static partial Regex Letter();
}
