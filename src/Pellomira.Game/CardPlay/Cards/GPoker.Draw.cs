/*
 * Takes a card from the draw pile to the collected pile. TouchDrawAreaPokerProcess settles the
 * card's kind, records the move, joins the pile and starts the slide, and moveEnd finishes the
 * work on landing. Touch is held for the card from the start of the slide. An ordinary or
 * pile-special card settles and releases it, while an ice breaker waits and then sets off its
 * effect.
 */
using Pellomira.Game.Foundation;
using static Pellomira.Game.Foundation.Constant.Sound;

namespace Pellomira.Game.CardPlay;

// Drawing: what the card turns out to be, and its way to the pile.
public partial class GPoker
{
    /// <summary>The streak that undoing its draw gives back.</summary>
    int saveSterek;

    public void TouchDrawAreaPokerProcess()
    {
        // The kind must be known first, because the undo record, the landing and the guide all
        // depend on it.
        RevealKind();
        Game.SpecialCardInDrawAreaDisappearProcess();
        Game.OpenDrawAreaWrongProcess(Game.PileRank);

        // Recorded before JoinPile, so PileTop still speaks of the pile without this card. A
        // special card, or the first card of a pile, cannot be undone.
        Game.RecordMove(canBeUndone: pType == PokerType.Normal && Game.PileTop is not null);
        JoinPile();
        pAnimationCtrl.Slide(Game.m_CollectPostion, QuickMove, then: moveEnd);
        pAnimationCtrl.PlayAnimation(CardClip.DrawFlop);
        Game.HoldTouch(this);
        Game.DrawAreaPokerResetCoverProcess(this);
        PlaySound(SOUND_LEVEL_HANDCARD_DEAL_ID);

        // Must be read before the Break below ends the streak. Only the part within the current
        // round of totolNum is kept.
        if (Game.m_StreakFlag < StreakUI.BarCount)
            saveSterek = Game.m_StreakNum % StreakUI.totolNum;
        Game.StreakChangeGameEvent(StreakChange.Break, rootPostion);
        RemoveHintMarks();
    }

    void DrawByTouch()
    {
        TouchDrawAreaPokerProcess();
        After(0.2f, InovkChangeValueByChangeType);
    }

    void InovkChangeValueByChangeType()
    {
        Game.ChangeValueByChangeType(isHuiTui: false);
        Game.AddDefoliationPoker(true);
        if (Game.m_FlopAreaPokerList.Exists(card => card.pType is PokerType.ChangeValue or PokerType.Defoliation))
            Game.MagicEyeBaseInitProcess();
    }

    void RevealKind()
    {
        // An ice breaker already has its kind, so it is only announced. For other cards protection
        // comes first, and a card that was given a helpful face does not roll for a special kind.
        if (pType == PokerType.DesIce)
        {
            Game.SendScrollTipsMessage(ScrollTipsType.IceBrokenProp);
        }
        else if (!PokerInDrawAreaGetProtect() && ConfirmDrawSpecialPoker() is var kind and not PokerType.Normal)
        {
            // The kind is cast by number, so each kind that can be rolled needs a ScrollTipsType
            // of the same value.
            Game.SendScrollTipsMessage((ScrollTipsType)kind);
            ResetSpecilaPokerRandom(kind);
        }
    }

    /// <summary>True when the card was given another face, one that a free card fits.</summary>
    bool PokerInDrawAreaGetProtect()
    {
        if (Game.ProtectedFaceFor(pokerNum) is not { } face)
            return false;
        (pokerNum, pColor) = face;
        SetPokerInfo();
        return true;
    }

    /// <summary>
    /// With no card or one card on the pile there is no roll, so the first draws stay plain.
    /// </summary>
    PokerType ConfirmDrawSpecialPoker() => Game.m_CollectPokerList.Count > 1 ? Game.RollSpecialKind() : PokerType.Normal;

    void moveEnd()
    {
        if (pType.IsPileSpecial())
            LevelEffects.Burst(CardBursts.SpecialDrawn, Game.m_CollectPostion);
        if (pType == PokerType.GoldenIdol)
            PlaySound(SOUND_CARD_GOLDEN_SHOW_ID);
        if (pType == PokerType.DesIce)
        {
            // The return skips settling; the effect spends the card from the pile after it has
            // been seen for half a second.
            After(0.5f, SpecialPokerByRadomCreatedCollectProcess);
            return;
        }

        SettleOnPile();
        SpecialCardGuideProcess();
        Game.ResetCanTouchCard(this);
        Game.MagicEyeBaseInitProcess();
        After(0.15f, CreateNewGuideAtterDraw);
    }

    void SpecialCardGuideProcess()
    {
        if (pType.IsPileSpecial() && Game.IsPlaying && GameDataMgr.Instance.ConfirmItemNeedGuideByTriggerProcess((int)pType))
            GameUiMgr.Instance?.ShowGuideProcess();
    }

    void CreateNewGuideAtterDraw() => Game.NewGuideProcess();
}
