using System.Buffers.Binary;

namespace Pellomira.Engine;

/// <summary>An Ogg Vorbis recording. Making one reads only its headers; nothing is decoded until a device needs the samples.</summary>
public sealed class AudioClip
{
    const int PageHeaderLength = 27;
    const int GranuleOffset = 6;

    readonly Lazy<Task<short[]>> samples;

    /// <exception cref="InvalidDataException">The bytes are not mono or stereo Ogg Vorbis.</exception>
    public AudioClip(byte[] ogg)
    {
        var identification = FirstPacket(ogg);
        Ogg = ogg;
        Channels = identification[11];
        SampleRate = BinaryPrimitives.ReadInt32LittleEndian(identification[12..]);
        Frames = LastGranule(ogg);
        if (Channels is not (1 or 2) || SampleRate <= 0 || Frames <= 0)
            throw new InvalidDataException("The recording is empty, or neither mono nor stereo.");

        samples = new(() => Task.Run(Decode));
    }

    public int Channels { get; }

    public int SampleRate { get; }

    public long Frames { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    internal byte[] Ogg { get; }

    /// <summary>The whole recording, interleaved. The first reader starts the decoding on a worker thread.</summary>
    internal Task<short[]> Samples => samples.Value;

    static ReadOnlySpan<byte> PageMark => "OggS\0"u8;

    short[] Decode()
    {
        using var stream = new VorbisLoop(this);
        return DecodedSound.From(stream, Frames * Channels);
    }

    static ReadOnlySpan<byte> FirstPacket(ReadOnlySpan<byte> ogg)
    {
        const int IdentificationLength = 30;
        int start = ogg.Length >= PageHeaderLength && ogg.StartsWith(PageMark) ? PageHeaderLength + ogg[PageHeaderLength - 1] : ogg.Length;
        if (start + IdentificationLength > ogg.Length || !ogg[start..].StartsWith("\u0001vorbis"u8))
            throw new InvalidDataException("The recording is not Ogg Vorbis.");
        return ogg.Slice(start, IdentificationLength);
    }

    // Each page says how many frames have been delivered by its end, so the last page holds the length.
    static long LastGranule(ReadOnlySpan<byte> ogg) =>
        BinaryPrimitives.ReadInt64LittleEndian(ogg[(ogg[..^(PageHeaderLength - PageMark.Length)].LastIndexOf(PageMark) + GranuleOffset)..]);
}
