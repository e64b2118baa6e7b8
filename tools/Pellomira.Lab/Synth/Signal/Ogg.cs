using NVorbis;
using OggVorbisEncoder;

namespace Pellomira.Lab.Synth;

static class Ogg
{
    const int Chunk = 1024;

    /// <summary>The encoder takes this many samples as a run-up, and no decoder gives them back.</summary>
    const int RunUp = 1024;

    /// <param name="quality">From 0 to 1.</param>
    public static byte[] Encode(Stereo audio, float quality)
    {
        var info = VorbisInfo.InitVariableBitRate(2, Dsp.Rate, quality);
        // The serial number is usually random; a fixed one makes the same score give the same bytes.
        var pages = new OggStream(1);
        using var file = new MemoryStream();
        pages.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        pages.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        pages.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        WritePages(force: true);

        var encoder = ProcessingState.Create(info);
        // A clip's own ending is the right run-up: for a loop it is what comes before, and for a sound it is silence.
        encoder.WriteData(audio.Channels, RunUp, audio.Length - RunUp);
        for (var at = 0; at < audio.Length; at += Chunk)
        {
            encoder.WriteData(audio.Channels, Math.Min(Chunk, audio.Length - at), at);
            WritePackets();
        }
        encoder.WriteEndOfStream();
        WritePackets();
        WritePages(force: true);
        return file.ToArray();

        void WritePackets()
        {
            while (!pages.Finished && encoder.PacketOut(out var packet))
            {
                pages.PacketIn(packet);
                WritePages(force: false);
            }
        }

        void WritePages(bool force)
        {
            while (pages.PageOut(out var page, force))
            {
                file.Write(page.Header);
                file.Write(page.Body);
            }
        }
    }

    /// <summary>Decodes with the game's own decoder, so what is measured is what a player hears.</summary>
    public static Stereo Decode(byte[] file)
    {
        using var reader = new VorbisReader(new MemoryStream(file)) { ClipSamples = false };
        if (reader is not { Channels: 2, SampleRate: Dsp.Rate })
            throw new InvalidDataException($"not stereo at {Dsp.Rate} Hz");

        List<float> left = [], right = [];
        var buffer = new float[2 * Chunk];
        while (reader.ReadSamples(buffer, 0, buffer.Length) is > 0 and var count)
        {
            for (var i = 0; i < count; i++)
                (i % 2 == 0 ? left : right).Add(buffer[i]);
        }
        // The last packet may be padded beyond the length that the file states.
        return new Stereo([.. left], [.. right]).Slice(..(int)Math.Min(left.Count, new AudioClip(file).Frames));
    }
}
