/*
 * Builds the bomb's end as one node: a small pop of smoke, blast and embers, with the larger cover
 * as a child that starts out inactive. SetCoverVisable switches that child on to turn the pop into
 * the blast.
 */
using Pellomira.Game.Foundation;
using static Pellomira.Game.CardPlay.ParticleMotions;

namespace Pellomira.Game.CardPlay;

/// <summary>A bomb's end: a harmless pop, or, with its cover, a blast that fills the window.</summary>
public sealed class BombEffectCtrl(Node coverObj) : Component
{
    const float Seconds = 1.5f;

    public static Node Build()
    {
        var flash = new Wash(Palette.Gold.Light).Sized(8000, 8000);
        // The flash begins at 0.8 alpha and is gone after 0.7 s; its animator plays the fade when
        // the cover is shown, not when it is built.
        var fade = new Clip("Fade", 0.7f).Alpha(flash, (0, 0.8f), (0.7f, 0, Ease.OutQuad));
        var cover = new Node(
            flash.With(new Animator(fade) { PlayWhenShown = fade.Name }),
            new Particles(Flash("Effects/Ring", 1, 14, 0.7f, Palette.Orange.Light)),
            new Particles(Clouds("Effects/Smoke", 26, (1.6f, 3), Rgba.White) with { Speed = (300, 1500), Lifetime = (0.9f, 1.45f) }),
            new Particles(Flash("Effects/Blast", 1, 4, 0.6f)),
            new Particles(Debris("Cards/Back", 16, (0.4f, 0.8f)) with { Direction = (-20, 200), Speed = (500, 1150), Lifetime = (1, 1.45f) }));
        var effect = LevelEffects.Of(
        [
            Clouds("Effects/Smoke", 9, (0.6f, 1), Rgba.White),
            Flash("Effects/Blast", 0.3f, 1.05f, 0.35f),
            Flutter("Effects/Ember", 14, (0.8f, 1.4f)),
        ]);
        effect.Insert(0, cover.Inactive());
        // This sits just above 1.45 s, the longest lifetime set for the cover's smoke and cards.
        effect.Get<ParticleLifeCtrl>()!.liefTime = Seconds;
        return effect.With(new BombEffectCtrl(cover));
    }

    public void SetCoverVisable(bool visable) => coverObj.Active = visable;
}
