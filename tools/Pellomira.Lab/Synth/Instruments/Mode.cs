namespace Pellomira.Lab.Synth;

/// <summary>One way in which a body vibrates: a sine that swells and dies away.</summary>
/// <param name="Ratio">Its frequency as a multiple of the note's.</param>
/// <param name="Life">How long it rings, as a share of the whole note.</param>
/// <param name="Swell">Seconds that it takes to build up.</param>
readonly record struct Mode(double Ratio, double Gain, double Life, double Swell = 0.0008)
{
    const double HighestHertz = 13000;

    /// <summary>Adds the mode to a note whose whole ring lasts <paramref name="ringSeconds"/>.</summary>
    public void Ring(float[] samples, double noteHertz, double ringSeconds)
    {
        if (noteHertz * Ratio > HighestHertz)
            return;

        // A point that spirals inwards gives the sine and its decay for one multiplication a sample.
        var life = ringSeconds * Life;
        var turn = Complex.FromPolarCoordinates(Dsp.Fall(life), Math.Tau * noteHertz * Ratio / Dsp.Rate);
        var point = new Complex(Gain, 0);
        var (held, release) = (1.0, Math.Exp(-1 / (Swell * Dsp.Rate)));
        var count = Math.Min(samples.Length, Dsp.Samples(life * 1.2));
        for (var i = 0; i < count; i++)
        {
            samples[i] += (float)(point.Imaginary * (1 - held));
            point *= turn;
            held = held > 1e-6 ? held * release : 0;
        }
    }
}
