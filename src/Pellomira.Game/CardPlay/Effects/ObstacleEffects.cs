/*
 * Builds the nodes of the effects that obstacles set off, each mixed from the motions of
 * ParticleMotions with changes for the single picture. Lock, splash and ice are particles only,
 * and leave it to ParticleLifeCtrl to measure how long they play. Eruption and Wave also move
 * sprites with a Clip, which an Animator starts whenever the node is shown, so that a node taken
 * from its pool again plays from the beginning. Angles count from 0 at the right to 90 straight
 * up, and negative gravity pulls down.
 */
using Pellomira.Game.Foundation;
using static Pellomira.Game.CardPlay.ParticleMotions;

namespace Pellomira.Game.CardPlay;

/// <summary>The templates of the pooled effects that play where a card is.</summary>
static class ObstacleEffects
{
    /// <summary>
    /// The open padlock is thrown up and a little to the right. Its upward speed is 430 * sin 72°,
    /// about 409, so gravity of 1400 turns it round after about 0.29 of its 0.8 seconds, and it
    /// falls while it fades.
    /// </summary>
    public static Node OpenLock() => LevelEffects.Of(
    [
        Flash("Effects/Glow", 1, 2.2f, 0.35f, Palette.Gold.Light) with { Additive = true },
        Flash("Effects/Ring", 0.5f, 1.8f, 0.4f, Palette.Gold.Base),
        Debris("Effects/Link", 10, (0.9f, 1.3f)),
        new("Cards/Piece/PadlockOpen")
        {
            Count = 1, Direction = 72, Speed = 430, Gravity = new(0, -1400), Lifetime = 0.8f,
            Scale = 1.15f, Spin = -140, FadeIn = 0, FadeOut = 0.25f,
        },
        Sparkles(10, Rgba.White, Palette.Gold.Light),
    ]);

    /// <summary>
    /// Debris gives its pieces a random rotation and a tumble. The droplets override both, because
    /// they are to point along their flight.
    /// </summary>
    public static Node Splash() => LevelEffects.Of(
    [
        Flash("Effects/Ring", 0.5f, 1.9f, 0.45f, Palette.Ocean.Light),
        Flash("Effects/Splash", 0.6f, 1.55f, 0.5f) with { Direction = 90, Speed = 50 },
        Debris("Effects/Droplet", 14, (0.6f, 1.1f)) with { Rotation = 90, Spin = 0, FacesMotion = true },
        new("Effects/Bubble")
        {
            Count = 8, Duration = 0.25f, Area = new(110, 80), Direction = 90, Speed = (60, 150), Sway = 8, Scale = (0.4f, 1),
        },
    ]);

    public static Node BrokenIce() => LevelEffects.Of(
    [
        Flash("Effects/Glow", 1.2f, 2.2f, 0.3f, Palette.Ice.Base) with { Additive = true },
        Clouds("Effects/Puff", 7, (0.5f, 0.8f), Palette.Ice.Light),
        Debris("Effects/IceShard", 18, (0.8f, 1.5f)),
        Flutter("Effects/Snowflake", 8, (0.4f, 0.8f)),
    ]);

    /// <summary>A little volcano rises in front of the card, and blows at the moment the card goes.</summary>
    public static Node Eruption()
    {
        // The smoke, lava, embers and glow all wait for this moment, and the cone's squash and
        // stretch are timed around it. The keys below stay in rising order only while it lies
        // between 0.26 and 0.65, which means a VolcanoSeconds between 0.32 and 0.71.
        const float Blow = GPoker.VolcanoSeconds - 0.06f;
        var cone = new Sprite("Effects/Eruption").At(0, 56);
        // The cone sits 56 above its foot, so that scaling the foot makes it grow out of the
        // ground and sink back into it, and not shrink about its middle.
        var foot = new Node(cone).At(0, -74);
        var rise = new Clip("Rise", 0.95f)
            .ScaleX(foot, (0, 0.3f), (0.2f, 0.8f, Ease.OutBack), (Blow - 0.06f, 0.95f), (Blow + 0.05f, 0.8f), (0.95f, 0.9f))
            .ScaleY(foot, (0, 0), (0.2f, 0.8f, Ease.OutBack), (Blow - 0.06f, 0.62f), (Blow + 0.05f, 1.1f), (0.7f, 0.8f), (0.95f, 0, Ease.InBack))
            .Pose(t => cone.X = t < 0.5f ? 2.5f * MathF.Sin(t * 90) : 0);
        var effect = LevelEffects.Of(
        [
            Flash("Effects/Glow", 1.2f, 2.6f, 0.4f, Palette.Orange.Base) with { Delay = Blow, Additive = true },
            Clouds("Effects/Smoke", 5, (0.45f, 0.7f), Rgba.White) with { Delay = Blow, Direction = (50, 130), Gravity = new(0, 260) },
            Debris("Effects/Lava", 12, (0.5f, 1)) with { Delay = Blow, Area = new(20, 10), Direction = (50, 130), Speed = (320, 600) },
            Flutter("Effects/Ember", 10, (0.7f, 1.2f)) with { Delay = Blow, Lifetime = (0.5f, 0.8f) },
        ]);
        // Put in as the first child, so that the particles are drawn over the cone.
        effect.Insert(0, foot.With(new Animator(rise) { PlayWhenShown = rise.Name }));
        return effect;
    }

    /// <summary>Rolls from the pile to the left, over the draw pile.</summary>
    public static Node Wave()
    {
        // One length for the clip, the bubbles and the stay outside the pool. Bubbles are emitted
        // for 0.55 seconds and live for 0.3, so the last one goes at 0.85, just as the wave has
        // faded. They fly up and to the right, against the roll, and so trail behind the crest.
        const float Seconds = 0.85f;
        var crest = new Sprite("Effects/Wave");
        var roller = new Node(
            new Particles(new("Effects/Bubble", "Effects/Droplet")
            {
                Count = 26,
                Duration = Seconds - 0.3f,
                Area = new(120, 90),
                Direction = (0, 70),
                Speed = (380, 800),
                Gravity = new(0, -900),
                Lifetime = 0.3f,
                Scale = (0.5f, 1),
            }),
            crest);
        var roll = new Clip("Roll", Seconds)
            .X(roller, (0, 30), (Seconds, -760, Ease.Linear))
            .Scale(crest, (0, 0.3f), (0.16f, 1.25f, Ease.OutBack), (0.6f, 1.3f), (Seconds, 0.9f))
            .Alpha(roller, (0, 0), (0.06f, 1), (0.62f, 1), (Seconds, 0));
        // The time is given, so ParticleLifeCtrl skips its measuring and puts the node back when
        // the roll ends.
        return new Pixels(roller).With(new Animator(roll) { PlayWhenShown = roll.Name }, new ParticleLifeCtrl { liefTime = Seconds });
    }
}
