/*
 * Turns the written steps of one part into timed notes. The constructor reads the part's line and
 * builds its Track around the Notes list, so notes added to that list later belong to the track
 * too. Play strips a step's marks, has Tones resolve each word against the chord, and returns the
 * notes without adding them to Notes.
 */
namespace Pellomira.Lab.Synth;

/// <summary>A player in a piece of music: turns each written step into notes.</summary>
sealed class Voice
{
    const double StrumGap = 0.011;
    const double RollGap = 0.085;
    /// <summary>
    /// Counted from six semitones above low: with low at 60, a pitch of 76 lies 0.2 to the right of
    /// pan. A voice whose low is under 48 stays at pan.
    /// </summary>
    const double PanPerSemitone = 0.02;

    readonly int low;
    readonly double shift;
    readonly double pan;
    readonly bool isSecond;

    public Voice(ScoreLine line, double beatSeconds)
    {
        line.Allow("level", "pan", "send", "echo", "low", "shift", "second");
        low = (int)Pitches.Parse(line.Option("low") ?? "C4");
        shift = line.Number("shift", 0);
        pan = line.Number("pan", 0);
        isSecond = line.Option("second") == "yes";
        var echo = line.Number("echo", 0) * beatSeconds;
        Track = new Track(Orchestra.Named(line.Word(1)), line.Number("level", 0), line.Number("send", 0.3), echo, Notes);
    }

    public List<Note> Notes { get; } = [];

    public Track Track { get; }

    public List<Note> Play(string step, Chord chord, double start, double length)
    {
        var word = step.TrimEnd('!', '?', '~');
        var velocity = step.Contains('!') ? 1 : step.Contains('?') ? 0.45 : 0.75;
        // A roll over 0.5 s holds 5 whole gaps, less one: 4 strokes, 0.085 s apart and 0.125 s
        // long.
        var strokes = step.Contains('~') ? Math.Max(1, (int)(length / RollGap) - 1) : 1;
        var gap = word is "d" or "u" ? StrumGap : 0;
        var pitches = word.Split('+').SelectMany(part => Tones(part, chord)).ToArray();
        return
        [
            .. from stroke in Enumerable.Range(0, strokes)
               from tone in pitches.Index()
               let pitch = new Ramp(tone.Item.From + shift, tone.Item.To + shift)
               // Low notes lie to the left and high ones to the right, as on a row of bars.
               let place = pan + (low < Pitches.MiddleC - Pitches.Octave ? 0 : PanPerSemitone * (pitch.From - low - Pitches.Octave / 2.0))
               let force = stroke == 0 ? velocity : velocity * (stroke % 2 == 0 ? 0.45 : 0.36)
               select new Note(start + stroke * RollGap + tone.Index * gap, length / strokes, pitch, force, Math.Clamp(place, -1, 1)),
        ];
    }

    IEnumerable<Ramp> Tones(string word, Chord chord)
    {
        // Case matters: "f" is a chord tone, "F4" a written note. Over C major with low at 60, "d"
        // gives 60, 64, 67, 72 and "u" gives 72, 67, 64. A second voice replaces only written
        // notes, going by the end of a glide.
        IEnumerable<int>? fromChord = word switch
        {
            "x" => [low],
            "r" => [chord.RootFrom(low)],
            "t" => [chord.RootFrom(low) + chord.Intervals[1]],
            "f" => [chord.RootFrom(low) + chord.Intervals[2]],
            "o" => [chord.RootFrom(low) + Pitches.Octave],
            "c" => chord.Voicing(low).Take(3),
            "d" => chord.Voicing(low).Take(4),
            "u" => chord.Voicing(low).Take(4).Reverse().Take(3),
            [>= '1' and <= '9'] => [chord.Voicing(low).ElementAt(word[0] - '1')],
            _ when isSecond => [chord.Under((int)Ramp.Parse(word, Pitches.Parse).To)],
            _ => null,
        };
        return fromChord?.Select(pitch => (Ramp)pitch) ?? [Ramp.Parse(word, Pitches.Parse)];
    }
}
