using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

// What follows when a card has left the layout or the draw pile, and how a level is decided. It is decided only once.
public sealed partial class MgrGame
{
    public void FlopAreaPokerResetCoverAndFlopNewProcess(GPoker collectPoker)
    {
        m_FlopAreaPokerList.Remove(collectPoker);
        if (m_FlopAreaPokerList.Count == 0)
            GameWinningJudgement(isExit: false);

        foreach (var card in m_FlopAreaPokerList)
        {
            if (!card.coverPokers.Remove(collectPoker))
                continue;
            collectPoker.flopPokerList.Add(card);
            if (!card.ShowsWhileCovered)
                card.DoPokerFlopToFront();
        }
    }

    public void DrawAreaPokerResetCoverProcess(GPoker collectPoker)
    {
        m_DrawAreaPokerList.Remove(collectPoker);
        ArrangeDrawPile();
        if (m_DrawAreaPokerList.Count == 0)
            GameWinningJudgement(isExit: false);
    }

    /// <param name="isExit">The player has pressed the exit button.</param>
    public void GameWinningJudgement(bool isExit)
    {
        if (IsOver)
            return;

        if (m_FlopAreaPokerList.Count == 0)
            GameOverProcess(isWin: true);
        else if (m_DrawAreaPokerList.Count > 0)
            AskToLeave();
        else if (isExit)
            GameOverProcess(isWin: false);
        else
            SendShowGameEndEventMessage(true);
    }

    /// <summary>The player gives up, or the endless clock has run out.</summary>
    public void GiveUp()
    {
        if (IsOver)
            return;
        m_IsEndlessModeOver = true;
        GameOverProcess(isWin: false);
    }

    public void BombEndGameProcess()
    {
        if (IsOver)
            return;
        m_DrawAreaTrans.Active = flopArea.Active = m_BossArea.Active = false;
        GameOverProcess(isWin: false, settlesDrawPile: false);
    }

    public void AskToLeave() => MessageBoxUI.ShowConfirmCancel("GameExitTip1", "", "UITextTips", null, _ => LeaveWithoutResult(), null);

    /// <summary>Goes to the hall. No star, result or failure is recorded.</summary>
    public void LeaveWithoutResult()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        GUtils.ReSetLevelPropStatus();
        GameData.Instance.PlayStatus = GamePalyStatus.NORMAL;
        SceneLoading.ChangeTo(Scenes.Hall);
    }

    /// <summary>Shows or hides the out-of-cards offer. From then on every face comes from the deck.</summary>
    public void SendShowGameEndEventMessage(bool isShow)
    {
        fixedTable = null;
        Post(new ShowGameEndEvent(isShow));
    }

    void GameOverProcess(bool isWin, bool settlesDrawPile = true)
    {
        (m_GameState, m_IsWinGame) = (GameData.EndGameStatus, isWin);
        GameUiMgr.Instance?.GameUiOutScenceProcess(true);
        ResetFlopPokerTimes();
        GameStateChangeSendMessage();
        SendShowGameEndEventMessage(false);
        StartRoutine(EndSequence(settlesDrawPile));
    }
}
