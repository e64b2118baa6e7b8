using Pellomira.Game.Foundation;
using static Pellomira.Game.Foundation.Constant.Sound;

namespace Pellomira.Game.CardPlay;

/// <summary>Opening it costs a pile card that fits. It then stays in the layout as a plain card.</summary>
public sealed class GLockPoker : GObstaclePoker
{
    public GLockPoker() : base(PokerType.Lock) => pSetScript.Over.Holding(
        new Sprite("Cards/Over/LockFrame"),
        new Sprite("Cards/Over/LockChain"),
        SwingingOnBeat(new Sprite("Cards/Piece/Padlock").At(19, -42), 2.6f, (padlock, swing) => padlock.Rotation = 5 * swing));

    protected override bool IsBoosterInUse => Game.m_IsUsedTrapTorch;

    public override void SpecialPokerAnimationEndProcess()
    {
        BecomePlain();
        GUtils.CreateGameParticleEcffect(ParticlePoolIndex.OpenLock, rootPostion);
        RaiseStreak();
        PlaySound(SOUND_CARD_UNLOCK_ID);
        RefillPile();
        ReportToQuests(PokerType.Lock);

        // Whatever opened it for free also lets it be taken for free, for a moment.
        After(1, ChangeVolcanoVarible);
    }

    protected override void TouchObstacle() => OpenByRank();

    protected override void TurnedUp() => PlaySound(SOUND_CARD_LOCK_ID);

    void ChangeVolcanoVarible() => m_IsCollectByVolcano &= IsBusy;
}
