using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

// Endless mode chains random levels against one clock. Each level is a fresh scene, so the run's state lives in GameData.
public sealed partial class MgrGame
{
    public void EndLessModeLevelComplete()
    {
        var data = GameData.Instance;
        data.EndlessGold += m_StreakRewardCoin;
        if (m_IsWinGame && data.EndlessTime > 0)
        {
            data.EndlessRound++;
            SendEndlessChangeRoundMessage();
        }
        else
        {
            GameUiMgr.Instance?.EndlessModeRewardShow();
        }
    }

    void SendEndlessChangeRoundMessage() => Post(new EndLessChangeRoundEvent());
}
