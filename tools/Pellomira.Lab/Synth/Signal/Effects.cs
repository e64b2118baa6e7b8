namespace Pellomira.Lab.Synth;

static class Effects
{
    // Primes, so that the echoes never pile up on one another.
    static readonly int[] WallDistances = [1087, 1283, 1511, 1741, 1999, 2333, 2657, 3067];
    static readonly int[] Scatterers = [139, 211, 379, 557];

    /// <summary>The room's answer alone, with as much energy as went in: eight delays that feed one another.</summary>
    public static Stereo Reverb(Stereo input, double seconds)
    {
        const double airLoss = 0.3;
        var sources = input.Channels.Select(Scatter).ToArray();
        var walls = WallDistances.Select(distance => new double[distance]).ToArray();
        var losses = WallDistances.Select(distance => Math.Pow(Dsp.Fall(seconds), distance)).ToArray();
        var heard = new double[walls.Length];
        var wet = new Stereo(input.Length);
        var outputs = wet.Channels;
        for (var i = 0; i < input.Length; i++)
        {
            var sum = 0.0;
            for (var w = 0; w < walls.Length; w++)
            {
                heard[w] = double.Lerp(walls[w][i % walls[w].Length] * losses[w], heard[w], airLoss);
                sum += heard[w];
                outputs[w % 2][i] += (float)(w % 4 < 2 ? heard[w] : -heard[w]);
            }
            for (var w = 0; w < walls.Length; w++)
                walls[w][i % walls[w].Length] = sources[w % 2][i] + heard[(w + 3) % walls.Length] - 2 * sum / walls.Length;
        }
        return wet.Scaled(Math.Sqrt(input.Energy / wet.Energy));
    }

    /// <summary>Adds repeats that grow duller and cross from side to side.</summary>
    public static void Echo(Stereo track, double seconds)
    {
        var repeat = track.Left.Zip(track.Right, (left, right) => left + right).ToArray();
        for (var n = 1; n <= 3; n++)
        {
            Filter.LowPass(3200).Run(repeat);
            track.Add(repeat, Dsp.Samples(n * seconds), 0.6 * Math.Pow(0.36, n), n % 2 == 0 ? 0.7 : -0.7);
        }
    }

    /// <summary>Smears each stroke into many, so that the room hisses rather than rattles, and keeps the bass out of it.</summary>
    static float[] Scatter(float[] channel)
    {
        const float feedback = 0.62f;
        float[] samples = [.. channel];
        Filter.HighPass(180).Run(samples);
        foreach (var distance in Scatterers)
        {
            var delay = new float[distance];
            for (var i = 0; i < samples.Length; i++)
            {
                var old = delay[i % distance];
                var fresh = delay[i % distance] = samples[i] + 1e-18f + feedback * old;
                samples[i] = old - feedback * fresh;
            }
        }
        return samples;
    }
}
