/*
 * Runs the synth command, from score text to checked Ogg files. Every score is parsed and the
 * names are checked before anything is rendered, so one bad line stops the run even when another
 * clip was asked for. The chosen clips then go in parallel, each performed, encoded, written,
 * decoded again and checked. The exit code is 1 for a refused score or name, and for any fault
 * found in a clip.
 */
using System.CommandLine;
using Pellomira.Lab.Lint;

namespace Pellomira.Lab.Synth;

/// <summary>Renders content/audio/scores/ to the Ogg files beside it, and measures each as the game will decode it.</summary>
static class SynthVerb
{
    const float MusicQuality = 0.3f;
    const float SoundQuality = 0.5f;

    public static Command Create()
    {
        var names = new Argument<string[]>("names") { Description = "The clips to render; all when none is named." };
        var command = new Command("synth", "Renders the music and sounds from their scores.") { names };
        command.SetAction(parsed =>
        {
            try
            {
                return Render(parsed.GetValue(names) ?? []);
            }
            catch (InvalidDataException fault)
            {
                Console.Error.WriteLine(fault.Message);
                return 1;
            }
        });
        return command;
    }

    static int Render(string[] names)
    {
        var scores = ScoreParser.ParseAll(new Content());
        if (names.Except(scores.Select(score => score.Name)).FirstOrDefault() is { } unknown)
            throw new InvalidDataException($"There is no score named '{unknown}'.");

        var faults = 0;
        var chosen = scores.Where(score => names.Length == 0 || names.Contains(score.Name));
        // More threads than cores would only hold more minutes of audio in memory.
        Parallel.ForEach(chosen, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, score =>
        {
            var bytes = Ogg.Encode(Performance.Of(score), score.IsMusic ? MusicQuality : SoundQuality);
            var file = new FileInfo(Path.Combine(Checkout.Root, "content", score.File));
            file.Directory?.Create();
            // Written before the checks, so a clip with faults still lands on disk, where it can
            // be listened to.
            File.WriteAllBytes(file.FullName, bytes);

            var clip = Ogg.Decode(bytes);
            var levels = $"{Dsp.Decibels(clip.Peak),7:F1} dB peak{Loudness.Of(clip, score.IsMusic),7:F1} LUFS";
            Console.Error.WriteLine($"{score.File,-38}{clip.Seconds,6:F2} s{levels}{bytes.Length / 1000,6} kB");
            foreach (var fault in AudioCheck.Faults(clip, score.IsMusic))
            {
                Console.Error.WriteLine($"{score.File} {fault}");
                // Clips are checked on several threads that share this counter, so a plain
                // increment could lose a fault.
                Interlocked.Increment(ref faults);
            }
        });
        return faults == 0 ? 0 : 1;
    }
}
