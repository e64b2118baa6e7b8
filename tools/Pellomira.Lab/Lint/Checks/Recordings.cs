/*
 * Holds three lists of clips against each other: the files that the parsed scores name, the .ogg
 * files below content/audio, and the names in the audio table. Compare starts only once every
 * score has parsed.
 */
using Pellomira.Lab.Synth;

namespace Pellomira.Lab.Lint;

/// <summary>Scores, recordings and the audio table name the same clips. What the clips sound like is measured by the tests.</summary>
static class Recordings
{
    const int MostBytes = 12_000_000;

    public static IEnumerable<Fault> Check(Content content)
    {
        try
        {
            // The spread parses the scores inside the try. Compare is an iterator, so its body
            // runs later, outside this catch.
            return Compare(content, [.. ScoreParser.ParseAll(content).Select(score => score.File)]);
        }
        catch (InvalidDataException fault)
        {
            return [new Fault(new Place("audio/scores"), fault.Message)];
        }
    }

    static IEnumerable<Fault> Compare(Content content, string[] scored)
    {
        var recorded = content.Files("audio", "*.ogg").ToArray();
        var listed = content.Tables.AudioDataList.Select(row => row.FileName).ToHashSet();
        foreach (var file in scored.Except(recorded))
            yield return new Fault(new Place(file), "has a score but was never rendered");
        foreach (var file in recorded.Except(scored))
            yield return new Fault(new Place(file), "has no score");
        // The table gives names without folder or extension, so audio/Sound/click.ogg is looked up
        // as "click".
        foreach (var file in recorded.Where(file => !listed.Contains(Path.GetFileNameWithoutExtension(file))))
            yield return new Fault(new Place(file), "is in no row of the audio table");
        if (recorded.Sum(file => content.Bytes(file).Length) is > MostBytes and var bytes)
            yield return new Fault(new Place("audio"), $"takes {bytes} bytes, and may take {MostBytes}");
    }
}
