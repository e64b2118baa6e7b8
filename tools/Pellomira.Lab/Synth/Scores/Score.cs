namespace Pellomira.Lab.Synth;

/// <summary>One clip, ready to perform. Music has a <paramref name="LoopSeconds"/>; a sound lasts until it has died away.</summary>
/// <param name="Room">Seconds for the reverberation to fall by 60 dB.</param>
sealed record Score(string Name, double? LoopSeconds, double Room, IReadOnlyList<Track> Tracks)
{
    public bool IsMusic => LoopSeconds is not null;

    /// <summary>Its recording, below content/.</summary>
    public string File => $"audio/{(IsMusic ? "Music" : "Sound")}/{Name}.ogg";
}

/// <summary>What one player plays.</summary>
/// <param name="Level">Loudness in dB against the other tracks, whatever the instrument's own strength.</param>
/// <param name="Send">The share of the track that goes into the room.</param>
/// <param name="Echo">Seconds between its echoes, or 0 for none.</param>
sealed record Track(IInstrument Instrument, double Level, double Send, double Echo, IReadOnlyList<Note> Notes);

/// <summary>Times are seconds, pitches semitones with middle C at 60, and the pan runs from -1 (left) to 1.</summary>
sealed record Note(double Start, double Length, Ramp Pitch, double Velocity = 1, double Pan = 0)
{
    public double Hertz => Pitches.Hertz(Pitch.From);

    /// <summary>The frequency some seconds into the note, which differs from <see cref="Hertz"/> in a glide.</summary>
    public double HertzAt(double seconds) => Pitches.Hertz(Pitch.At(Math.Min(1, seconds / Length)));
}

/// <summary>A value that moves evenly, written "from&gt;to", or a single value that stays.</summary>
readonly record struct Ramp(double From, double To)
{
    public static implicit operator Ramp(double steady) => new(steady, steady);

    public static Ramp Parse(string text, Func<string, double> read) => text.Split('>') switch
    {
        [var steady] => read(steady),
        [var from, var to] => new Ramp(read(from), read(to)),
        _ => throw new FormatException($"'{text}' has more than two ends"),
    };

    public double At(double share) => double.Lerp(From, To, share);
}
