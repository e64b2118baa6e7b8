using static Pellomira.Game.Foundation.Constant.Sound;

namespace Pellomira.Game.CardPlay;

// What a touch does, and how a layout card gets onto the pile.
public partial class GPoker
{
    /// <summary>The layout cards that it lay on when it left, for undo to cover again.</summary>
    public List<GPoker> flopPokerList { get; } = [];

    public virtual void TouchPokerProcess()
    {
        if (pArea == PokerArea.FlopArea && IsReady)
            TouchFlopAreaPokerProcess();
        else if (pArea == PokerArea.DrawArea && m_IsCollected)
            SpecialPokerByRadomCreatedCollectProcess();
        else if (this == Game.NextDrawCard && HasArrived)
            DrawByTouch();
        else
            return;

        if (Game.m_ForceGuideTime >= 0)
            GameUiMgr.Instance?.CloseGuideView();
    }

    public void Shake() => pAnimationCtrl.PlayAnimation(CardClip.WrongRotate);

    protected void TouchFlopAreaPokerProcess()
    {
        if (!UseFreePass() && !Fits(Game.PileRank))
        {
            Shake();
            return;
        }

        SetCollectPokerProcesss();
        SpecialPokerByRadomCreatedCollectProcess();
    }

    /// <summary>Whether the card may go without a look at its rank. The special card on top of the pile is then spent.</summary>
    protected bool UseFreePass()
    {
        if (!m_IsCollectByVolcano && Game.PileTop?.pType.TakesAnyCard() != true)
            return false;

        Game.SpecialCardInDrawAreaDisappearProcess();
        if (!m_IsCollectByVolcano)
            Game.MagicEyeDisappearProcess();
        return m_IsCollectByVolcano = true;
    }

    /// <summary>Takes the card out of the layout and onto the pile, as a move.</summary>
    protected void SetCollectPokerProcesss()
    {
        bool isWave = pType == PokerType.SeaWave;
        Game.RecordMove(canBeUndone: !m_IsCollectByVolcano && !isWave && Game.PileTop is not null);
        FlyToPile();
        if (!isWave)
            PlaySound(SOUND_LEVEL_CARD_CLEAR_ID);
        Game.AddDefoliationPoker(false);
        Game.StreakChangeGameEvent(StreakChange.Rise, rootPostion);
        if (!m_IsCollectByVolcano)
            RemoveHintMarks();
    }

    /// <summary>The card is gone from the layout without reaching the pile.</summary>
    protected void DropOutOfLayout()
    {
        SortAboveTheTable();
        Game.FlopAreaPokerResetCoverAndFlopNewProcess(this);
        OutSceneProcess(isDown: true);
    }

    void FlyToPile()
    {
        JoinPile();
        pAnimationCtrl.DoFlopToDrawArea(isBack: false, CollectFlightEnd);
        pSetScript.FlopChangeBackProcess(true);
        FlopAreaRotateToZeroBySelf(isBack: false);
        Game.FlopAreaPokerResetCoverAndFlopNewProcess(this);
    }

    void CollectFlightEnd()
    {
        SettleOnPile();
        Game.ShowHintsAfterMove();
    }

    protected void JoinPile()
    {
        SortOntoThePile();
        m_IsCollected = m_IsCollecting = true;
        Game.m_CollectPokerList.Add(this);
    }

    protected void SettleOnPile()
    {
        m_IsCollecting = false;
        Game.TidyPile();
    }

    // A guide's marks are the guide's to remove.
    void RemoveHintMarks()
    {
        if (!Game.m_IsInNewGuide)
            Game.MagicEyeDisappearProcess();
    }
}
