namespace Pellomira.Lab.Synth;

/// <summary>Brings all music to one loudness and all sounds to another, so that the audio table's volumes alone set the mix.</summary>
static class Mastering
{
    public const double MusicLoudness = -18;
    public const double SoundLoudness = -15;

    /// <summary>Leaves room for the overshoot that encoding adds.</summary>
    const double Ceiling = 0.75;
    const double RumbleHertz = 32;
    const double InaudibleDecibels = -52;

    /// <summary>Whatever still rings at the end is laid over the beginning, so the loop has no seam.</summary>
    public static Stereo Loop(Stereo mix, int length)
    {
        RemoveRumble(mix);
        var loop = mix.Slice(..length);
        loop.Add(mix.Slice(length..), 1);
        loop = loop.Scaled(Dsp.Gain(MusicLoudness - Loudness.Of(loop, isMusic: true)));
        Limit(loop);
        return loop;
    }

    public static Stereo OneShot(Stereo mix)
    {
        RemoveRumble(mix);
        var floor = mix.Peak * Dsp.Gain(InaudibleDecibels);
        var sound = mix.Slice(..Enumerable.Range(1, mix.Length).Last(end => mix.PeakAt(end - 1) > floor));
        foreach (var channel in sound.Channels)
            Dsp.FadeOut(channel, sound.Seconds / 5);
        return sound.Scaled(Math.Min(Dsp.Gain(SoundLoudness - Loudness.Of(sound, isMusic: false)), Ceiling / sound.Peak));
    }

    static void RemoveRumble(Stereo mix)
    {
        foreach (var channel in mix.Channels)
            Filter.HighPass(RumbleHertz).Run(channel);
    }

    /// <summary>Dips ahead of each peak and recovers slowly. It goes round the loop twice, as a dip may straddle the seam.</summary>
    static void Limit(Stereo loop)
    {
        var (length, attack, release) = (loop.Length, 1.0 / Dsp.Samples(0.02), 1.0 / Dsp.Samples(0.4));
        var gains = Enumerable.Range(0, length).Select(i => Ceiling / Math.Max(Ceiling, loop.PeakAt(i))).ToArray();
        for (var i = 2 * length; i > 0; i--)
            gains[(i - 1) % length] = Math.Min(gains[(i - 1) % length], gains[i % length] + attack);
        for (var i = 0; i < 2 * length; i++)
            gains[(i + 1) % length] = Math.Min(gains[(i + 1) % length], gains[i % length] + release);
        foreach (var channel in loop.Channels)
        {
            for (var i = 0; i < length; i++)
                channel[i] *= (float)gains[i];
        }
    }
}
