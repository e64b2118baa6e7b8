using NVorbis;

namespace Pellomira.Engine;

/// <summary>Hands out a clip's interleaved samples in order.</summary>
interface ISampleSource
{
    /// <returns>How many samples were written; fewer than asked for means the end.</returns>
    int Read(Span<float> into);
}

/// <summary>Plays decoded samples once.</summary>
sealed class DecodedSamples(float[] samples) : ISampleSource
{
    int position;

    public int Read(Span<float> into)
    {
        int count = Math.Min(into.Length, samples.Length - position);
        samples.AsSpan(position, count).CopyTo(into);
        position += count;
        return count;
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
