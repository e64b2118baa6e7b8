/*
 * Starts the level's effects and says how each pooled one is built. A pooled effect is taken by
 * the number of its ParticlePoolIndex. The three flying kinds start through their
 * StreakFlyEffectCtrl, and the others through a ParticleLifeCtrl that is told the same number, so
 * that it can put the node back into the right pool. Burst goes round the pools: it builds a node
 * on the spot, and NoPool makes its ParticleLifeCtrl destroy it after play.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>The one way to start an effect in a level.</summary>
public static class LevelEffects
{
    extension(GUtils)
    {
        /// <summary>Takes the effect from its pool and starts it at a world position.</summary>
        /// <param name="uiPos">Where a torch's flame flies to.</param>
        public static Node CreateGameParticleEcffect(ParticlePoolIndex pIdx, Vector2 postion, Vector2 uiPos = default)
        {
            var effect = MgrGame.Current.m_GamePools.GetObject((int)pIdx);
            var flight = effect.Get<StreakFlyEffectCtrl>();
            if (pIdx == ParticlePoolIndex.StreakFly)
                flight!.InitStreakFlyEffect(pIdx);
            else if (pIdx == ParticlePoolIndex.BossLock)
                flight!.InitBossLockFlyEffect(pIdx, postion);
            else if (pIdx == ParticlePoolIndex.Torch)
                flight!.InitTorchFlyEffect(pIdx, postion, uiPos);
            else
                effect.Find<ParticleLifeCtrl>()?.InitPlayParticle((int)pIdx, postion);
            return effect;
        }
    }

    /// <summary>Plays particles that are too rare to be pooled.</summary>
    public static void Burst(IReadOnlyList<ParticleEffect> layers, Vector2 position) =>
        MgrGame.Current.m_GamePools.Node.Add(Of(layers)).Get<ParticleLifeCtrl>()!.InitPlayParticle(ParticleLifeCtrl.NoPool, position);

    /// <summary>
    /// The enum counts up from 0 without gaps and GetValues sorts by value, so a template's place
    /// in this list equals (int)slot, the number that GetObject is given.
    /// </summary>
    internal static ObjectPools NewPools() => new([.. Enum.GetValues<ParticlePoolIndex>().Select(slot => (TemplateOf(slot), Capacity: 1))]);

    /// <summary>
    /// No liefTime is set here, so the ParticleLifeCtrl measures the layers at the first play.
    /// </summary>
    internal static Node Of(IEnumerable<ParticleEffect> layers) =>
        new Pixels(layers.Select(layer => new Particles(layer))).With(new ParticleLifeCtrl());

    static Template TemplateOf(ParticlePoolIndex slot) => slot switch
    {
        ParticlePoolIndex.OpenLock => ObstacleEffects.OpenLock,
        ParticlePoolIndex.SharkEat => ObstacleEffects.Splash,
        ParticlePoolIndex.Bombing => BombEffectCtrl.Build,
        ParticlePoolIndex.Volcano => ObstacleEffects.Eruption,
        ParticlePoolIndex.SeaWave => ObstacleEffects.Wave,
        ParticlePoolIndex.DestoryIce => ObstacleEffects.BrokenIce,
        _ => HudEffects.Template(slot),
    };
}
