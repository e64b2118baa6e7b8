namespace Pellomira.Game.Foundation;

/// <summary>Shakes its node, and so all that is below it, until <see cref="shake"/> has run down.</summary>
public sealed class ShakeCamera : Component
{
    public float shake = 20;
    public float shakeAmount = 0.1f;
    public float decreaseFactor = 1;

    Vector2 rest;

    protected override void Shown() => rest = Node.Position;

    protected override void Step()
    {
        Node.Position = rest;
        if (shake <= 0)
            return;
        var (sin, cos) = float.SinCos(Run.Flair.Range(0, MathF.Tau));
        Node.Position += new Vector2(cos, sin) * Run.Flair.Range(0, shakeAmount);
        shake -= DeltaTime * decreaseFactor;
    }
}
