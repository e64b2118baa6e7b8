/*
 * Plays out the end of a decided level as one timed routine. GameOverProcess starts EndSequence
 * after it has set the state and m_IsWinGame, which the steps here read. The draw cards left over
 * are settled first, then the table is cleared, the bars leave, any awards show, and the result
 * for the mode comes last.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

// From the decision to the result.
public sealed partial class MgrGame
{
    const float EndStepSeconds = 0.5f;
    const float PetLeaveSeconds = 0.45f;
    const float PetLeaveDrop = 0.35f;

    IEnumerable<Wait> EndSequence(bool settlesDrawPile)
    {
        // The move that decided the level has yet to finish.
        yield return Wait.Frame;
        GameUiMgr.Instance?.CloseGuideView();
        if (settlesDrawPile)
        {
            // In an endless run that is over the pile is hidden, and its being inactive skips the
            // loop, so the cards left earn nothing.
            DestoryBoss();
            m_DrawAreaTrans.Active = !(IsEndless && m_IsEndlessModeOver);
            float interval = GameDataMgr.Instance.Config.GetFloatValue(ConfigKey.SettlingIntervalTime);
            while (m_DrawAreaTrans.Active && m_DrawAreaPokerList.Count > 0)
            {
                yield return Wait.Seconds(interval);
                SettleNextDrawCard();
            }
        }

        yield return Wait.Seconds(EndStepSeconds);
        ClearTable();

        yield return Wait.Seconds(EndStepSeconds);
        if (IsEndless)
            GameUiMgr.Instance?.GameUiOutScenceProcess(true);
        GameUiMgr.Instance?.GameUiOutScenceProcess(false);
        if (m_IsWinGame && !IsEndless)
            GameUiMgr.Instance?.CreateStreakUiEcffect(AwardPopType.GOODGAME, default);

        yield return Wait.Seconds(EndStepSeconds);
        if (m_IsGetTimeStar && !IsEndless)
            GameUiMgr.Instance?.CreateStreakUiEcffect(AwardPopType.TIMEBONUS, default);

        yield return Wait.Seconds(EndStepSeconds);
        GUtils.ReSetLevelPropStatus();
        if (IsEndless)
            EndLessModeLevelComplete();
        else
            GameResultProcessNormalMode();

        yield return Wait.Frame;
        // IsOver holds for this state as for the one before it, so the level cannot be decided
        // again.
        m_GameState = GameData.ExitGameStatus;
    }

    /// <summary>
    /// The caller makes sure that a card is left. Each one adds m_StreakChangeCount to the streak:
    /// 6 cards at 2 points add 12.
    /// </summary>
    void SettleNextDrawCard()
    {
        var card = NextDrawCard!;
        m_DrawAreaPokerList.Remove(card);
        card.Hide();
        m_StreakNum += m_StreakChangeCount;
        GameUiMgr.Instance?.CreateStreakUiEcffect(AwardPopType.SURPLUS, card.rootPostion);
    }

    void ClearTable()
    {
        MagicEyeDisappearProcess();
        foreach (var card in m_CollectPokerList)
        {
            if (m_IsWinGame && card == PileTop)
                card.MoveDownWhenGameOver();
            else
                card.Hide();
        }

        // The pet stays only while an endless run goes on to its next level.
        m_FlopAreaPokerList.ForEach(card => card.OutSceneProcess(isDown: false));
        if (!IsEndless || m_IsEndlessModeOver)
            PetLeavesTable();
    }

    // The result brings its own figure, and the pet would stand beside it, dimmed, behind the veil.
    void PetLeavesTable()
    {
        if (m_PetObj is not { } pet)
            return;
        pet.MoveBy(new(0, -PetLeaveDrop), PetLeaveSeconds, Ease.InBack);
        pet.FadeTo(0, PetLeaveSeconds, Ease.InQuad).Then(() => pet.Active = false);
    }
}
