namespace Pellomira.Game.Foundation;

/// <summary>Lights one of its segments for each count, and starts over after all are lit.</summary>
public sealed class ProcessBar(IReadOnlyList<Node> segments) : Component
{
    public int Times { get; set; }

    public bool isFull => Times != 0 && Times % segments.Count == 0;

    protected override void Step()
    {
        for (int i = 0; i < segments.Count; i++)
            segments[i].Active = isFull || i < Times % segments.Count;
    }
}
