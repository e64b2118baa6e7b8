/*
 * Carries out what special cards do, and how cards leave when a sweep, an ice breaker, a volcano
 * or a wave takes them. Sweeps and volcanoes go through Claim, which runs the card's own action
 * after a delay. SpecialPokerByRadomCreatedCollectProcess then picks the effect by kind, both for
 * a swept card and for an ice breaker that was drawn. A card washed out by a wave does not join
 * the pile, and its node is destroyed at the end.
 */
using Pellomira.Game.Foundation;
using static Pellomira.Game.Foundation.Constant.Sound;

namespace Pellomira.Game.CardPlay;

// What the special cards do from the pile, and how a plain card answers a sweep, a volcano or a wave.
public partial class GPoker
{
    /// <summary>From a volcano's eruption under a card until the card goes.</summary>
    public const float VolcanoSeconds = 0.5f;

    const int FlowerCards = 3;

    public bool m_IsDrawBySeaWave { get; private set; }

    /// <summary>
    /// Rank 0 means a card without a rank, so such cards are left out of sweeps.
    /// </summary>
    public virtual bool CanBeSwept => IsReady && pokerNum != 0;

    public virtual void FlopAreaCollectByBlackOrRedCard(float delayTime) => Claim(delayTime, FlopAreaCollectByBlackOrRedCardAction);

    public virtual void FlopAreaCollectByIceCard(float delayTime) => Claim(delayTime, FlopAreaCollectByIceCardAction);

    public virtual void PokerProcessByVolcano() => TouchFlopAreaPokerProcess();

    public void PokerCollectByVolcano()
    {
        // The mark is set and the eruption shown at once, while the card itself goes half a second
        // later, as if it had been touched.
        m_IsCollectByVolcano = true;
        GUtils.CreateGameParticleEcffect(ParticlePoolIndex.Volcano, rootPostion);
        Claim(VolcanoSeconds, PokerProcessByVolcano);
    }

    public void SpecialCardMoveDowmAfterOperation()
    {
        // Lifted first, so that it sinks in front of the table's cards and not behind them.
        SortAboveTheTable();
        Sink(then: DownEnd);
    }

    /// <summary>
    /// Like a draw, but nothing is recorded for undo and the streak is left alone. The touch held
    /// here is released in WashOutBySeaWaveDoneProcess.
    /// </summary>
    public void WashOutBySeaWaveProcess()
    {
        m_IsDrawBySeaWave = true;
        pAnimationCtrl.Slide(rootPostion, QuickMove);
        pAnimationCtrl.PlayAnimation(CardClip.moveBySea);
        Game.HoldTouch(this);
        Game.DrawAreaPokerResetCoverProcess(this);
        PlaySound(SOUND_LEVEL_HANDCARD_DEAL_ID);
        GUtils.CreateGameParticleEcffect(ParticlePoolIndex.SharkEat, rootPostion);
    }

    internal void SeaWaveChangePokerProcess()
    {
        Sort(Layer.Effects, AboveThePile);
        pSetScript.FlopChangeBackProcess(true);
        GUtils.CreateGameParticleEcffect(ParticlePoolIndex.SeaWave, Game.m_CollectPostion);
    }

    internal void WashOutBySeaWaveDoneProcess()
    {
        Game.ResetCanTouchCard(this);
        Game.MagicEyeBaseInitProcess();
        Node.Destroy();
    }

    /// <summary>
    /// The card flies to the pile before its kind is acted on, so a bonus card caught in a sweep
    /// still pays out.
    /// </summary>
    protected virtual void FlopAreaCollectByBlackOrRedCardAction()
    {
        SweepToPile();
        SpecialPokerByRadomCreatedCollectProcess();
    }

    /// <summary>The card keeps its kind, but its ice is seen to shatter and stays behind.</summary>
    void FlopAreaCollectByIceCardAction()
    {
        GUtils.CreateGameParticleEcffect(ParticlePoolIndex.DestoryIce, rootPostion);
        // Unlike the colour sweep, this path does not go on to the kind's effect.
        pSetScript.Under.Active = pSetScript.Over.Active = false;
        SweepToPile();
    }

    void SweepToPile()
    {
        // Recorded before the card leaves. The streak rises once for each card, so a sweep of
        // three raises it three times.
        Game.RecordMove(canBeUndone: false);
        FlyToPile();
        PlaySound(SOUND_LEVEL_CARD_CLEAR_ID);
        Game.StreakChangeGameEvent(StreakChange.Rise, rootPostion);
    }

    /// <summary>
    /// Kinds without a case here, such as a plain card, do nothing more.
    /// </summary>
    void SpecialPokerByRadomCreatedCollectProcess()
    {
        switch (pType)
        {
            case PokerType.Bouns:
                GameUiMgr.Instance?.CreateStreakUiEcffect(AwardPopType.BONUSPOKER, rootPostion);
                Game.SendScrollTipsMessage(ScrollTipsType.GetBonus);
                PlaySound(SOUND_CARD_BOUNS_CLEAR_ID);
                Game.ResetFlopPokerTimes();
                break;
            case PokerType.Black:
                Spend(CardBursts.BlackSweep, SOUND_CARD_BLACK_CLEAR_ID);
                Game.BlackOrRedCardProcess(isRed: false);
                break;
            case PokerType.Red:
                Spend(CardBursts.RedSweep, SOUND_CARD_RED_TRIGGER_ID);
                Game.BlackOrRedCardProcess(isRed: true);
                break;
            case PokerType.Flower:
                Spend(CardBursts.Petals, SOUND_CARD_FLOWER_TRIGGER_ID);
                Game.TouchFlowerCardCreatePokerProcess(FlowerCards);
                Game.MagicEyeBaseInitProcess();
                Game.SendShowGameEndEventMessage(false);
                break;
            case PokerType.Volcano:
                Spend(CardBursts.Embers, SOUND_CARD_COLCANO_ID);
                Game.StartVolcano(isBooster: false);
                break;
            // Half a second has passed since the card landed, so the level may be over or the card
            // gone from the pile. In either case nothing is spent.
            case PokerType.DesIce when Game.IsPlaying && Game.m_CollectPokerList.Contains(this):
                Spend(CardBursts.Frost, SOUND_CARD_ICE_CLEAR_ID);
                Game.DesIceCardProcess();
                break;
        }
    }

    /// <summary>
    /// Shared by the kinds that are used up. It runs before the kind's own process, which therefore
    /// starts after the card has been discarded.
    /// </summary>
    void Spend(IReadOnlyList<ParticleEffect> burst, int sound)
    {
        LevelEffects.Burst(burst, Game.m_CollectPostion);
        PlaySound(sound);
        Game.MagicEyeDisappearProcess();
        Game.DiscardFromPile(this);
    }

    void DownEnd()
    {
        // The node is only hidden, not destroyed. With the flag cleared, the card can be placed in
        // the fan again.
        m_IsCollecting = false;
        Node.Active = false;
    }
}
