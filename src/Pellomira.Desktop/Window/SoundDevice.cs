/*
 * Sound is pulled rather than pushed: SDL calls OnHungry when its stream runs low, and Feed
 * renders blocks from the mixer into that stream. This happens on SDL's audio thread, apart from
 * the thread that pauses or disposes.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Pellomira.Desktop;

/// <summary>Feeds a mixer to the default sound device. Without a device it does nothing, and the game plays silently.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int BlockFrames = 512;

    readonly float[] block = new float[BlockFrames * Mixer.Channels];
    readonly Mixer mixer;
    readonly ILogger log;
    readonly SDL_AudioStream* stream;
    /// <summary>
    /// Gives native code a value that leads back to this object, and keeps the object from being
    /// collected while SDL may still call.
    /// </summary>
    GCHandle<SoundDevice> self;

    public SoundDevice(Mixer mixer, ILogger log)
    {
        (this.mixer, this.log) = (mixer, log);
        self = new(this);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Mixer.Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnHungry, GCHandle<SoundDevice>.ToIntPtr(self));
        if (stream == null)
            log.LogWarning("There is no sound device, so the game plays silently: {Reason}", SDL_GetError());
        // SDL opens such a stream paused, so nothing would be heard without this.
        SetPaused(false);
    }

    public void SetPaused(bool paused) =>
        _ = stream == null || (paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream));

    public void Dispose()
    {
        // Destroying the stream ends the callbacks; only then may the handle they use be freed.
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        self.Dispose();
    }

    /// <summary>
    /// Here device carries the handle passed at opening, not a sound device.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnHungry(nint device, SDL_AudioStream* stream, int bytesNeeded, int bytesAsked) =>
        GCHandle<SoundDevice>.FromIntPtr(device).Target.Feed(stream, bytesNeeded);

    void Feed(SDL_AudioStream* into, int bytes)
    {
        int blockBytes = block.Length * sizeof(float);
        try
        {
            // Only whole blocks are rendered, so the last may exceed the request. With two
            // channels a block is 512 * 2 * 4 = 4096 bytes, and a request for 5000 gets 8192; the
            // surplus waits in the stream.
            for (; bytes > 0; bytes -= blockBytes)
            {
                mixer.Render(block);
                fixed (float* samples = block)
                    SDL_PutAudioStreamData(into, (nint)samples, blockBytes);
            }
        }
        catch (Exception fault)
        {
            // An exception that reached the native caller would end the process.
            log.LogError(fault, "A recording could not be played");
        }
    }
}
