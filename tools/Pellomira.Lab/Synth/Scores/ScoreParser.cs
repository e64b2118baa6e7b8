using Pellomira.Lab.Lint;

namespace Pellomira.Lab.Synth;

/// <summary>Reads the text format of docs/sound.md. A fault is an <see cref="InvalidDataException"/> that names its line.</summary>
static class ScoreParser
{
    public static List<Score> ParseAll(Content content)
    {
        List<Score> scores = [.. content.Files("audio/scores", "*.score").SelectMany(file => Parse(file, content.Text(file)))];
        return scores.GroupBy(score => score.Name).FirstOrDefault(same => same.Count() > 1) is { } twice
            ? throw new InvalidDataException($"Two scores are named '{twice.Key}'.")
            : scores;
    }

    public static List<Score> Parse(string file, string text)
    {
        var lines = text.Split('\n')
            .Select((line, index) => (Fields: line.Split([' ', '\r'], StringSplitOptions.RemoveEmptyEntries), Number: index + 1))
            .Where(line => line.Fields is [var first, ..] && first[0] != '#')
            .Select(line => new ScoreLine($"{file}:{line.Number}", line.Fields));
        return
        [
            .. from block in Blocks(lines, "music", "sound")
               select block.Head.Keyword == "music" ? new Arrangement(block.Head, block.Body).Score : Sound(block.Head, block.Body),
        ];
    }

    /// <summary>Groups lines under the latest one that begins with one of the keywords.</summary>
    public static List<(ScoreLine Head, List<ScoreLine> Body)> Blocks(IEnumerable<ScoreLine> lines, params string[] keywords)
    {
        List<(ScoreLine Head, List<ScoreLine> Body)> blocks = [];
        foreach (var line in lines)
        {
            if (keywords.Contains(line.Keyword))
                blocks.Add((line, []));
            else if (blocks.Count > 0)
                blocks[^1].Body.Add(line);
            else
                throw line.Fault($"expected {string.Join(" or ", keywords)}");
        }
        return blocks;
    }

    static Score Sound(ScoreLine head, List<ScoreLine> layers)
    {
        head.Allow("room", "send");
        if (layers.Count == 0)
            throw head.Fault("the sound is empty");
        var send = head.Number("send", 0.2);
        return new Score(head.Word(0), null, head.Number("room", 0.7), [.. layers.Select(line => line.Read(() => Layer(line, send)))]);
    }

    /// <summary>A run of notes on one instrument: "SECONDS INSTRUMENT NOTE…". Ramps move from its first note to its last.</summary>
    static Track Layer(ScoreLine line, double send)
    {
        line.Allow("level", "length", "every", "times", "force", "pan");
        var instrument = Orchestra.Named(line.Word(0));
        string[] steps = [line.Word(1), .. line.Words.Skip(2)];
        var count = (int)line.Number("times", steps.Length);
        var length = line.Number("length", 0.2);
        var (every, force, pan) = (line.Ramp("every", 0.07), line.Ramp("force", 1), line.Ramp("pan", 0));

        List<Note> notes = [];
        var start = ScoreLine.Number(line.Keyword);
        for (var i = 0; i < count; i++)
        {
            var share = count > 1 ? i / (count - 1.0) : 0;
            foreach (var pitch in steps[i % steps.Length].Split('+'))
                notes.Add(new Note(start, length, Ramp.Parse(pitch, Pitches.Parse), force.At(share), pan.At(share)));
            // Speed, not the gap, changes evenly: that is how a wheel runs down or a coin settles.
            start += 1 / double.Lerp(1 / every.From, 1 / every.To, share);
        }
        return new Track(instrument, line.Number("level", 0), send, 0, notes);
    }
}
