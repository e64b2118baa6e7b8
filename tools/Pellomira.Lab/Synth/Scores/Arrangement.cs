/*
 * Turns the head and body lines of a piece of music into a Score, all within the constructor.
 * Voices are read first, then sections, whose parts may only name known voices; the form then
 * plays the sections end to end. Each playing appends notes to the shared voices, whose tracks the
 * Score finally gathers. Positions are counted in bars until Seconds turns them into time.
 */
using Section = System.Collections.Generic.Dictionary<string, Pellomira.Lab.Synth.Bar[]>;

namespace Pellomira.Lab.Synth;

/// <summary>The steps that share one bar equally, and the line that they were written on.</summary>
sealed record Bar(ScoreLine Line, string[] Steps);

/// <summary>Lays the sections of a piece of music out in the order of its form.</summary>
sealed class Arrangement
{
    const string Chords = "chords";

    /// <summary>Sixteenths and triplets both divide this; a bar whose steps do not has been miscounted.</summary>
    const int TicksPerBeat = 12;

    readonly Dictionary<string, Voice> voices = [];
    readonly Dictionary<string, Section> sections = [];
    readonly int beats;
    readonly double beatSeconds;
    readonly double swing;

    public Arrangement(ScoreLine head, List<ScoreLine> body)
    {
        head.Allow("tempo", "beats", "swing", "room", "form");
        beats = (int)head.Number("beats", 4);
        beatSeconds = 60 / head.Number("tempo", 100);
        swing = head.Number("swing", 0);

        // A later voice of the same name replaces the earlier one.
        foreach (var line in body.Where(line => line.Keyword == "voice"))
            voices[line.Word(0)] = line.Read(() => new Voice(line, beatSeconds));
        // A section is stored only once it has been read, so "like" can reach earlier sections but
        // neither itself nor later ones.
        foreach (var (title, lines) in ScoreParser.Blocks(body.Where(line => line.Keyword != "voice"), "section"))
            sections[title.Word(0)] = ReadSection(title, lines);

        var bars = 0;
        // A name may recur in the form; each playing starts at the bar where the last one ended.
        foreach (var name in head.Option("form")?.Split(',') ?? throw head.Fault("the music has no form"))
            bars += Play(Find(name, head), bars);
        Score = new Score(head.Word(0), Seconds(bars), head.Number("room", 1.6), [.. voices.Values.Select(voice => voice.Track)]);
    }

    public Score Score { get; }

    Section Find(string name, ScoreLine line) => sections.GetValueOrDefault(name) ?? throw line.Fault($"there is no section '{name}'");

    Section ReadSection(ScoreLine title, List<ScoreLine> lines)
    {
        title.Allow("like", "without");
        // The dictionary is copied, so removing or replacing parts here leaves the model section
        // as it was.
        Section section = title.Option("like") is { } model ? new(Find(model, title)) : [];
        foreach (var silent in title.Option("without")?.Split(',') ?? [])
        {
            if (!section.Remove(silent))
                throw title.Fault($"'{silent}' does not play here");
        }
        // Several lines for one part join into one run of bars, which replaces an inherited part
        // whole.
        foreach (var part in lines.GroupBy(line => line.Keyword))
            section[part.Key] = [.. part.SelectMany(ReadBars)];

        var length = section.GetValueOrDefault(Chords)?.Length ?? throw title.Fault("the section has no chords");
        // In 8 bars of chords a part of 2 bars plays four times, while one of 3 is refused.
        foreach (var (name, bars) in section.Where(part => length % part.Value.Length != 0))
            throw title.Fault($"the {bars.Length} bars of '{name}' do not repeat evenly in {length}");
        return section;
    }

    Bar[] ReadBars(ScoreLine line)
    {
        line.Allow("like");
        if (line.Keyword != Chords && !voices.ContainsKey(line.Keyword))
            throw line.Fault($"there is no voice '{line.Keyword}'");
        // The value "verse.flute" borrows the flute's bars from the section verse.
        if (line.Option("like")?.Split('.') is [var section, var voice])
            return Find(section, line).GetValueOrDefault(voice) ?? throw line.Fault($"'{voice}' does not play in '{section}'");

        var written = string.Join(' ', line.Words).Split('|');
        Bar[] bars = [.. written.Select(bar => new Bar(line, bar.Split(' ', StringSplitOptions.RemoveEmptyEntries)))];
        // With 4 beats there are 48 ticks: 16 steps take 3 each, but 5 steps are a fault. The test
        // for an empty bar comes first, as it guards the division.
        foreach (var bar in bars.Where(bar => bar.Steps.Length == 0 || beats * TicksPerBeat % bar.Steps.Length != 0))
            throw line.Fault($"{bar.Steps.Length} steps do not fill a bar of {beats} beats");
        return bars;
    }

    /// <returns>The section's length in bars.</returns>
    int Play(Section section, int firstBar)
    {
        // ToArray makes the chords parse inside Read instead of later, outside it.
        var chords = section[Chords].Select(bar => bar.Line.Read(() => bar.Steps.Select(Chord.Parse).ToArray())).ToArray();
        foreach (var (name, bars) in section.Where(part => part.Key != Chords))
        {
            // Dropping "-" lets the note before it last until the next step that remains, while
            // "." stays in the list to end that note. Chords share a bar equally: with 2 chords
            // and 8 steps, step 3 gives 3 * 2 / 8 = 0 and step 4 gives 1.
            var steps = Enumerable.Range(0, chords.Length).SelectMany(number =>
            {
                var (line, words) = bars[number % bars.Length];
                return words.Select((word, i) => (
                    Word: word,
                    Line: line,
                    Start: Seconds(firstBar + number + (double)i / words.Length),
                    Chord: chords[number][i * chords[number].Length / words.Length]));
            }).Where(step => step.Word != "-").ToArray();

            foreach (var (i, (word, line, start, chord)) in steps.Index().Where(step => step.Item.Word != "."))
            {
                // The last note ends with the section, so a "-" that opens the next section holds
                // nothing over.
                var end = i + 1 < steps.Length ? steps[i + 1].Start : Seconds(firstBar + chords.Length);
                voices[name].Notes.AddRange(line.Read(() => voices[name].Play(word, chord, start, end - start)));
            }
        }
        return chords.Length;
    }

    /// <summary>Swing stretches the first half of each beat and squeezes the second.</summary>
    double Seconds(double bars)
    {
        var beat = bars * beats;
        // The shift grows with the distance to the nearest whole beat, so beats and bar lines stay
        // put. With a swing of 0.33, beat 0.5 moves to 0.665.
        return (beat + swing * Math.Abs(beat - Math.Round(beat))) * beatSeconds;
    }
}
