namespace Pellomira.Lab.Synth;

/// <summary>Plays a score and mixes it. Chance is seeded by the score's name, so a score always sounds the same.</summary>
static class Performance
{
    const double TailSeconds = 8;
    const double TimingSlack = 0.006;
    const double VelocitySlack = 0.12;

    /// <summary>A beater's knock is felt in music; in a sound heard over and over, a sharper stroke than this is a click.</summary>
    const double SoundAttack = 0.004;

    public static Stereo Of(Score score)
    {
        var seed = score.Name.Aggregate(0, (hash, letter) => unchecked(hash * 31 + letter));
        var written = score.LoopSeconds ?? score.Tracks.SelectMany(track => track.Notes).Max(note => note.Start + note.Length);
        var length = Dsp.Samples(written + TailSeconds);
        var (mix, room) = (new Stereo(length), new Stereo(length));
        foreach (var (index, track) in score.Tracks.Index().Where(track => track.Item.Notes.Count > 0))
        {
            var played = Play(track, score.LoopSeconds, length, new Random(unchecked(seed + index * 7919)), score.IsMusic ? 0 : SoundAttack);
            var gain = Dsp.Gain(track.Level - Loudness.Of(played, score.IsMusic));
            mix.Add(played, gain);
            room.Add(played, gain * track.Send);
        }
        if (room.Peak > 0)
            mix.Add(Effects.Reverb(room, score.Room), 1);
        return score.IsMusic ? Mastering.Loop(mix, Dsp.Samples(written)) : Mastering.OneShot(mix);
    }

    static Stereo Play(Track track, double? loopSeconds, int length, Random random, double attack)
    {
        var played = new Stereo(length);
        foreach (var written in track.Notes)
        {
            var note = loopSeconds is { } loop ? ByHand(written, loop, random) : written;
            played.Add(Dsp.FadeIn(track.Instrument.Play(note, random), attack), Dsp.Samples(note.Start), note.Velocity, note.Pan);
        }
        if (track.Echo > 0)
            Effects.Echo(played, track.Echo);
        return played;
    }

    /// <summary>No player is exact. A first note that comes early belongs to the end of the loop.</summary>
    static Note ByHand(Note note, double loopSeconds, Random random) => note with
    {
        Start = (random.Around(note.Start, TimingSlack) + loopSeconds) % loopSeconds,
        Velocity = note.Velocity * random.Around(1, VelocitySlack),
    };
}
