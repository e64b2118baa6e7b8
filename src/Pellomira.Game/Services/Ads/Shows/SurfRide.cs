/*
 * Makes the film that the reward video plays, as one clip whose keyframes move the wave, the
 * rider, the prizes and the fish. The constructor, Prize and Fish all add tracks to that shared
 * clip, and do so before the Animator receives it. The rider stays near the middle while the sea
 * and the prizes run to the left, which gives the impression of speed. Picture is the finished
 * scene, and Cheer adds to it while it plays.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Services;

/// <summary>The film of the reward video: the piglet outruns a wave, hops for two coins and somersaults to a star.</summary>
sealed class SurfRide
{
    const float Speed = 420;
    /// <summary>
    /// The rider's height between leaps; each leap starts and lands here.
    /// </summary>
    const float Surface = -185;
    /// <summary>
    /// The top of the third leap, halfway between 3 and 4.2; move it along with that leap.
    /// </summary>
    const float StarSecond = 3.6f;

    static readonly ParticleEffect Spray = new("Effects/Droplet", "Effects/Bubble")
    {
        Loops = true,
        Count = 30,
        Duration = 1,
        Lifetime = (0.4f, 0.7f),
        Direction = (115, 165),
        Speed = (220, 420),
        Gravity = new(0, -900),
        Scale = (0.4f, 0.9f),
    };

    static readonly ParticleEffect Glitter = new("Effects/Sparkle", "Effects/Star") { Count = 14, Speed = (200, 480), Drag = 3, Scale = (0.4f, 0.9f) };

    static readonly ParticleEffect Hearts = new("Ads/Heart")
    {
        Count = 12,
        Duration = 0.3f,
        Lifetime = (0.9f, 1.3f),
        Radius = 70,
        Direction = (10, 170),
        Speed = (220, 420),
        Drag = 2.5f,
        Gravity = new(0, 120),
        Scale = (0.6f, 1.2f),
        Rotation = (-20, 20),
    };

    readonly Clip film = new("Ride", RewardVideo.Seconds);
    readonly Node rider = new();
    /// <summary>
    /// Holds the prizes and their glitter in one layer, drawn behind the rider.
    /// </summary>
    readonly Node prizes = new();

    public SurfRide()
    {
        var wave = new Sprite("Ads/Wave").Bobbing(7, 1, 1.6f).At(0, -62);
        var spray = new Particles(Spray).At(-110, 0);

        // The somersault turns about the piglet's belly, not about the board.
        var tumbler = new Node(new Sprite("Ads/Surfer").At(0, -90).Bobbing(4, 3, 0.7f)).At(0, 90);
        // The seconds of the leaps recur in the rotation and spray tracks, so a leap that moves
        // must move in all three. The spray is gone a tenth of a second after take-off and back on
        // landing: for the first leap, out by 1.1 and in again at 1.7.
        film.X(wave, (0, -620), (0.9f, -400, Ease.OutCubic), (5, -370))
            .X(rider, (0, -420), (0.9f, -40, Ease.OutCubic), (3, 0), (4.2f, 90), (5, 130))
            .Y(rider, [.. Leap(1, 1.7f, 90), .. Leap(2, 2.7f, 130), .. Leap(3, 4.2f, 240)])
            .Rotation(tumbler, (0, -12), (1, -4), (1.2f, 14), (1.7f, -8), (2, -2), (2.2f, 16), (2.7f, -8), (3, 0), (4.15f, 356), (5, 360))
            .Alpha(spray, (0.95f, 1), (1.1f, 0), (1.6f, 0), (1.7f, 1), (2, 1), (2.1f, 0), (2.6f, 0), (2.7f, 1), (3, 1), (3.1f, 0), (4.1f, 0), (4.2f, 1));
        // Each prize is met at the top of a leap: this one at 1.35, halfway between 1 and 1.7.
        Prize(new Sprite("Kit/Coin").Scaled(1.3f), 1.35f, new(50, 80), Constant.Sound.SOUND_LEVEL_COMBO1_ID);
        Prize(new Sprite("Kit/Coin").Scaled(1.3f), 2.35f, new(70, 120), Constant.Sound.SOUND_LEVEL_COMBO2_ID);
        Prize(new Node(Kit.Rays(260), new Sprite("Kit/StarWon")), StarSecond, new(130, 180), Constant.Sound.SOUND_LEVEL_COMBOSTAR3_ID);

        Picture = new Node(
            Seascape.Sky("Ads/DaySky"),
            new Sprite("Ads/Sun").At(400, 225).Bobbing(4, 8, 2.5f),
            new Sprite("Launch/Cloud").At(-330, 250).Scaled(0.6f).Drifting(30),
            new Sprite("Launch/Cloud").At(680, 150).Scaled(0.8f).Drifting(45),
            new Sprite("Launch/Cloud").At(160, 30).Scaled(1.1f, 0.8f).Faded(0.8f).Drifting(18),
            new Sprite("Launch/Gull").At(240, 170).Scaled(1.4f).Bobbing(8, 8, 1.1f).Drifting(-20),
            new Sprite("Ads/Isle").At(470, Seascape.Horizon + 2).Drifting(22),
            Seascape.FarWater(Speed),
            new Sprite("Launch/Boat").At(620, -45).Bobbing(2, 3, 1.8f).Drifting(60),
            wave,
            Fish(0.5f, 560), Fish(1.7f, 420), Fish(1.9f, 560), Fish(3.9f, 520),
            prizes,
            rider.Holding(spray, tumbler),
            Seascape.NearWater(Speed)).Filling().With(new Animator(film) { PlayWhenShown = film.Name });
    }

    public Node Picture { get; }

    /// <summary>
    /// The hearts are added to the rider, so their source follows it through a leap.
    /// </summary>
    public void Cheer() => rider.Add(new Particles(Hearts).At(0, 130));

    /// <summary>
    /// Rises while slowing and falls while speeding up, like a thrown body. Leap(1, 1.7f, 90) goes
    /// from -185 to -95 at 1.35 and back to -185 at 1.7.
    /// </summary>
    static Keyframe[] Leap(float from, float to, float height) =>
        [(from, Surface), ((from + to) / 2, Surface + height, Ease.OutQuad), (to, Surface, Ease.InQuad)];

    /// <summary>Flies a prize in so that it meets the rider at that second and place.</summary>
    void Prize(Node prize, float second, Vector2 place, int sound)
    {
        prizes.Add(prize.At(place));
        // The prize travels at the speed of the front swell, so it seems to be carried by the sea.
        // The first coin starts at 50 + 420 * 1.35 = 617 and reaches 50 at 1.35, when the event
        // shrinks it.
        film.X(prize, (0, place.X + Speed * second), (second, place.X, Ease.Linear)).Event(second, () =>
        {
            prize.ScaleTo(0, 0.2f, Ease.InBack);
            prizes.Add(new Particles(Glitter).At(place));
            SoundMgr.Instance.PlaySound(sound);
        });
    }

    Sprite Fish(float second, float x)
    {
        // The jump starts and ends below -205, the top of the near water, which is drawn later and
        // so in front. Fish(0.5f, 560) peaks at -90 at 1.05 and dives at 1.6, at x 360.
        const float flight = 1.1f, underWater = -310;
        var fish = new Sprite("Ads/Fish").Scaled(0.9f);
        film.X(fish, (second, x), (second + flight, x - 200, Ease.Linear))
            .Y(fish, (second, underWater), (second + flight / 2, -90, Ease.OutQuad), (second + flight, underWater, Ease.InQuad))
            .Rotation(fish, (second, -70), (second + flight, 70));
        return fish;
    }
}
