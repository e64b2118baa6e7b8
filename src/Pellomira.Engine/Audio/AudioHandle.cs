namespace Pellomira.Engine;

/// <summary>One playing of a clip. Its state follows the run's stepped time, so it is the same with and without a sound device.</summary>
public sealed class AudioHandle
{
    enum PlayState { Playing, Paused, Stopped, Finished }

    volatile PlayState state;
    float played;

    internal AudioHandle(AudioClip clip, float volume, bool isMusic, float fadeIn, float fadeOut) =>
        (Clip, Volume, IsMusic, FadeIn, FadeOut) = (clip, volume, isMusic, fadeIn, fadeOut);

    public AudioClip Clip { get; }

    /// <summary>Music loops and outlives its scene; a sound plays once.</summary>
    public bool IsMusic { get; }

    public float Volume { get; set; }

    /// <summary>Seconds of stepped time since it started.</summary>
    internal float Age => played;

    /// <summary>What the mixer takes off a sound that starts on top of the same sound, so that a crowd of them does not add up.</summary>
    internal float Crowding { get; set; } = 1;

    /// <summary>False from the moment it is paused or stopped, even while it can still be heard fading out.</summary>
    public bool IsPlaying => state == PlayState.Playing;

    public bool IsPaused => state == PlayState.Paused;

    internal bool IsStopped => state == PlayState.Stopped;

    internal bool IsOver => state is PlayState.Stopped or PlayState.Finished;

    internal float FadeIn { get; }

    internal float FadeOut { get; }

    public void Pause() => state = IsPlaying ? PlayState.Paused : state;

    public void Resume() => state = IsPaused ? PlayState.Playing : state;

    public void Stop() => state = PlayState.Stopped;

    internal void Advance(float seconds)
    {
        if (IsPlaying && !IsMusic && (played += seconds) >= Clip.Length)
            state = PlayState.Finished;
    }
}
