namespace Pellomira.Engine;

/// <summary>
/// Plays music and sounds. The run's thread starts, stops and advances them; a sound device, when there is one,
/// calls <see cref="Render"/> from a thread of its own. Until it first does, nothing is decoded.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    // The limiter leaves everything below this level untouched.
    const float LimiterKnee = 0.7f;

    // Copies of one sound that start this close together are heard as one stroke, and would add up in step.
    const float Together = 0.03f;

    readonly Lock gate = new();
    readonly List<AudioHandle> handles = [];
    readonly List<Voice> newVoices = [];
    readonly List<Voice> voices = [];
    bool hasDevice;

    /// <summary>Announces every music and sound as it starts.</summary>
    public event Action<AudioHandle>? Started;

    public float Volume { get; set; } = 1;

    public float MusicVolume { get; set; } = 1;

    public float SoundVolume { get; set; } = 1;

    /// <summary>Plays a clip once, over whatever else is playing.</summary>
    public AudioHandle PlaySound(AudioClip clip, float volume = 1) => Start(new(clip, volume, isMusic: false, fadeIn: 0, fadeOut: 0));

    /// <summary>Loops a clip from its beginning and stops every other music. The fades are in seconds.</summary>
    public AudioHandle PlayMusic(AudioClip clip, float volume = 1, float fadeIn = 1, float fadeOut = 1)
    {
        StopAll(music: true);
        return Start(new(clip, volume, isMusic: true, fadeIn, fadeOut));
    }

    /// <summary>Decodes a sound in the background, so that its first playing is on time.</summary>
    public void Prepare(AudioClip sound)
    {
        if (Volatile.Read(ref hasDevice))
            _ = sound.Samples;
    }

    /// <summary>Ends the sounds and leaves the music, as a scene load does.</summary>
    public void StopSounds() => StopAll(music: false);

    public void Advance(float seconds)
    {
        lock (gate)
        {
            foreach (var handle in handles)
                handle.Advance(seconds);
            handles.RemoveAll(static handle => handle.IsOver);
        }
    }

    /// <summary>Fills the buffer with the next stretch of the mix, left and right interleaved. For one device thread.</summary>
    public void Render(Span<float> stereo)
    {
        TakeNewVoices();
        stereo.Clear();
        foreach (var voice in voices)
            voice.MixInto(stereo, Volume * (voice.Handle.IsMusic ? MusicVolume : SoundVolume));
        voices.RemoveAll(static voice => voice.IsOver);

        foreach (ref float sample in stereo)
            sample = Limit(sample);
    }

    static float Limit(float sample)
    {
        const float Headroom = 1 - LimiterKnee;
        float excess = Math.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + Headroom * MathF.Tanh(excess / Headroom), sample);
    }

    AudioHandle Start(AudioHandle handle)
    {
        lock (gate)
        {
            // Each further copy is half as loud as the one before, so that a crowd is at most twice as loud as one.
            if (!handle.IsMusic)
                handle.Crowding = MathF.Pow(0.5f, handles.Count(other => other.Clip == handle.Clip && other.IsPlaying && other.Age < Together));
            handles.Add(handle);
            if (hasDevice)
                newVoices.Add(new Voice(handle));
        }
        Started?.Invoke(handle);
        return handle;
    }

    void StopAll(bool music)
    {
        foreach (var handle in handles)
        {
            if (handle.IsMusic == music)
                handle.Stop();
        }
    }

    // The lock is held only for this hand-over, so decoding never holds up a frame.
    void TakeNewVoices()
    {
        lock (gate)
        {
            if (!hasDevice)
                voices.AddRange(handles.Select(static handle => new Voice(handle)));
            hasDevice = true;
            voices.AddRange(newVoices);
            newVoices.Clear();
        }
    }
}
