/*
 * Checks the sound maker from score text to finished clip. ScoreParser turns text into scores,
 * Performance plays them with the Orchestra's instruments, Ogg encodes and decodes, and AudioCheck
 * lists what is wrong with a clip. Most tests write a tiny score of their own through Parse; the
 * first takes every shipped score and its file.
 */
using Pellomira.Lab.Lint;
using Pellomira.Lab.Synth;

namespace Pellomira.Game.Tests;

public class SynthTests
{
    /// <summary>
    /// Five lines that leave section B of the form undefined. Tests add their own lines after
    /// these, so the first added line is number 6 in an error message.
    /// </summary>
    const string Band = "music test tempo=120 form=A,B\nvoice low bass low=E2\nvoice top flute\nsection A\nchords C | Am G\n";

    [Fact]
    public void Every_shipped_clip_is_even_unclipped_and_free_of_clicks()
    {
        var content = new Content();
        var scores = ScoreParser.ParseAll(content);
        // Nothing is decoded yet: the query runs when the list is made at the end, on at most two
        // clips at a time.
        var faults = scores.AsParallel().WithDegreeOfParallelism(2).SelectMany(score =>
        {
            var clip = Ogg.Decode(content.Bytes(score.File));
            var found = AudioCheck.Faults(clip, score.IsMusic);
            // A loop must have exactly the number of samples of its bars, as even a small
            // difference would shift the beat on each round.
            if (score.LoopSeconds is { } seconds && clip.Length != Dsp.Samples(seconds))
                found = found.Append("loses the beat where it loops");
            return found.Select(fault => $"{score.File} {fault}");
        });

        Assert.NotEmpty(scores);
        Assert.Empty(faults.ToList());
    }

    [Fact]
    public void A_loop_wraps_its_tails_and_the_same_loop_cut_short_clicks()
    {
        var loop = Performance.Of(Parse(Band + "top E5 | C5 B4\nlow r f\nsection B like=A"));

        Assert.DoesNotContain("clicks where it loops", AudioCheck.Faults(Ogg.Decode(Ogg.Encode(loop, 0.3f)), isMusic: true));
        // The whole loop is four bars of two seconds, 8 seconds in all. A cut at 6.3 falls between
        // beats, so the end no longer meets the start.
        Assert.Contains("clicks where it loops", AudioCheck.Faults(loop.Slice(..Dsp.Samples(6.3)), isMusic: true));
    }

    [Fact]
    public void A_score_always_gives_the_same_file_and_keeps_its_attack()
    {
        var score = Parse("sound test\n0 wood A5\n0 shaker C8 level=-20");
        var sound = Performance.Of(score);
        var file = Ogg.Encode(sound, 0.5f);

        Assert.Equal(file, Ogg.Encode(Performance.Of(score), 0.5f));
        var error = Ogg.Decode(file);
        // Adding the sound with a weight of -1 leaves only what the encoding changed, whose energy
        // may be at most 2% of the sound's.
        error.Add(sound, -1);
        Assert.Equal(sound.Length, error.Length);
        Assert.InRange(error.Energy / sound.Energy, 0, 0.02);
    }

    [Fact]
    public void A_sound_softens_every_stroke_that_would_click()
    {
        var stroke = Orchestra.Named("wood").Play(new Note(0, 0.2, Pitches.Parse("A5")), new Random(1));
        const string Click = "strikes hard enough to click";

        // The bare stroke must be found to click, or the check on the performed one below would
        // prove nothing.
        Assert.Contains(Click, AudioCheck.Faults(new Stereo(stroke, [.. stroke]), isMusic: false));
        Assert.DoesNotContain(Click, AudioCheck.Faults(Performance.Of(Parse("sound test\n0 wood A5\n0.1 wood A5")), isMusic: false));
    }

    [Fact]
    public void Steps_follow_the_chords_and_the_form()
    {
        var score = Parse(Band + "low r - . f\ntop F#5 | -\nsection B like=A without=top\nchords F");

        Assert.Equal(6, score.LoopSeconds);
        // Times are in seconds, with half a second to a beat. In the first bar r holds the root of
        // C, 48, for two beats; after a rest, f plays the fifth, 55, on beat four. The second bar
        // changes chord halfway, so its f is the fifth of G, 50. Section B has one bar of F.
        Assert.Equal(
            [(0, 1, 48), (1.5, 0.5, 55), (2, 1, 45), (3.5, 0.5, 50), (4, 1, 41), (5.5, 0.5, 48)],
            score.Tracks[0].Notes.Select(note => (note.Start, note.Length, note.Pitch.From)));
        // The dash carries the note through the second bar, 4 seconds in all, and section B leaves
        // this voice out.
        Assert.Equal([(0, 4, 78)], score.Tracks[1].Notes.Select(note => (note.Start, note.Length, note.Pitch.From)));
    }

    [Theory]
    [InlineData("sound a\n0 kazoo C4", "test:2: there is no instrument 'kazoo'")]
    [InlineData("sound a\n0 bell H4", "test:2: 'H4' is not a note")]
    [InlineData("sound a rooom=1\n0 bell C4", "test:1: 'sound' has no option 'rooom=1'")]
    [InlineData(Band + "top C5 . . . . . .", "test:6: 7 steps do not fill a bar of 4 beats")]
    [InlineData(Band + "top C5 | . | .", "test:4: the 3 bars of 'top' do not repeat evenly in 2")]
    [InlineData(Band + "tpo C5", "test:6: there is no voice 'tpo'")]
    [InlineData(Band, "test:1: there is no section 'B'")]
    public void A_slip_in_a_score_names_its_line(string text, string message) =>
        Assert.Equal(message, Assert.Throws<InvalidDataException>(() => Parse(text)).Message);

    [Theory]
    [InlineData("marimba", "A4", 440)]
    [InlineData("steelpan", "C5", 523.25)]
    [InlineData("kalimba", "Bb4", 466.16)]
    [InlineData("ukulele", "E4", 329.63)]
    [InlineData("bass", "A1", 55)]
    [InlineData("flute", "F#5", 739.99)]
    [InlineData("reed", "A4", 440)]
    public void Instruments_are_in_tune(string instrument, string name, double hertz)
    {
        var samples = Orchestra.Named(instrument).Play(new Note(0, 0.8, Pitches.Parse(name)), new Random(1));

        // Measures how strongly the samples hold one frequency, the wanted pitch shifted by so
        // many cents: each sample is turned back by that frequency's angle and the sum's length is
        // taken. 1200 cents make an octave.
        double Strength(int cents)
        {
            var turn = Math.Tau * hertz * Math.Pow(2, cents / 1200.0) / Dsp.Rate;
            return samples.Select((sample, i) => Complex.FromPolarCoordinates(sample, turn * i)).Aggregate(Complex.Add).Magnitude;
        }
        // Tries 61 shifts from -120 to 120 cents in steps of 4; the strongest may lie at most two
        // steps from the wanted pitch.
        Assert.InRange(Enumerable.Range(-30, 61).Select(step => 4 * step).MaxBy(Strength), -8, 8);
    }

    /// <summary>
    /// The name given here is what error messages start with, and the text must hold exactly one
    /// score.
    /// </summary>
    static Score Parse(string text) => Assert.Single(ScoreParser.Parse("test", text));
}
