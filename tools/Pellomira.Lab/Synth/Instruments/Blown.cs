namespace Pellomira.Lab.Synth;

/// <summary>A tone that lasts as long as it is written: flutes, reeds and pads.</summary>
sealed record Blown(double Attack, double Release, params double[] Harmonics) : IInstrument
{
    const int TableSize = 2048;

    /// <summary>Depth in semitones. It sets in only once the note has settled, as a player's does.</summary>
    public double Vibrato { get; init; }

    /// <summary>Air heard with the tone, most of all as the note speaks.</summary>
    public double Breath { get; init; }

    /// <summary>Semitones below the note at which it begins.</summary>
    public double Scoop { get; init; }

    /// <summary>One pipe sounds for each of these offsets in semitones.</summary>
    public double[] Unison { get; init; } = [0];

    public float[] Play(Note note, Random random)
    {
        var samples = new float[Dsp.Samples(note.Length + Release)];
        var cycle = Cycle(note);
        foreach (var offset in Unison)
            AddPipe(samples, cycle, note, offset, random);

        var (edge, overblown) = (Filter.BandPass(note.Hertz, 9), Filter.BandPass(note.Hertz * 2, 7));
        var air = Filter.BandPass(2600, 0.9);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Dsp.Rate;
            var noise = random.Around(0, Breath) * (1 + 2.5 * Math.Exp(-time / 0.045));
            var breath = 5 * edge.Next(noise) + 3 * overblown.Next(noise) + 0.5 * air.Next(noise);
            var phrase = 0.85 + 0.15 * Math.Sin(Math.PI * Math.Min(1, time / note.Length));
            samples[i] = (float)((samples[i] + breath) * Dsp.Ease(time / Attack) * phrase);
        }
        return Dsp.FadeOut(samples, Release);
    }

    void AddPipe(float[] samples, double[] cycle, Note note, double offset, Random random)
    {
        var (phase, speed, drift) = (random.NextDouble(), random.Around(5.1, 0.4), random.Around(0, Math.PI));
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Dsp.Rate;
            var vibrato = Vibrato * Dsp.Ease((time - 0.15) / 0.4) * Math.Sin(Math.Tau * speed * time);
            var bend = offset + vibrato - Scoop * Math.Exp(-time / 0.035) + 0.02 * Math.Sin(drift + 4 * time);
            phase = (phase + note.HertzAt(time) * Math.Pow(2, bend / Pitches.Octave) / Dsp.Rate) % 1;
            var at = phase * TableSize;
            samples[i] += (float)(double.Lerp(cycle[(int)at], cycle[(int)at + 1], at % 1) * (1 + vibrato));
        }
    }

    double[] Cycle(Note note)
    {
        var audible = Harmonics.Take((int)(9000 / note.Hertz) + 1).Select((gain, i) => i == 0 ? gain : gain * note.Velocity).ToArray();
        double Wave(int at) => audible.Select((gain, i) => gain * Math.Sin(Math.Tau * (i + 1) * at / TableSize)).Sum();
        return [.. Enumerable.Range(0, TableSize + 1).Select(Wave)];
    }
}
