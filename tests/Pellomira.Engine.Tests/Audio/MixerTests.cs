/*
 * Drives a Mixer without a sound device. Advance steps the play state through time, while Listen
 * renders the samples that would be heard and measures nothing itself. Tests of the output first
 * call UntilAudible, so that they measure from the start of the sound and not from silence before
 * it.
 */
namespace Pellomira.Engine.Tests;

public class MixerTests
{
    // Both recordings are half a second of a 440 Hz sine at half volume: a whole number of waves.
    const string Stereo = "tone.ogg", MonoAtHalfRate = "tone-mono-22050.ogg";

    readonly Mixer mixer = new();

    [Fact]
    public void Play_state_follows_stepped_time_without_a_device()
    {
        var music = mixer.PlayMusic(Clip(Stereo));
        var sound = mixer.PlaySound(Clip(MonoAtHalfRate));
        var paused = mixer.PlaySound(Clip(Stereo));
        paused.Pause();

        // The clips last 0.5 s: at 0.49 s the sound still plays, at 0.51 s it has ended, while
        // music loops and the paused sound stays where it was.
        mixer.Advance(0.49f);
        Assert.True(sound.IsPlaying);
        mixer.Advance(0.02f);
        Assert.Equal((true, false, true), (music.IsPlaying, sound.IsPlaying, paused.IsPaused));

        paused.Resume();
        Assert.True(paused.IsPlaying);
        mixer.StopSounds();
        Assert.Equal((true, false), (music.IsPlaying, paused.IsPlaying));

        var nextMusic = mixer.PlayMusic(Clip(Stereo));
        Assert.Equal((false, true), (music.IsPlaying, nextMusic.IsPlaying));
    }

    [Theory]
    [InlineData(Stereo)]
    [InlineData(MonoAtHalfRate)]
    public async Task Music_loops_at_its_pitch_without_a_gap(string file)
    {
        mixer.PlayMusic(Clip(file), fadeIn: 0);
        await UntilAudible();

        float[] left = Listen(seconds: 2);
        var rises = Enumerable.Range(1, left.Length - 1).Where(i => left[i - 1] < 0 && left[i] >= 0).ToList();
        // 440 waves a second for 2 s make 880 rises, give or take one at the edges. A gap at the
        // loop or a wrong rate for the mono file would also push a distance between rises out of
        // the band below.
        Assert.InRange(rises.Count, 879, 881);
        Assert.All(rises.Zip(rises.Skip(1), (a, b) => b - a), period => Assert.InRange(period, 97, 103));
    }

    [Fact]
    public async Task Music_fades_in_and_out_and_mutes()
    {
        var music = mixer.PlayMusic(Clip(Stereo));
        await UntilAudible();
        // Halfway through the fade the peak is half of the clip's own 0.5; the next stretch
        // reaches all of it.
        Assert.Equal(0.25, Listen(0.5f).Max(), 0.03);
        Assert.Equal(0.5, Listen(0.6f).Max(), 0.03);

        mixer.Volume = 0;
        // Lets the change of volume take effect before silence is demanded.
        Listen(0.02f);
        Assert.Equal(0, Listen(0.1f).Max());

        mixer.Volume = 1;
        music.Stop();
        // The fade-out has fallen to half by now, so the loudest sample of the next stretch is at
        // its beginning, 0.25.
        Listen(0.5f);
        Assert.Equal(0.25, Listen(0.51f).Max(), 0.03);
        Assert.Equal(0, Listen(0.1f).Max());
    }

    [Fact]
    public async Task Many_sounds_at_once_stay_within_range_and_end()
    {
        var clip = Clip(Stereo);
        mixer.PlaySound(clip);
        await UntilAudible();
        for (int i = 0; i < 8; i++)
        {
            mixer.Advance(0.04f);
            mixer.PlaySound(clip);
        }

        // Nine copies with a peak of 0.5 could add up to 4.5, so a peak just under 1 shows that
        // the mix is limited.
        Assert.InRange(Listen(0.51f).Max(), 0.95f, 1f);
        Assert.Equal(0, Listen(0.1f).Max());
    }

    /// <remarks>Four copies at a quarter each would reach the clip's own half; started together, each is half the one before.</remarks>
    [Theory]
    [InlineData(0, 0.5f * 0.25f * 1.875f)]
    [InlineData(0.04f, 0.5f)]
    public async Task Copies_of_a_sound_started_together_are_at_most_twice_as_loud_as_one(float apart, float loudest)
    {
        var clip = Clip(Stereo);
        mixer.PlaySound(clip);
        await UntilAudible();
        // Plays the first copy to its end, and the step after it moves the clock on, so that it
        // does not count as started together with the four below.
        Listen(0.6f);
        mixer.Advance(1);

        for (int i = 0; i < 4; i++)
        {
            mixer.Advance(apart);
            mixer.PlaySound(clip, 0.25f);
        }

        // One copy peaks at 0.5 * 0.25 = 0.125. Four started together give 0.125 * (1 + 1/2 + 1/4
        // + 1/8), about 0.234; four started 0.04 s apart give 4 * 0.125 = 0.5.
        Assert.Equal(loudest, Listen(0.4f).Max(), 0.01);
    }

    /// <summary>
    /// The constructor itself must throw, for empty input as well, so that a bad recording does not
    /// get as far as the mixer.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(200)]
    public void A_recording_cut_off_in_its_headers_is_refused(int length) =>
        Assert.Throws<InvalidDataException>(() => new AudioClip(Bytes(Stereo)[..length]));

    static byte[] Bytes(string file) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", file));

    static AudioClip Clip(string file) => new(Bytes(file));

    /// <summary>
    /// Returns the left channel only. Each call renders on from where the last one ended, so the
    /// order and length of the calls decide what a test hears.
    /// </summary>
    float[] Listen(float seconds)
    {
        var stereo = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        mixer.Render(stereo);
        return [.. stereo.Where((_, i) => i % Mixer.Channels == 0)];
    }

    /// <summary>
    /// Listens in steps of 2 ms, so little of the sound is used up before the test measures it.
    /// After 30 s the delay throws and the test fails instead of hanging.
    /// </summary>
    async Task UntilAudible()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        while (Listen(0.002f).Max() == 0)
            await Task.Delay(5, patience.Token);
    }
}
