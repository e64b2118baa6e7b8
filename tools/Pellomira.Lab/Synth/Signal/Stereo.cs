/*
 * Holds audio as two float arrays that are mixed, filtered and measured. Channels hands out those
 * same arrays, so a change to them changes the audio, and both Add methods write in place through
 * Mix. Slice and Scaled build new arrays and leave this one as it was.
 */
namespace Pellomira.Lab.Synth;

/// <summary>Two channels of equal length at <see cref="Dsp.Rate"/>.</summary>
sealed record Stereo(float[] Left, float[] Right)
{
    public Stereo(int length) : this(new float[length], new float[length])
    {
    }

    public int Length => Left.Length;

    public double Seconds => (double)Length / Dsp.Rate;

    public float[][] Channels => [Left, Right];

    public double Peak => Enumerable.Range(0, Length).Max(PeakAt);

    public double Energy => Channels.Sum(channel => channel.Sum(sample => (double)sample * sample));

    public double PeakAt(int index) => Math.Max(Math.Abs(Left[index]), Math.Abs(Right[index]));

    public Stereo Slice(Range range) => new(Left[range], Right[range]);

    /// <summary>Places a mono signal between the speakers, equally loud wherever it stands.</summary>
    public void Add(float[] mono, int start, double gain, double pan)
    {
        // The angle spans a quarter turn and the squares of the two gains sum to 1: pan 0 gives
        // each side 0.707, pan -1 gives the left all.
        var (right, left) = Math.SinCos((pan + 1) * Math.PI / 4);
        Mix(mono, Left, start, gain * left);
        Mix(mono, Right, start, gain * right);
    }

    public void Add(Stereo other, double gain, int start = 0)
    {
        Mix(other.Left, Left, start, gain);
        Mix(other.Right, Right, start, gain);
    }

    public Stereo Scaled(double gain)
    {
        var scaled = new Stereo(Length);
        scaled.Add(this, gain);
        return scaled;
    }

    static void Mix(float[] source, float[] target, int start, double gain)
    {
        // Whatever would run past the target's end is dropped, and a start beyond it adds nothing.
        var count = Math.Min(source.Length, target.Length - start);
        for (var i = 0; i < count; i++)
            target[start + i] += (float)(source[i] * gain);
    }
}
