/*
 * Supplies the recipes that pooled particle effects are built from. Template turns a pool slot
 * into a delegate that makes the effect's node when called. The coin, star and praise effects are
 * composed here and pass through Of, which attaches the ParticleLifeCtrl; the flying and magic-eye
 * slots hand over to builders in StreakFlyEffectCtrl and GMagicEye.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>The pooled effects of the awards and the hints.</summary>
static class HudEffects
{
    /// <summary>
    /// The arms yield delegates, so looking a slot up builds no nodes. A slot without an arm throws
    /// at the lookup, not when the effect is built.
    /// </summary>
    public static Template Template(ParticlePoolIndex slot) => slot switch
    {
        ParticlePoolIndex.GOLD_LV1 => () => Of(Bursts.Coins(count: 5, speed: 470, scale: 0.7f), Bursts.Sparkles(6, 330)),
        ParticlePoolIndex.GOLD_LV2 => () => Of(Bursts.Coins(count: 11, speed: 620), Bursts.Sparkles(10, 460)),
        ParticlePoolIndex.GOLD_LV3 => () => Of(Bursts.Coins(count: 24, speed: 860, scale: 1), Bursts.Sparkles(18, 760)),
        ParticlePoolIndex.StreakComplete => () => Of(Bursts.Stars(reach: 70)).Sorted(Layer.OverHud),
        ParticlePoolIndex.GoodUI => () => Praise("PraiseGood", Palette.Leaf, tier: 0),
        ParticlePoolIndex.GreatUI => () => Praise("PraiseGreat", Palette.Ocean, tier: 1),
        ParticlePoolIndex.AmazingUI => () => Praise("PraiseAmazing", Palette.Orchid, tier: 2),
        ParticlePoolIndex.ExcellentUI => () => Praise("PraiseExcellent", Palette.Coral, tier: 3),
        ParticlePoolIndex.UnbelievableUI => () => Praise("PraiseUnbelievable", Palette.Orange, tier: 4),
        ParticlePoolIndex.StreakFly => StreakFlyEffectCtrl.BuildStar,
        ParticlePoolIndex.BossLock => StreakFlyEffectCtrl.BuildLock,
        ParticlePoolIndex.Torch => StreakFlyEffectCtrl.BuildFlame,
        ParticlePoolIndex.MagicEyeBase => GMagicEye.BuildBase,
        ParticlePoolIndex.MagicEyeAim => GMagicEye.BuildAim,
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, null),
    };

    static Pixels Of(params Node[] parts) => new Pixels(parts).With(new ParticleLifeCtrl());

    /// <summary>A word that springs up and is gone before the next move; the higher the tier, the larger it is and the more paper flies.</summary>
    static Pixels Praise(string key, Material colour, int tier)
    {
        // Tier 0 gives size 56 and 10 pieces of confetti, tier 4 gives 76 and 42.
        float size = 56 + 5 * tier;
        var style = Lettering.Outlined(size, colour) with { FillBottom = colour.Light, OutlineWidth = size * 0.13f };
        var word = new Node(new Sprite("Effects/Glow").Tinted(colour.Base).Scaled(3.4f + 0.5f * tier, 1.3f), Kit.Text(key, style, 700));
        // The tracks share one 0.8 second clip: the word is at full size by 0.22, holds it until
        // 0.55, then swells to 1.25 while the fade that began at 0.52 runs out.
        var spring = new Clip("Praise", 0.8f)
            .Scale(word, (0, 0.2f), (0.22f, 1, Ease.OutBack), (0.55f, 1), (0.8f, 1.25f, Ease.InQuad))
            .Rotation(word, (0, -14), (0.5f, 4, Ease.OutElastic))
            .Y(word, (0, -10), (0.8f, 34, Ease.Linear))
            .Alpha(word, (0.52f, 1), (0.8f, 0));
        return Of(Bursts.Confetti(count: 10 + 8 * tier, speed: 600 + 90 * tier), word)
            .Sorted(Layer.OverHud, 2).With(new Animator(spring) { PlayWhenShown = spring.Name });
    }
}
