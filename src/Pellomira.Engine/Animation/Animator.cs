namespace Pellomira.Engine;

/// <summary>Plays one of its clips at a time, while its node is shown.</summary>
public sealed class Animator(params IEnumerable<Clip> clips) : Component
{
    const float Tolerance = 1e-5f;

    readonly List<Clip> clips = [.. clips];
    Clip? clip;
    float seconds;
    int nextEvent;
    int plays;
    bool finished;

    public float Speed { get; set; } = 1;

    /// <summary>The clip that starts each time the node is shown.</summary>
    public string? PlayWhenShown { get; init; }

    /// <summary>Runs before every clip, to undo what an interrupted one left behind.</summary>
    public Action? Rest { get; init; }

    /// <summary>The name of the clip that is playing or has played last.</summary>
    public string? Current => clip?.Name;

    /// <summary>The share of the current clip that has played.</summary>
    public float Progress => clip is null || finished ? 1 : seconds / clip.Length;

    public bool IsIdle => clip is null || finished;

    public bool IsPlaying(string name) => !IsIdle && Current == name;

    public bool Has(string name) => Find(name) is not null;

    public void Add(Clip added) => clips.Add(added);

    /// <summary>Starts the clip from its beginning and takes its first pose at once.</summary>
    public void Play(string name)
    {
        clip = Find(name) ?? throw new ArgumentException($"No clip is named {name}.", nameof(name));
        (seconds, nextEvent, finished) = (0, 0, false);
        plays++;
        Rest?.Invoke();
        clip.Apply(0);
    }

    /// <summary>Leaves the pose as it is; events still to come are dropped.</summary>
    public void Stop()
    {
        finished = true;
        plays++;
    }

    protected override void Shown()
    {
        if (PlayWhenShown is not null)
            Play(PlayWhenShown);
    }

    protected override void Step()
    {
        if (clip is not { } playing || finished)
            return;

        seconds += DeltaTime * Speed;
        bool atEnd = seconds >= playing.Length - Tolerance;
        finished = atEnd && !playing.Loops;
        float reached = atEnd ? playing.Length : seconds;
        playing.Apply(reached);

        // An event may play another clip; the rest of this one is then void.
        int play = plays;
        while (play == plays && nextEvent < playing.Events.Count && playing.Events[nextEvent].Time <= reached + Tolerance)
            playing.Events[nextEvent++].Call();
        if (play != plays || !atEnd)
            return;

        if (playing.Loops)
            (seconds, nextEvent) = (Math.Max(0, seconds - playing.Length) % playing.Length, 0);
        else if (playing.Next is not null)
            Play(playing.Next);
    }

    Clip? Find(string name)
    {
        foreach (var candidate in clips)
        {
            if (candidate.Name == name)
                return candidate;
        }
        return null;
    }
}
