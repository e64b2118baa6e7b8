using Pellomira.Game.Foundation;

namespace Pellomira.Game.Hall;

/// <summary>The open sea, with its ripples and the clouds in the corners. It covers a window of any shape.</summary>
public sealed class HallBG : Component
{
    const string Water002 = nameof(Water002);
    const float TideSeconds = 40;

    /// <summary>The sea drifts by less than a pixel between its beats, every second one of the kit's.</summary>
    const float BeatsPerSecond = Kit.BeatsPerSecond / 2;

    static readonly ParticleEffect Wavelets = new("Hall/Wavelet")
    {
        Loops = true,
        Prewarmed = true,
        Count = 150,
        Duration = 4,
        Lifetime = (3, 4.5f),
        Area = new(1800, 1000),
        Direction = (-4, 4),
        Speed = (5, 12),
        Scale = (0.7f, 1.25f),
        EndScale = 1.25f,
        FadeIn = 0.45f,
        FadeOut = 0.5f,
        Tints = [Rgba.White.Faded(0.6f), Rgba.White.Faded(0.35f)],
        StepsPerSecond = BeatsPerSecond,
    };

    /// <summary>Lighter at the top and darker at the bottom, each over this many pixels from its edge.</summary>
    const float ShallowsReach = 360;

    readonly EdgeWash water = new EdgeWash(Rgba.Hex(0x1CB0E2), Rgba.Hex(0x168CD8), Rgba.Hex(0x1262BC), ShallowsReach).Filling();
    readonly Node lit;

    public HallBG()
    {
        var ripples = new Image("Hall/Ripples") { Mode = ImageMode.Tile }.Filling();
        Node[] clouds =
        [
            Cloud(Spot.BottomRight, 10, 18, 0.9f), Cloud(Spot.BottomRight, -100, -14, 1.05f),
            Cloud(Spot.BottomLeft, 20, 0, 1.05f), Cloud(Spot.TopRight, -120, -46, 0.62f),
        ];
        lit = new Node(ripples, new Particles(Wavelets), new Node(clouds).Filling()).Filling();

        var tide = new Clip(Water002, TideSeconds).Looping().Pose(share =>
        {
            share = OnBeat(share);
            ripples.TileOffset = new(share * (ripples.Picture?.Size.X ?? 0), 9 * MathF.Sin(share * 7 * MathF.Tau));
            ripples.Alpha = 0.8f + 0.2f * MathF.Sin(share * 11 * MathF.Tau);
            for (int i = 0; i < clouds.Length; i++)
                clouds[i].Children[0].X = 16 * MathF.Sin((share * 2 + i * 0.3f) * MathF.Tau);
        });
        new Canvas(water, lit).With(new Animator(tide) { PlayWhenShown = Water002 }, this);
    }

    /// <summary>Takes the colours of an island's hour.</summary>
    public void Paint(IslandChart chart) =>
        (water.Top, water.Middle, water.Bottom, lit.Tint) = (chart.Sea[0], chart.Sea[1], chart.Sea[2], chart.Light);

    /// <summary>
    /// The share of the tide at the last beat. The sea moves only on the beat that the wavelets keep too: as the ripples and
    /// wavelets cover the window, a frame in which they move is drawn whole, and one between beats draws nothing of the sea.
    /// </summary>
    float OnBeat(float share)
    {
        const float Beats = TideSeconds * BeatsPerSecond;
        float sinceBeat = (float)(Run.Time * BeatsPerSecond % 1);
        return MathF.Round(share * Beats - sinceBeat) / Beats;
    }

    static Node Cloud(Vector2 corner, float x, float y, float scale) => new Node(new Sprite("Launch/Cloud")).At(corner, x, y).Scaled(scale);
}
