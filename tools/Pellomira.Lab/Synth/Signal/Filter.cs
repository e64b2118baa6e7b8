namespace Pellomira.Lab.Synth;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency is swept.</summary>
sealed class Filter
{
    const double Flat = 0.7071;

    (double Warp, double Loss, double Input, double Band, double Low) shape;
    double bandState;
    double lowState;

    Filter(double hertz, double q, double input, double band, double low) =>
        shape = (Math.Tan(Math.PI * Math.Min(hertz / Dsp.Rate, 0.45)), 1 / q, input, band / q, low);

    public static Filter LowPass(double hertz) => new(hertz, Flat, 0, 0, 1);

    public static Filter HighPass(double hertz, double q = Flat) => new(hertz, q, 1, -1, -1);

    public static Filter BandPass(double hertz, double q) => new(hertz, q, 0, 1, 0);

    public static Filter Peak(double hertz, double q, double decibels) => new(hertz, q, 1, Dsp.Gain(decibels) - 1, 0);

    public static Filter HighShelf(double hertz, double decibels)
    {
        var gain = Dsp.Gain(decibels);
        return new(hertz, Flat, gain, Math.Sqrt(gain) - gain, 1 - gain);
    }

    /// <summary>Takes on the other's shape and keeps ringing.</summary>
    public void Retune(Filter other) => shape = other.shape;

    public double Next(double input)
    {
        // The offset keeps a dying state out of the denormal numbers, which are a hundred times slower.
        var band = (bandState + shape.Warp * (input + 1e-18 - lowState)) / (1 + shape.Warp * (shape.Warp + shape.Loss));
        var low = lowState + shape.Warp * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return shape.Input * input + shape.Band * band + shape.Low * low;
    }

    public void Run(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (float)Next(samples[i]);
    }
}
