namespace Pellomira.Engine;

/// <summary>A value at a second of a clip, and the easing of the way to it. Written as a tuple: <c>(0.2f, 1, Ease.OutBack)</c>.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>A named animation: tracks that pose nodes at each moment, and events that call back at set moments.</summary>
public sealed class Clip(string name, float length)
{
    readonly List<Action<float>> poses = [];
    readonly List<(float Time, Action Call)> events = [];

    public string Name => name;

    public float Length => length;

    public bool Loops { get; private set; }

    /// <summary>The clip that follows by itself.</summary>
    public string? Next { get; private set; }

    internal IReadOnlyList<(float Time, Action Call)> Events => events;

    public Clip Looping()
    {
        Loops = true;
        return this;
    }

    public Clip ThenPlay(string next)
    {
        Next = next;
        return this;
    }

    /// <summary>Poses by a function of the share of the clip that has played, from 0 to 1.</summary>
    public Clip Pose(Action<float> pose)
    {
        poses.Add(seconds => pose(length > 0 ? seconds / length : 1));
        return this;
    }

    public Clip Track(Action<float> apply, params Keyframe[] keys)
    {
        poses.Add(seconds => apply(Sample(keys, seconds)));
        return this;
    }

    public Clip X(Node node, params Keyframe[] keys) => Track(x => node.X = x, keys);

    public Clip Y(Node node, params Keyframe[] keys) => Track(y => node.Y = y, keys);

    public Clip Scale(Node node, params Keyframe[] keys) => Track(scale => node.Scale = new(scale), keys);

    public Clip ScaleX(Node node, params Keyframe[] keys) => Track(x => node.Scale = node.Scale with { X = x }, keys);

    public Clip ScaleY(Node node, params Keyframe[] keys) => Track(y => node.Scale = node.Scale with { Y = y }, keys);

    public Clip Rotation(Node node, params Keyframe[] keys) => Track(degrees => node.Rotation = degrees, keys);

    public Clip Alpha(Node node, params Keyframe[] keys) => Track(alpha => node.Alpha = alpha, keys);

    public Clip Event(float second, Action call)
    {
        second = Math.Min(second, length);
        events.Insert(events.FindLastIndex(earlier => earlier.Time <= second) + 1, (second, call));
        return this;
    }

    public Clip AtEnd(Action call) => Event(length, call);

    internal void Apply(float seconds)
    {
        foreach (var pose in poses)
            pose(seconds);
    }

    static float Sample(Keyframe[] keys, float seconds)
    {
        if (seconds <= keys[0].Time)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (seconds < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.At((seconds - from.Time) / (to.Time - from.Time)));
        }
        return keys[^1].Value;
    }
}
