/*
 * Answers the calls that the level makes to its display, and keeps the states moving by calling
 * back into MgrGame.Current. The bars report their end after a delay, while the guide and its gift
 * pass control back at once. The streak's count is also kept here; many of the other methods have
 * empty bodies.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

// Stands in for the display around the table.
public sealed partial class MgrGame
{
    public GMagicEye? m_EyeBase { get; }
    public List<int> BoosterSlots => GUtils.SplitStringConnectByCommaToIntList(m_LevelData.ItemList ?? "0");
    /// <summary>
    /// A break sets the streak to 0, a rise adds m_StreakChangeCount and any other change takes it
    /// off: at 2 points a card, 4 becomes 6 or 2.
    /// </summary>
    public void StreakChangeGameEvent(StreakChange sType, Vector2 pokerPostion) =>
        m_StreakNum = sType == StreakChange.Break ? 0 : m_StreakNum + (sType == StreakChange.Rise ? 1 : -1) * m_StreakChangeCount;
    public void SendStreakChangeEventMessage(StreakChange cType) { }
    public void MagicEyeBaseInitProcess() { }
    public void MagicEyeDisappearProcess() { }
    public void NewGuideProcess() { }
    public void DelayTimeNotOperationProcess() { }
    public void ConfimLevelNewGuideTimes() { }
    public void ShowExitGuide() { }
    public void GetWatchAdFreeData() { }
    public void EndLessModeLevelComplete() { }
    public void GameResultProcessNormalMode() { }
}

public sealed class GMagicEye
{
    public void Vanish() { }
}

static class HudEffects
{
    public static Template Template(ParticlePoolIndex slot) => () => new Node();
}

public sealed class GameUiMgr : Component
{
    public static GameUiMgr? Instance => Run.Current.Optional<GameUiMgr>();
    public static Node Build() => new Node().With(new GameUiMgr());
    /// <summary>
    /// If the level is decided within these 1.5 seconds, the callback finds another state and does
    /// nothing.
    /// </summary>
    public void GameUiInScenceProcess() => After(1.5f, MgrGame.Current.UiAnimationEndProcess);
    public void GameUiOutScenceProcess(bool isFirst) { }
    public void ShowGuideProcess() => MgrGame.Current.ChangeStateToShowPokerIn();
    public void ShowTypeOneGuideRewardProcess()
    {
        MgrGame.Current.PetSkillStatusProcess();
        // While the flag is up only cards lifted by a guide take touches, so it has to be down for
        // play.
        MgrGame.Current.m_IsShowGameGuide = false;
    }
    public void CloseGuideView() { }
    public void PropAddTimeProcess() { }
    public void CreateStreakUiEcffect(AwardPopType awardType, Vector2 postion, Vector2 uiPos = default) { }
    protected override void Created() => Provide(this);
}
