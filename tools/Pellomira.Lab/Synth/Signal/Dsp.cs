namespace Pellomira.Lab.Synth;

/// <summary>The units and small shapes that all of the synthesiser shares.</summary>
static class Dsp
{
    public const int Rate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    public static double Decibels(double gain) => 20 * Math.Log10(gain);

    /// <summary>The factor for each sample that brings a fall of 60 dB in so many seconds.</summary>
    public static double Fall(double seconds) => Math.Pow(0.001, 1 / (seconds * Rate));

    /// <summary>Rises from 0 to 1 with no corner, and so with no click.</summary>
    public static double Ease(double share) => share <= 0 ? 0 : share >= 1 ? 1 : share * share * (3 - 2 * share);

    public static double Around(this Random random, double centre, double reach) => centre + reach * (2 * random.NextDouble() - 1);

    public static float[] FadeIn(float[] samples, double seconds)
    {
        var count = Math.Min(samples.Length, Samples(seconds));
        for (var i = 0; i < count; i++)
            samples[i] *= (float)Ease((double)i / count);
        return samples;
    }

    public static float[] FadeOut(float[] samples, double seconds)
    {
        var count = Math.Min(samples.Length, Samples(seconds));
        for (var i = 0; i < count; i++)
            samples[^(i + 1)] *= (float)Ease((double)i / count);
        return samples;
    }

    /// <summary>Adds the brief noise of a beater, finger or hand to the start of a note.</summary>
    public static void AddKnock(float[] samples, double gain, double hertz, double seconds, Random random)
    {
        var (band, top, fall) = (Filter.BandPass(hertz, 1), Filter.LowPass(Math.Min(hertz * 3, 11000)), Fall(seconds));
        // A lower band is narrower, and needs more noise to be as strong.
        gain *= Math.Sqrt(Rate / 8.0 / hertz);
        for (var i = 0; i < Math.Min(samples.Length, Samples(seconds)); i++, gain *= fall)
            samples[i] += (float)top.Next(band.Next(random.Around(0, gain) * Ease(i / (0.001 * Rate))));
    }
}
