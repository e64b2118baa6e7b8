/*
 * Sums up a finished normal level for the result panel, and sets the first-win guide status after
 * a win if level one is not yet guided.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

public sealed partial class MgrGame
{
    const int FirstWinGuideId = 0;

    void GameResultProcessNormalMode()
    {
        int speedReward = m_IsWinGame && m_IsGetTimeStar ? m_LevelData.TimeAward : 0;
        // A win with a time award but no full streak flag gets 1 + 1 + 0 = 2 stars.
        GameUiMgr.Instance?.CreateGameResult(new()
        {
            IsPassLevel = m_IsWinGame,
            CompleteReward = m_IsWinGame ? m_RemainPokerRewardCoin + m_LevelData.CompletionAward : 0,
            SpeedReward = speedReward,
            SteaksReward = m_StreakRewardCoin,
            Stars = m_IsWinGame ? 1 + (speedReward > 0 ? 1 : 0) + (m_StreakFlag == StreakUI.BarCount ? 1 : 0) : 0,
        });
        if (m_IsWinGame && !GameDataMgr.Instance.IsLevelOneGuided())
            MgrUser.Instance.SetGuideStatus(FirstWinGuideId, true);
    }
}
