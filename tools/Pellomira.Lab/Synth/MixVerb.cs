using System.CommandLine;
using System.Globalization;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Lint;

namespace Pellomira.Lab.Synth;

/// <summary>
/// Plays the loudest moments a level can have through the game's own mixer: sounds at the volumes of the audio table,
/// started so that their loudest samples meet, over an island's music.
/// </summary>
static class MixVerb
{
    // Where a game meets the most at once: cards landing together in the deal, its end, a long streak, a bomb on a volcano,
    // and everything loud together.
    static readonly (string Name, int[] Sounds)[] Moments =
    [
        ("deal", [401, 401, 401, 401, 401, 401]),
        ("won", [409, 411, 412, 525, 529]),
        ("streak", [404, 406, 408, 541, 412, 509]),
        ("blast", [520, 404, 404, 502, 410]),
        ("loudest", [409, 502, 520, 529, 545, 523]),
    ];

    const int Block = 64;
    const float Knee = 0.7f;

    /// <summary>Milliseconds of bending that pass unheard in so loud a moment. The limiter is a last resort, not the mix.</summary>
    const double LongestBend = 5;

    /// <summary>A quiet enough pass leaves the limiter untouched, and so shows the sum as it comes.</summary>
    const float Untouched = 0.25f;

    public static Command Create()
    {
        var music = new Option<int>("--music") { Description = "The music id under the sounds.", DefaultValueFactory = _ => 105 };
        var output = new Option<string?>("--out") { Description = "A folder for a WAV of each moment." };
        var command = new Command("mix", "Measures the loudest moments through the game's mixer; fails when the limiter would be heard.")
        {
            music, output,
        };
        command.SetAction(async (parsed, cancel) =>
        {
            var content = new Content();
            var faults = 0;
            foreach (var (name, sounds) in Moments)
            {
                var before = (await Play(content, parsed.GetValue(music), sounds, Untouched, cancel)).Max(Math.Abs) / Untouched;
                var heard = await Play(content, parsed.GetValue(music), sounds, 1, cancel);
                var bent = heard.Count(sample => Math.Abs(sample) > Knee) / (double)Mixer.Channels / Mixer.SampleRate * 1000;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{name,-8} {string.Join(',', sounds),-28} sum {Dsp.Decibels(before),5:F1} dB, heard {Dsp.Decibels(heard.Max(Math.Abs)),5:F1} dB, limited {bent,5:F2} ms"));
                if (parsed.GetValue(output) is { } folder)
                    WriteWave(Path.Combine(folder, $"{name}.wav"), heard);
                if (bent > LongestBend)
                    faults++;
            }
            return faults == 0 ? 0 : 1;
        });
        return command;
    }

    static async Task<float[]> Play(Content content, int musicId, int[] soundIds, float volume, CancellationToken cancel)
    {
        var mixer = new Mixer();
        var rows = content.Tables.AudioDataList;
        AudioClip Clip(int id, string folder) => new(content.Bytes($"audio/{folder}/{rows.First(row => row.Id == id).FileName}.ogg"));
        float Volume(int id) => rows.First(row => row.Id == id).Vol / 100f;

        mixer.Render(new float[Block * Mixer.Channels]);
        // One clip for each id, as the game keeps them.
        var clips = soundIds.Distinct().ToDictionary(id => id, id => Clip(id, "Sound"));
        var sounds = soundIds.Select(id => (Id: id, Clip: clips[id])).ToList();
        foreach (var clip in clips.Values)
        {
            // The first playing of a sound waits for its decoding; the later ones start on the sample.
            var warming = mixer.PlaySound(clip);
            await UntilAudible(mixer, cancel);
            warming.Stop();
        }
        mixer.StopSounds();
        mixer.Render(new float[Mixer.SampleRate / 10 * Mixer.Channels]);

        mixer.Volume = volume;
        mixer.PlayMusic(Clip(musicId, "Music"), Volume(musicId), fadeIn: 0);
        await UntilAudible(mixer, cancel);

        // Each sound starts so that its loudest sample falls at the same moment.
        var loudest = sounds.Select(sound => LoudestFrame(Ogg.Decode(content.Bytes($"audio/Sound/{rows.First(row => row.Id == sound.Id).FileName}.ogg")))).ToList();
        int meeting = loudest.Max() + Block;
        var heard = new List<float>();
        var buffer = new float[Block * Mixer.Channels];
        for (int frame = 0; frame < meeting + 3 * Mixer.SampleRate; frame += Block)
        {
            foreach (var (sound, peak) in sounds.Zip(loudest))
            {
                if (meeting - peak is var start && start >= frame && start < frame + Block)
                    mixer.PlaySound(sound.Clip, Volume(sound.Id));
            }
            mixer.Render(buffer);
            heard.AddRange(buffer);
        }
        return [.. heard];
    }

    static int LoudestFrame(Stereo clip) => Enumerable.Range(0, clip.Length).MaxBy(clip.PeakAt);

    static async Task UntilAudible(Mixer mixer, CancellationToken cancel)
    {
        var listen = new float[Block * Mixer.Channels];
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        patience.CancelAfter(TimeSpan.FromSeconds(30));
        var was = mixer.Volume;
        mixer.Volume = 1;
        do
        {
            await Task.Delay(2, patience.Token);
            mixer.Render(listen);
        }
        while (listen.All(sample => sample == 0));
        mixer.Volume = was;
    }

    static void WriteWave(string path, float[] stereo)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var writer = new BinaryWriter(File.Create(path));
        int bytes = stereo.Length * 2;
        writer.Write("RIFF"u8);
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)Mixer.Channels);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * Mixer.Channels * 2);
        writer.Write((short)(Mixer.Channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (var sample in stereo)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
