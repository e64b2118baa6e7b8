namespace Pellomira.Lab.Synth;

/// <summary>Noise in a band around the note: air, water, paper, fire and the seeds in a shaker.</summary>
/// <param name="Focus">The band's Q: the higher, the nearer to a whistle.</param>
/// <param name="Rise">The share of its length spent swelling.</param>
sealed record Rush(double Focus, double Rise) : IInstrument
{
    const int RetuneEvery = 32;

    /// <summary>Separate grains a second, or 0 for a smooth stream.</summary>
    public double Grains { get; init; }

    /// <summary>A length of its own, in place of the written one.</summary>
    public double? Seconds { get; init; }

    public float[] Play(Note note, Random random)
    {
        var samples = new float[Dsp.Samples(Seconds ?? note.Length)];
        var (band, top) = (Filter.BandPass(note.Hertz, Focus), Filter.LowPass(note.Hertz));
        var (grain, grainFall) = (0.0, Dsp.Fall(0.012));
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % RetuneEvery == 0)
            {
                var hertz = note.HertzAt((double)i / Dsp.Rate);
                band.Retune(Filter.BandPass(hertz, Focus));
                top.Retune(Filter.LowPass(Math.Min(hertz * 2.5, 11000)));
            }
            grain = Grains == 0 ? 1 : grain * grainFall + (random.NextDouble() < Grains / Dsp.Rate ? random.NextDouble() : 0);
            var share = (double)i / samples.Length;
            var envelope = share < Rise ? Dsp.Ease(share / Rise) : Math.Pow((1 - share) / (1 - Rise), 2.5);
            samples[i] = (float)(top.Next(band.Next(random.Around(0, grain))) * envelope);
        }
        return samples;
    }
}
