namespace Pellomira.Lab.Synth;

/// <summary>A bar, pan, tine or bell: a few modes and the knock of the beater. It rings on whatever the written length.</summary>
/// <param name="Ring">Seconds that the C above middle C rings; lower notes ring longer.</param>
sealed record Struck(double Ring, double Knock, double KnockHertz, params Mode[] Modes) : IInstrument
{
    public float[] Play(Note note, Random random)
    {
        var ring = Ring * Math.Pow(523 / note.Hertz, 0.55);
        var samples = new float[Dsp.Samples(ring)];
        foreach (var mode in Modes)
        {
            // A harder stroke is brighter, and the beater never lands twice on the same spot.
            var colour = mode.Ratio > 1.5 ? note.Velocity * random.Around(1, 0.2) : 1;
            (mode with { Gain = mode.Gain * colour }).Ring(samples, note.Hertz, ring);
        }
        Dsp.AddKnock(samples, Knock * note.Velocity, KnockHertz, 0.035, random);
        return Dsp.FadeOut(samples, ring / 10);
    }
}
