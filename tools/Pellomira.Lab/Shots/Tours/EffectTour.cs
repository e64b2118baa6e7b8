/*
 * Films pooled particle effects one at a time, each in a fresh level game, then a coin flight and
 * a scene change in one further game. Walk gets the level from Setup, waits until it can be
 * played, and has Start launch the effect over the 5♥ or at a place of its own. Start also returns
 * how long to film and which part of the table to frame, and TakeStrip receives both.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.Shots;

/// <summary>Each of the level's pooled effects on its own, close up, to judge its motion by; then a coin flight and the curtain.</summary>
static class EffectTour
{
    const string Layout = "9♣ 5♥, Q♣ 2♦, 2♥, Q♠, 4♣ 2♠";

    static readonly Vector2 Close = new(4.8f, 3.6f);

    public static void Walk(Photographer photographer)
    {
        // A value added to the enum is filmed too, and gets the default view and length unless
        // Start has a case for it.
        foreach (var slot in Enum.GetValues<ParticlePoolIndex>())
        {
            using var game = TestGame.InLevel(Setup(slot), photographer.Setup);
            game.WaitUntil(() => game.Level.IsPlaying, 60);
            var card = game.Card("5♥").Node.WorldPosition;
            var (seconds, around) = Start(game, slot, card);
            photographer.TakeStrip(game, $"effect-{(int)slot:00}-{slot}", seconds, around);
        }

        using (var game = TestGame.InLevel(Setup(ParticlePoolIndex.GOLD_LV1), photographer.Setup))
        {
            game.WaitUntil(() => game.Level.IsPlaying, 60);
            CoinFlyUi.FlyChain(GameUiMgr.Instance!.TopCanvas, default, game.Run.Find<PlayerMenu>()!.PlayerCoinIcon.WorldPosition);
            photographer.TakeStrip(game, "coin-flight", 1);

            SceneLoading.ChangeTo(Scenes.Level);
            photographer.TakeStrip(game, "curtain", 1.8f);
        }
    }

    /// <summary>
    /// BossLock alone gets a level with a boss.
    /// </summary>
    static LevelSetup Setup(ParticlePoolIndex slot) => slot == ParticlePoolIndex.BossLock
        ? LevelSetup.Of(Layout, "6♠").WithBoss(skill: 1)
        : LevelSetup.Of(Layout, "6♠");

    static (float Seconds, (Vector2, Vector2)? Around) Start(TestGame game, ParticlePoolIndex slot, Vector2 card)
    {
        switch (slot)
        {
            case ParticlePoolIndex.StreakFly or ParticlePoolIndex.BossLock:
                GUtils.CreateGameParticleEcffect(slot, card);
                return (1.2f, null);
            case ParticlePoolIndex.Torch:
                GUtils.CreateGameParticleEcffect(slot, card, game.Card("Q♠").Node.WorldPosition);
                return (1.2f, null);
            case ParticlePoolIndex.MagicEyeBase or ParticlePoolIndex.MagicEyeAim:
                GUtils.CreateGameParticleEcffect(slot, card).WorldPosition = card;
                return (1.5f, (card, Close));
            // The view lies 3 to the left of the collecting point and measures 1.6 times Close,
            // 7.68 by 5.76.
            case ParticlePoolIndex.SeaWave:
                GUtils.CreateGameParticleEcffect(slot, game.Level.m_CollectPostion);
                return (1, (game.Level.m_CollectPostion + new Vector2(-3, 0), Close * 1.6f));
            // This range goes by the enum's numbers, so reordering the enum changes which effects
            // get the wider view of 6.24 by 4.68.
            case >= ParticlePoolIndex.GoodUI and <= ParticlePoolIndex.UnbelievableUI:
                GUtils.CreateGameParticleEcffect(slot, card);
                return (0.9f, (card, Close * 1.3f));
            default:
                GUtils.CreateGameParticleEcffect(slot, card);
                return (1.2f, (card, Close));
        }
    }
}
