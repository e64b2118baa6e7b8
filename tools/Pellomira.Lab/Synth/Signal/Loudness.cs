namespace Pellomira.Lab.Synth;

/// <summary>Loudness as the ear weighs it, in LUFS (the K-weighting of ITU-R BS.1770).</summary>
static class Loudness
{
    const double BlockSeconds = 0.01;

    /// <summary>Music counts while it plays, rests left out; a sound counts by its loudest tenth of a second.</summary>
    public static double Of(Stereo audio, bool isMusic)
    {
        var powers = Powers(audio, isMusic ? 40 : 10);
        var gate = powers.Average() / 10;
        return 10 * Math.Log10(isMusic ? powers.Where(power => power >= gate).Average() : powers.Max()) - 0.691;
    }

    static double[] Powers(Stereo audio, int blocksInWindow)
    {
        var block = Dsp.Samples(BlockSeconds);
        var energies = new double[audio.Length / block + 1];
        foreach (var channel in audio.Channels)
        {
            var (head, floor) = (Filter.HighShelf(1682, 4), Filter.HighPass(38, 0.5));
            for (var i = 0; i < channel.Length; i++)
            {
                var heard = floor.Next(head.Next(channel[i]));
                energies[i / block] += heard * heard;
            }
        }
        return [.. energies.Select((_, first) => energies.Skip(first).Take(blocksInWindow).Sum() / (block * blocksInWindow))];
    }
}
