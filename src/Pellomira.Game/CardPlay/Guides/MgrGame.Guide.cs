using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

// When the hints come: after every move of the first level, and later whenever the player has been idle for a while.
public sealed partial class MgrGame
{
    public void ConfimLevelNewGuideTimes()
    {
        var config = GameDataMgr.Instance.Config;
        m_LevelGuideDelay = config.GetIntValue(ConfigKey.LevelGuideDelay);
        if (GameData.Instance.levelIndex == 1 && MgrUser.Instance.GetStarOfLevel(1) <= 0)
        {
            m_DrawAreaGuideTimes = m_FlopAreaGuideTimes = config.GetIntValue(ConfigKey.LevelOneFlopTipTimes);
            m_ForceGuideTime = config.GetIntValue(ConfigKey.GuideFirstLevelForceSteps);
            m_IsNeedRemindGuide = false;
        }
        else
        {
            GetLevelNewGuideTimes();
        }
    }

    public void GetLevelNewGuideTimes()
    {
        m_DrawAreaGuideTimes = m_LevelData.ClearTipTimes;
        m_FlopAreaGuideTimes = m_LevelData.FlopTipTimes;
        m_IsNeedRemindGuide = m_LevelData.FlopTipTimes > 0;
    }

    /// <summary>The first level shades the table with a hint after every move.</summary>
    public bool HintsFollowEveryMove => GameData.Instance.levelIndex == 1 && !m_IsUsedMagicEyes && !m_IsNeedRemindGuide;

    public void NewGuideProcess()
    {
        if (HintsFollowEveryMove && !IsOver)
            GameUiMgr.Instance?.ShowNewGuideProcess(GuideType.FirstLevelHint);
    }

    public void DelayTimeNotOperationProcess()
    {
        if (!m_IsNeedRemindGuide || m_IsShowGameGuide || m_IsUsedMagicEyes || (m_FlopAreaGuideTimes <= 0 && m_DrawAreaGuideTimes <= 0))
            return;
        m_GuideDelayCounter += DeltaTime;
        if (m_GuideDelayCounter < m_LevelGuideDelay)
            return;
        m_GuideDelayCounter = 0;

        // A player who is looking at a dialog or at a sweep is not idle.
        if (m_CanTouchCard && Run.Pointer.WidgetAt(m_CollectPostion) is null)
            GameUiMgr.Instance?.ShowNewGuideProcess(GuideType.IdleHint);
    }

    public void ShowExitGuide()
    {
        // A player who opened the profile early is already further along the way out, and another guide holds the screen.
        if (!HandGuides.IsExitGuideDue || GameUiMgr.Instance is not { m_IsGuided: false } hud || Run.Find<PlayerInfo>() is not null)
            return;
        if (Run.Find<PlayerMenu>() is { } topBar)
            hud.ShowHallGuide(HandGuides.Exit, topBar.GetHeadPosition(), isActive: false);
    }
}
