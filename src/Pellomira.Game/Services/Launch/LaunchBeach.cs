/*
 * Builds the animated beach scene out of two groups, the scenery and the cast of characters.
 * Drifting and Rocking swing a node around its resting pose through Swinging, which derives the
 * pose from the run's time. CoverWindow runs each frame and fits both groups to the window, so a
 * change of size is followed at once.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Services;

/// <summary>The living picture behind the loading screen.</summary>
static class LaunchBeach
{
    /// <summary>
    /// The height of the shore line in the unscaled scenery, measured from the centre with up as
    /// positive.
    /// </summary>
    const float ShoreY = -150;

    /// <summary>
    /// Names the pictures that Build and Smoke use; a sprite added there belongs in this list too.
    /// </summary>
    public static IEnumerable<string> Pictures =>
    [
        "Launch/Background", "Launch/Cloud", "Launch/Gull", "Effects/Puff", "Launch/Boat", "Launch/PalmCrown",
        "Launch/Crab", "Launch/Piglet", "Launch/Dragon", "Launch/Princess",
    ];

    public static Node Build()
    {
        // A negative horizontal scale mirrors the picture. Place and turn a node before adding
        // motion, because the motion helpers take the pose they find as the resting one.
        var scenery = new Node(
            new Sprite("Launch/Background"),
            new Sprite("Launch/Cloud").Scaled(0.46f).Faded(0.9f).At(-392, 92).Drifting(26, 0, seconds: 24),
            new Sprite("Launch/Cloud").Scaled(-0.42f, 0.42f).Faded(0.9f).At(330, 286).Drifting(-34, 0, seconds: 30),
            new Sprite("Launch/Gull").At(-270, 318).Drifting(18, 5, seconds: 7).Breathing(0.35f, seconds: 0.9f),
            new Sprite("Launch/Gull").Scaled(0.7f).At(-226, 296).Drifting(22, -4, seconds: 8).Breathing(0.35f, seconds: 0.75f),
            new Particles(Smoke).At(434, 84),
            new Sprite("Launch/Boat").Scaled(0.62f).At(-372, -86).Drifting(14, 0, seconds: 16).Rocking(3, seconds: 2.8f),
            new Sprite("Launch/PalmCrown").Scaled(0.9f).Turned(-10).At(-574, 256).Rocking(1.8f, seconds: 4.4f),
            new Sprite("Launch/PalmCrown").Scaled(-0.8f, 0.8f).Turned(4).At(590, 272).Rocking(-1.8f, seconds: 5.2f));
        var cast = new Node(
            new Sprite("Launch/Crab").At(432, -234).Drifting(8, 0, seconds: 2.6f).Breathing(0.025f, seconds: 1.3f),
            new Sprite("Launch/Piglet").At(-192, -240).Breathing(0.03f, seconds: 1.1f).Rocking(2, seconds: 2.2f),
            new Sprite("Launch/Dragon").At(194, -240).Rocking(-4, seconds: 1.8f),
            new Sprite("Launch/Princess").At(0, -246).Breathing(0.014f, seconds: 1.6f).Rocking(1.2f, seconds: 3.2f));
        return new Node(scenery, cast).EveryFrame(_ => CoverWindow(scenery, cast));
    }

    static ParticleEffect Smoke => new("Effects/Puff")
    {
        Count = 4,
        Duration = 3,
        Loops = true,
        Prewarmed = true,
        Lifetime = 3,
        Direction = (72, 92),
        Speed = (22, 28),
        Scale = (0.22f, 0.3f),
        EndScale = 2.4f,
        Spin = (-12, 12),
    };

    /// <summary>The scenery grows to fill any window; the cast keep their size and their place on the sand.</summary>
    static void CoverWindow(Node scenery, Node cast)
    {
        var screen = scenery.Run.Screen;
        var scale = screen.ScaleToCover(Screen.CanvasSize);
        // Scaling about the centre pushes the shore down by this much: at scale 1.2 it goes from
        // -150 to -180, so 30 brings it back.
        var shoreSinks = -ShoreY * (scale - 1);
        scenery.Scale = new(scale);
        // Lifting is capped at half the height that overhangs the window, since more would bare
        // the bottom edge. With a sink of 30 and a spare of 20, the scenery rises 20 and the cast
        // moves to -10, staying level with the shore. Without the cap the cast stays at 0.
        scenery.Y = Math.Min(shoreSinks, (Screen.CanvasSize.Y * scale - screen.ViewSize.Y) / 2);
        cast.Y = scenery.Y - shoreSinks;
    }

    /// <summary>
    /// Swings by the full distance to either side: 26 around -392 runs from -418 to -366. It sets
    /// the whole position, so a second Drifting on the same node would override the first; Rocking
    /// combines with it because it sets only the rotation.
    /// </summary>
    static Node Drifting(this Node node, float x, float y, float seconds)
    {
        var rest = node.Position;
        return node.Swinging(seconds, swing => node.Position = rest + new Vector2(x, y) * swing);
    }

    static Node Rocking(this Node node, float degrees, float seconds)
    {
        var rest = node.Rotation;
        return node.Swinging(seconds, swing => node.Rotation = rest + degrees * swing);
    }

    /// <summary>
    /// The pose follows from the time alone, so uneven frames add up no error. The sine goes from 0
    /// to 1 after a quarter of the period and to -1 after three quarters.
    /// </summary>
    static Node Swinging(this Node node, float seconds, Action<float> pose) =>
        node.EveryFrame(_ => pose((float)Math.Sin(node.Run.Time * Math.Tau / seconds)));
}
