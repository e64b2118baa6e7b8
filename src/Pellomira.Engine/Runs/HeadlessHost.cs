using SkiaSharp;

namespace Pellomira.Engine;

/// <summary>Plays a run without a window: stepped time, pointer input by world position, a picture on request.</summary>
public class HeadlessHost(Run run) : IDisposable
{
    /// <summary>Raised with the world position of a click that is about to be made.</summary>
    public event Action<Vector2>? Clicking;

    public Run Run { get; } = run;

    public float FrameSeconds { get; set; } = 1 / 60f;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            (Run.Clock as SteppedClock)?.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Run.Step(FrameSeconds);
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 0.001f));

    /// <summary>Steps until the condition holds; false when it still does not after that much game time.</summary>
    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        Run.Enter();
        for (double end = Run.Time + seconds; !condition(); Step())
        {
            if (Run.Time >= end)
                return false;
        }
        return true;
    }

    public void WaitUntil(
        Func<bool> condition,
        float seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string? text = null)
    {
        if (!TryWaitUntil(condition, seconds))
            throw new TimeoutException($"Still false after {seconds} s of game time: {text}");
    }

    public void Click(Vector2 position)
    {
        Clicking?.Invoke(position);
        Run.Pointer.Press(position);
        Run.Pointer.Release(position);
        FinishGesture();
    }

    /// <summary>Clicks where the node is; whatever lies over it takes the click, as it would a player's.</summary>
    public void Click(Node node)
    {
        if (!node.IsShown)
            throw new InvalidOperationException($"{node} is not on screen.");
        Click(node.WorldCentre);
    }

    /// <summary>Whether a click at the widget's centre would reach it now.</summary>
    public bool CanClick(Widget widget) =>
        widget.IsShown && Run.Screen.Contains(widget.WorldCentre) && Run.Pointer.WidgetAt(widget.WorldCentre)?.IsWithin(widget) == true;

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.2f)
    {
        Run.Pointer.Press(from);
        Step();
        int frames = Math.Max(1, (int)(seconds / FrameSeconds));
        for (int i = 1; i <= frames; i++)
        {
            Run.Pointer.Move(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Run.Pointer.Release(to);
        FinishGesture();
    }

    public SKImage Screenshot()
    {
        Run.Enter();
        using var surface = SKSurface.Create(new SKImageInfo(Run.Screen.Width, Run.Screen.Height));
        Run.Draw(surface.Canvas);
        return surface.Snapshot();
    }

    public void SavePng(string path)
    {
        using var image = Screenshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    public virtual void Dispose()
    {
        Run.Dispose();
        GC.SuppressFinalize(this);
    }

    void FinishGesture()
    {
        while (Run.Pointer.HasQueuedInput)
            Step();
        Run.Pointer.Leave();
    }
}
