namespace Pellomira.Engine;

/// <summary>The device's side of an <see cref="AudioHandle"/>: reads its samples, converts their rate and fades them.</summary>
sealed class Voice
{
    // A volume that changes any faster is heard as a click.
    const float ShortestFade = 0.008f;
    const int BlockSamples = 512;

    readonly float[] block = new float[BlockSamples];
    volatile ISampleSource? source;
    volatile bool ended;
    int blockLength, blockPosition;
    Vector2 previous, next;
    double between = 1;
    float fade, volume = float.NaN;

    public Voice(AudioHandle handle)
    {
        Handle = handle;
        fade = handle.FadeIn > 0 ? 0 : 1;
        _ = OpenAsync();
    }

    public AudioHandle Handle { get; }

    public bool IsOver => ended || (Handle.IsStopped && (fade <= 0 || source is null));

    public void MixInto(Span<float> stereo, float busVolume)
    {
        if (source is null || IsOver)
            return;

        float wantedVolume = Handle.Volume * Handle.Crowding * busVolume;
        float volumeStep = StepPerFrame(ShortestFade);
        float fadeStep = Handle.IsStopped ? -StepPerFrame(Handle.FadeOut) : Handle.IsPaused ? -volumeStep : StepPerFrame(Handle.FadeIn);
        double pace = (double)Handle.Clip.SampleRate / Mixer.SampleRate;
        if (float.IsNaN(volume))
            volume = wantedVolume;

        for (int i = 0; i + 1 < stereo.Length; i += Mixer.Channels)
        {
            fade = Math.Clamp(fade + fadeStep, 0, 1);
            if (fade == 0)
                return;
            for (between += pace; between > 1; between--)
            {
                if (!ReadFrame(source))
                    return;
            }
            volume += Math.Clamp(wantedVolume - volume, -volumeStep, volumeStep);
            var frame = Vector2.Lerp(previous, next, (float)between) * (volume * fade);
            stereo[i] += frame.X;
            stereo[i + 1] += frame.Y;
        }
    }

    static float StepPerFrame(float seconds) => 1 / (Math.Max(seconds, ShortestFade) * Mixer.SampleRate);

    // Even opening a decoder takes milliseconds, which neither a frame nor the device can spare.
    async Task OpenAsync()
    {
        try
        {
            source = Handle.IsMusic
                ? await Task.Run(() => new VorbisLoop(Handle.Clip)).ConfigureAwait(false)
                : new DecodedSamples(await Handle.Clip.Samples.ConfigureAwait(false));
        }
        finally
        {
            // A damaged recording is passed over in silence.
            if (source is null)
                ended = true;
        }
    }

    bool ReadFrame(ISampleSource samples)
    {
        if (blockPosition == blockLength)
        {
            // Should the decoder throw, the voice has ended and does not throw again.
            ended = true;
            (blockPosition, blockLength) = (0, samples.Read(block));
            ended = blockLength == 0;
            if (ended)
                return false;
        }
        int channels = Handle.Clip.Channels;
        (previous, next) = (next, new Vector2(block[blockPosition], block[blockPosition + channels - 1]));
        blockPosition += channels;
        return true;
    }
}
