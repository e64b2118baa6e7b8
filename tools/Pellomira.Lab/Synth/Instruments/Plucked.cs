namespace Pellomira.Lab.Synth;

/// <summary>A string over a hollow body. High harmonics die first, and the hand damps it when its written length is over.</summary>
/// <param name="Ring">Seconds that middle C rings.</param>
/// <param name="Place">Where it is plucked, as a share of its length; harmonics with a node there are missing.</param>
/// <param name="BrightHertz">The finger's softness rounds off what lies above.</param>
/// <param name="BodyHertz">The body's main resonance.</param>
/// <param name="Damping">Seconds that the hand takes to still it.</param>
sealed record Plucked(double Ring, double Place, double BrightHertz, double BodyHertz, double Damping) : IInstrument
{
    const int Harmonics = 24;
    const double Stiffness = 0.00004;

    public float[] Play(Note note, Random random)
    {
        var ring = Ring * Math.Pow(262 / note.Hertz, 0.4);
        var samples = new float[Dsp.Samples(Math.Min(ring, note.Length + Damping))];
        var place = random.Around(Place, Place / 8);
        var bright = BrightHertz * (0.5 + 0.6 * note.Velocity);
        for (var n = 1; n <= Harmonics && n * note.Hertz < 5 * bright; n++)
        {
            var gain = Math.Sin(n * Math.PI * place) / n / (1 + Math.Pow(n * note.Hertz / bright, 2));
            var life = 1 / (1 + 0.22 * (n - 1) + 0.012 * (n * n - 1));
            var mode = new Mode(n * Math.Sqrt(1 + Stiffness * (n * n - 1)), gain, life * 0.5, 0.0015);
            mode.Ring(samples, note.Hertz, ring);
            // The string also swings along the soundboard, more quietly, for longer and a hair out of tune.
            (mode with { Ratio = mode.Ratio * 1.0009, Gain = gain * 0.45, Life = life }).Ring(samples, note.Hertz, ring);
        }
        Dsp.AddKnock(samples, 0.12, bright, 0.02, random);
        Dsp.AddKnock(samples, 0.3, BodyHertz, 0.06, random);
        Filter.Peak(BodyHertz, 1.5, 4).Run(samples);
        Filter.Peak(BodyHertz * 2.3, 2, 3).Run(samples);
        return Dsp.FadeOut(samples, Damping);
    }
}
