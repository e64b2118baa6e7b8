using NVorbis;

namespace Pellomira.Engine;

/// <summary>Hands out a clip's interleaved samples in order.</summary>
interface ISampleSource
{
    /// <returns>How many samples were written; fewer than asked for means the end.</returns>
    int Read(Span<float> into);
}

/// <summary>Plays decoded samples once.</summary>
sealed class DecodedSamples(short[] samples) : ISampleSource
{
    int position;

    public int Read(Span<float> into)
    {
        int count = Math.Min(into.Length, samples.Length - position);
        var from = samples.AsSpan(position, count);
        for (int i = 0; i < count; i++)
            into[i] = from[i] * DecodedSound.ToFloat;
        position += count;
        return count;
    }
}

/// <summary>A sound kept decoded in 16 bits, which is all that a player hears of it and half of what floats take.</summary>
static class DecodedSound
{
    public const float ToFloat = 1f / 32768;

    public static short[] From(ISampleSource source, long length)
    {
        var whole = new short[length];
        Span<float> block = stackalloc float[1024];
        for (int position = 0; position < whole.Length;)
        {
            int count = source.Read(block[..Math.Min(block.Length, whole.Length - position)]);
            if (count == 0)
                break;
            foreach (float sample in block[..count])
                whole[position++] = (short)Math.Clamp(MathF.Round(sample * 32768), short.MinValue, short.MaxValue);
        }
        return whole;
    }
}

/// <summary>Decodes a clip piece by piece, its first frame following straight on its last.</summary>
sealed class VorbisLoop(AudioClip clip) : ISampleSource, IDisposable
{
    VorbisReader reader = Open(clip);
    long position;

    public int Read(Span<float> into)
    {
        long length = clip.Frames * clip.Channels;
        int written = 0;
        while (written < into.Length)
        {
            // The encoder pads its last block; playing that padding would leave a gap in the loop.
            int wanted = (int)Math.Min(into.Length - written, length - position);
            int count = wanted > 0 ? reader.ReadSamples(into.Slice(written, wanted)) : 0;
            if (count == 0 && position == 0)
                break;
            written += count;
            position += count;
            if (count == 0)
                Rewind();
        }
        return written;
    }

    public void Dispose() => reader.Dispose();

    // A fresh decoder starts on exactly the first frame, which a seek does not promise.
    void Rewind()
    {
        reader.Dispose();
        reader = Open(clip);
        position = 0;
    }

    static VorbisReader Open(AudioClip clip) => new(new MemoryStream(clip.Ogg, writable: false), closeOnDispose: true);
}
