/*
 * Runs a level as a state machine around m_GameState. Some changes come from outside, through
 * OnSceneOpen, UiAnimationEndProcess and EnterPlay, while Step acts on the states that wait for a
 * guide, a gift or a press. Most of these methods check the state first, so a late or repeated
 * call does nothing. The order is guide, deal, bars, gift, pet skills, play; an endless level
 * skips the guide and so the gift.
 */
using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

/// <summary>
/// The level scene's manager. It builds the level and leads it through its states: the guide, the deal, the bars coming in,
/// the guide's gift, the pet's skills, play, and the end sequence.
/// </summary>
public sealed partial class MgrGame : Component, ILevelState, ILevelClock
{
    /// <summary>
    /// Set only when the level needs a guide; while it is null there is no reward to show.
    /// </summary>
    GGuideData? levelGuide;
    IPet? m_PetScript;
    Node? m_PetObj;

    /// <summary>Null outside the level scene.</summary>
    public static MgrGame? Instance => Run.Current.Optional<MgrGame>();

    /// <summary>For what lives only inside the level scene.</summary>
    public static MgrGame Current => Run.Current.Get<MgrGame>();

    public int m_GameState { get; private set; }

    public bool IsPlaying => m_GameState == GameData.InGameStatus;

    public bool IsOver => m_GameState is GameData.EndGameStatus or GameData.ExitGameStatus;

    /// <summary>The parent of the cards, the pet and the boss.</summary>
    public Node m_PokerLayer => Node;

    public ObjectPools m_GamePools { get; } = LevelEffects.NewPools();

    static bool IsEndless => GameData.Instance.PlayMode == GamePalyMode.ENDLESS;

    /// <summary>
    /// The manager is made first because its boss mask and pools become children of the very node
    /// that it is attached to.
    /// </summary>
    public static Node BuildScene()
    {
        var game = new MgrGame();
        return new Node(
            new Node(game.m_BossMask, new Node().Named("Effects").Sorted(Layer.Effects).With(game.m_GamePools)).Named("Table").With(game),
            GameBgSet.Build(),
            PlayBackUi.Build(),
            GameUiMgr.Build());
    }

    /// <summary>
    /// Created calls this directly, without an event, for a new player's first level. The state
    /// check makes it work only once.
    /// </summary>
    public void OnSceneOpen(SceneLoadingOpenEvent? opened = null)
    {
        if (m_GameState != GameData.SceneInStatus)
            return;
        if (IsEndless)
            ChangeStateToShowPokerIn();
        else
            m_GameState = GameData.GameGuideStatus;
    }

    /// <summary>The bars have come in.</summary>
    public void UiAnimationEndProcess()
    {
        if (m_GameState != GameData.UiAnimationStatus)
            return;
        // With a reward, clearing the flag lets the next Step show the gift; without one the level
        // goes straight to the skills.
        if (string.IsNullOrEmpty(levelGuide?.Reward))
            PetSkillStatusProcess();
        else
            (m_GameState, m_IsShowGameGuide) = (GameData.ShowGuideReward, false);
    }

    public void PetSkillStatusProcess()
    {
        if (IsOver)
            return;
        // The pet calls EnterPlay itself when its skills have been shown, so play must not start
        // here too.
        if (m_PetScript is not null)
        {
            m_GameState = GameData.ShowPetSkill;
            m_PetScript.PetSkillActiveProcess();
            return;
        }

        // A pet is in use but its figure could not be made. That is logged, and play starts
        // without it.
        if (m_IsHavePetInScene)
            Run.Log.LogError("Pet do not Exist");
        EnterPlay();
    }

    /// <summary>Does nothing once the level has been decided.</summary>
    public void EnterPlay()
    {
        if (IsOver)
            return;
        m_GameState = GameData.InGameStatus;
        GameStateChangeSendMessage();
    }

    public void SendTimeCounterPauseMessage(bool isPause) => Post(new TimeCounterPauseResumeEvent(isPause));

    public void SendPetSkillReleaseMessage(GPetSkillData sData) => Post(new PetSkillReleaseEvent(sData));

    public void SendScrollTipsMessage(ScrollTipsType tipsType) => Post(new ScrollTipsInGameEvent(tipsType));

    protected override void Step()
    {
        switch (m_GameState)
        {
            case GameData.GameGuideStatus when !m_IsShowGameGuide:
                ShowLevelGuideOrDeal();
                break;
            // Raising the flag before the gift is shown keeps this case from matching again, so
            // the sound and the gift come once.
            case GameData.ShowGuideReward when !m_IsShowGameGuide:
                m_IsShowGameGuide = true;
                SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_GUIDE_REWARD_ID);
                GameUiMgr.Instance?.ShowTypeOneGuideRewardProcess();
                break;
            case GameData.InGameStatus:
                TouchCardUnderPointer();
                DelayTimeNotOperationProcess();
                break;
        }
    }

    /// <summary>
    /// With a guide the state is left alone here, so Step comes back until the guide raises
    /// m_IsShowGameGuide or moves the level on.
    /// </summary>
    void ShowLevelGuideOrDeal()
    {
        if (GameDataMgr.Instance.ConfirmLevelNeedGuideByLevelIdProcess(GameData.Instance.levelIndex))
        {
            levelGuide = GameData.Instance.GameGuideData;
            GameUiMgr.Instance?.ShowGuideProcess();
        }
        else
        {
            ChangeStateToShowPokerIn();
        }
    }

    /// <summary>
    /// The new state must be set before the call, since it is what listeners are sent. The end of a
    /// level is posted too, but the video offer and the exit guide belong to play only.
    /// </summary>
    void GameStateChangeSendMessage()
    {
        Post(new ChangeGameStateEvent(m_GameState));
        if (!IsPlaying)
            return;
        GetWatchAdFreeData();
        ShowExitGuide();
    }
}
