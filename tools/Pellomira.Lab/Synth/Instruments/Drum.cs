namespace Pellomira.Lab.Synth;

/// <summary>A skin under the hand, whose pitch sags as it relaxes. With a negative bend the pitch rises, and it is a bubble.</summary>
/// <param name="Bend">How far above its note it starts, as a share of the frequency.</param>
sealed record Drum(double Ring, double Bend, double Slap, double SlapHertz, params Mode[] Modes) : IInstrument
{
    public float[] Play(Note note, Random random)
    {
        var samples = new float[Dsp.Samples(Ring)];
        var tuning = random.Around(1, 0.006);
        foreach (var mode in Modes)
        {
            var gain = mode.Gain * (mode.Ratio > 1 ? note.Velocity * random.Around(1, 0.3) : 1);
            var (phase, fall) = (0.0, Dsp.Fall(Ring * mode.Life));
            for (var i = 0; i < samples.Length; i++, gain *= fall)
            {
                var time = (double)i / Dsp.Rate;
                phase += note.HertzAt(time) * tuning * mode.Ratio * (1 + Bend * Math.Exp(-time * 12 / Ring)) / Dsp.Rate;
                samples[i] += (float)(gain * Math.Sin(Math.Tau * phase) * Dsp.Ease(time / (2 * mode.Swell)));
            }
        }
        Dsp.AddKnock(samples, Slap * note.Velocity, SlapHertz, 0.06, random);
        return Dsp.FadeOut(samples, Ring / 10);
    }
}
