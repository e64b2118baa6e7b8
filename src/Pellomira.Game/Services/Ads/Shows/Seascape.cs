using Pellomira.Game.Foundation;

namespace Pellomira.Game.Services;

/// <summary>The sky and the rolling sea of both ads, in bands that a cast can stand between. They fill a window of any shape.</summary>
static class Seascape
{
    public const float Horizon = 10;

    /// <summary>Later than any ad lasts.</summary>
    const float DriftSeconds = 6;

    public static Image Sky(string picture) => new Image(picture) { Mode = ImageMode.Stretch }.Filling();

    /// <summary>Moves a piece of scenery to the left, at so many pixels a second.</summary>
    public static T Drifting<T>(this T node, float speed) where T : Node =>
        node.With(new Animator(new Clip("Drift", DriftSeconds).X(node, (0, node.X), (DriftSeconds, node.X - speed * DriftSeconds, Ease.Linear)))
        {
            PlayWhenShown = "Drift",
        });

    /// <summary>Rocks a thing that floats about the place where it has been put.</summary>
    public static T Bobbing<T>(this T node, float pixels, float degrees, float period) where T : Node
    {
        var rest = node.Y;
        var bob = new Clip("Bob", period).Looping().Pose(share =>
        {
            var (sin, cos) = float.SinCos(share * MathF.Tau);
            (node.Y, node.Rotation) = (rest + pixels * sin, degrees * cos);
        });
        return node.With(new Animator(bob) { PlayWhenShown = bob.Name });
    }

    public static Node FarWater(float speed) => Bands(Swell("Ads/SwellFar", Horizon + 10, speed * 0.12f), Swell("Ads/SwellMid", -75, speed * 0.35f));

    public static Node NearWater(float speed) => Bands(
        Swell("Ads/SwellNear", -205, speed * 0.75f),
        new Wash(Palette.Lagoon.Shade) { Stretch = Axes.Both }.Pivoted(Spot.Top).At(0, -350),
        Swell("Ads/SwellFront", -268, speed));

    static Node Bands(params IEnumerable<Node> bands) => new Node(bands).Filling();

    static Image Swell(string picture, float top, float speed) =>
        new Image(picture) { Mode = ImageMode.Tile, Stretch = Axes.X }.Pivoted(Spot.Top).At(0, top)
            .EveryFrame(water => water.TileOffset -= new Vector2(speed * water.Run.DeltaTime, 0));
}
