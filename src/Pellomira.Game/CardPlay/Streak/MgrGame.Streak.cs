using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

// Every card cleared from the layout raises the streak, a draw breaks it, and undo takes a step back.
public sealed partial class MgrGame
{
    const int BossLockingStreak = 5;

    public void StreakChangeGameEvent(StreakChange sType, Vector2 pokerPostion)
    {
        if (sType != StreakChange.Rise && m_StreakNum < 0)
            return;

        switch (sType)
        {
            case StreakChange.Break when m_StreakNum > 0:
                m_GetStreakNum = StreakUI.totolNum * m_StreakFlag;
                m_StreakNum = 0;
                break;
            case StreakChange.Undo:
                m_StreakNum -= m_StreakChangeCount;
                break;
            case StreakChange.Rise:
                m_StreakNum += m_StreakChangeCount;
                if (m_StreakNum >= BossLockingStreak)
                    GameUiMgr.Instance?.CreateStreakUiEcffect(AwardPopType.BOSSLOCK, pokerPostion);
                GameUiMgr.Instance?.CreateStreakUiEcffect(AwardPopType.STREAK, pokerPostion);
                break;
        }

        PetCelebrateProcess();
        SendStreakChangeEventMessage(sType);
    }

    public void SendStreakChangeEventMessage(StreakChange cType)
    {
        if (GameData.Instance.PlayMode == GamePalyMode.NORMAL)
            Post(new StreakChangeEvent(m_StreakNum, cType));
    }

    /// <summary>The pet cheers at each multiple of five, or at the first streak past it when cards count twice.</summary>
    void PetCelebrateProcess()
    {
        if (m_IsHavePetInScene && m_StreakNum > 0 && (m_StreakChangeCount == 2 ? m_StreakNum % 10 is 0 or 6 : m_StreakNum % 5 == 0))
            SendPetCelebrateMessage(m_StreakNum);
    }

    void SendPetCelebrateMessage(int streak) => Post(new PetCelebrateEvent(streak));
}
