/*
 * Builds the level when the scene is created and deals it once the scene is open. Created loads
 * the map, makes both sets of cards and the pet, and then waits for the opening event.
 * ChangeStateToShowPokerIn later starts Deal, which brings the cards in and hands over to the
 * bars, whose end leads on to the pet's skills and play.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

// From the scene's creation to the last card of the deal.
public sealed partial class MgrGame
{
    const float PauseBeforeDeal = 0.2f;

    public void ChangeStateToShowPokerIn()
    {
        // Leaving these two states at once means that a second call cannot start another deal.
        if (m_GameState is not (GameData.SceneInStatus or GameData.GameGuideStatus))
            return;
        m_GameState = GameData.ShowPokerInStatus;
        StartRoutine(Deal());
    }

    protected override void Created()
    {
        Provide(this);
        Provide<ILevelState>(this);
        Provide<ILevelClock>(this);
        MgrUser.Instance.GiveFirstPet();
        if (AdSdkManager.Instance.MinLevel <= 0)
            AdSdkManager.Instance.GetAbtConfig(AdPlacement.LevelPassInterstitial);

        int level = GameData.Instance.levelIndex;
        m_IsHavePetInScene = MgrUser.Instance.GetUsingPet() is not null;
        IsFristGame = MgrUser.Instance.GetStarOfLevel(level) <= 0;
        GUtils.SetProfileInt(Constant.Prefs.CUR_FRIST_LEVEL, 1);
        // Without a map no card is made and no opening event is awaited, so the message's button
        // leads back to the hall.
        if (!LoadLevelMap())
        {
            MessageBoxUI.ShowConfirm("LevelUnreadable", "", "UITextTips", null, _ => LeaveWithoutResult());
            return;
        }

        Run.Optional<IQuestProgress>()?.SetGameDataByQuestTarget(ConditionType.Level, 1);
        Run.Optional<IQuestProgress>()?.SetGameDataByQuestTarget(ConditionType.ChapterLevel, 1);
        ConfimLevelNewGuideTimes();
        ConfirmSpecialColorPokerTypeAndProbability();
        FlopAreaPokerPreProcess();
        DrawAreaPokerPreProcess(DrawBatch.LevelStart);
        LoadPet();
        PlayBgSound();
        Listen<UseItemEvent>(OnUseItems);

        // A new player comes here straight from the launch, and not through the curtain.
        if (level == 1 && IsFristGame)
            OnSceneOpen();
        else
            Listen<SceneLoadingOpenEvent>(OnSceneOpen);
    }

    static void PlayBgSound()
    {
        if (GameDataMgr.Instance.GetIslandDataById(MgrUser.Instance.GetSelectedIsland()) is { Music: > 0 } island)
            SoundMgr.Instance.PlayMusic(island.Music);
    }

    /// <summary>
    /// Any missing piece, be it pet, row, figure or template, leaves m_PetObj and m_PetScript null,
    /// and the level goes on without the figure.
    /// </summary>
    void LoadPet()
    {
        if (MgrUser.Instance.GetUsingPet() is not { } pet
            || GameDataMgr.Instance.GetPetDataById(pet.ID) is not { Show: { } figure } row
            || GUtils.LoadModel("Models", figure) is not { } template)
            return;
        m_PetObj = m_PokerLayer.Insert(0, template().At(TableGeometry.PetPlace).Turned(row.Rotation.Z));
        m_PetScript = m_PetObj.Find<IPet>();
    }

    /// <summary>The pet beside the cards, while it is there to be seen.</summary>
    public Node? ShownPet => m_PetObj is { IsShown: true } pet ? pet : null;

    /// <summary>A guide's dialog brings its own princess, so the pet keeps out of sight behind it, and hops back in after.</summary>
    public void PetStepsAside(bool aside)
    {
        const float HopSeconds = 0.35f;
        if (m_PetObj is not { } pet)
            return;
        // A hop still running would go on changing the scale, so it is stopped before the pet is
        // hidden or shown.
        pet.StopTweens();
        pet.Active = !aside;
        if (!aside)
            pet.Scaled(0.3f).ScaleTo(1, HopSeconds, Ease.OutBack);
    }

    IEnumerable<Wait> Deal()
    {
        yield return Wait.Seconds(PauseBeforeDeal);
        PropSelectedBeforeInGameSceneProcess();

        float delay = 0;
        // Each card takes the delay so far and returns the one for the next, so the final value is
        // how long the whole layout needs.
        foreach (var card in m_FlopAreaPokerList)
        {
            card.PutPokerToMoveBeginPostion();
            delay = card.PokerInFlopAreaIntoSceneProcess(delay);
        }
        yield return Wait.Seconds(delay);

        // The level may have been decided during the wait, and going on would overwrite its end
        // state and bring the bars back in.
        if (IsOver)
            yield break;
        DrawAreaPokerIntoSceneProcess(isRevive: false);
        // Set before the bars start, because UiAnimationEndProcess ignores their end in any other
        // state.
        m_GameState = GameData.UiAnimationStatus;
        GameUiMgr.Instance?.GameUiInScenceProcess();
        LoadBoss();
    }
}
