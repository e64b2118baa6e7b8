/*
 * Builds the interstitial, three seconds of evening scenery on the stage that AdShow provides.
 * Build lists the layers from back to front, so the order matters: the boat, the dragon and the
 * floater stand between the far and the near water. The countdown and the close button both end in
 * the closed action, which is not told which of them it was.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Services;

/// <summary>A breather between two levels: the pets drift past at sunset. It ends by itself, and can be closed at once.</summary>
public sealed class Interstitial(Action closed) : AdShow(Seconds)
{
    public const float Seconds = 3;

    /// <summary>
    /// The front swell moves at this speed and the farthest at 0.12 of it, so 50 becomes 6 there.
    /// </summary>
    const float Current = 50;

    static readonly Rgba Dusk = Rgba.Hex(0xF0B8D8);
    static readonly Rgba Glow = Rgba.Hex(0xFFD0B8);

    public static Node Build(Action closed) => new Interstitial(closed).Stage(
        Seascape.Sky("Ads/EveningSky"),
        Kit.Rays(1100).Faded(0.55f).At(0, 60),
        new Sprite("Ads/Sun").Scaled(1.5f).At(0, 75).Bobbing(3, 3, 4),
        new Sprite("Launch/Cloud").At(-440, 150).Scaled(0.9f).Tinted(Glow).Drifting(10),
        new Sprite("Launch/Cloud").At(500, 180).Scaled(0.6f).Tinted(Glow).Drifting(14),
        new Sprite("Launch/Gull").At(-230, 130).Scaled(1.3f).Bobbing(6, 8, 1.4f).Drifting(-16),
        new Sprite("Ads/Isle").At(440, Seascape.Horizon + 2).Scaled(0.85f).Tinted(Dusk),
        Seascape.FarWater(Current).Tinted(Dusk),
        new Sprite("Launch/Boat").At(-470, -30).Tinted(Glow).Bobbing(2, 3, 2.4f),
        new Sprite("Launch/Dragon").At(250, -255).Scaled(1.3f).Bobbing(7, -5, 2.1f).Drifting(8),
        new Sprite("Ads/Floater").At(-220, -205).Scaled(1.45f).Bobbing(7, 4, 2.6f).Drifting(-10),
        Seascape.NearWater(Current).Tinted(Dusk),
        Kit.Twinkles(360, 110).At(0, -60),
        Kit.Heading("AdBreak", maxWidth: 900, size: 60).At(Spot.Top, 0, -80));

    protected override void Ended(bool ranOut) => closed();
}
