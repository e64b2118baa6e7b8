/*
 * Runs the result panel from its first showing to the change of scene. FirstRun fixes the level
 * number, enters a loss or clears earlier ones, and then UpdateResult picks the buttons, starts
 * the counting of the coins and records a win. The adverts report back through the listeners that
 * Shown registers. Each way out sets the play status before it loads the hall, and going on to the
 * next level also moves curLevel forward, so whatever concerns the finished level must be done
 * before that.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

/// <summary>Closes a normal level: shows its stars and coins, enters the outcome in the player's record and leads back to the hall.</summary>
public sealed partial class GameResultUi : Component
{
    const int RatingIslands = 4;
    const int MostRatings = 4;

    /// <summary>
    /// The level that has just ended, until LoadHallScene raises it for NEXT.
    /// </summary>
    int curLevel;

    /// <summary>Set it before the panel is shown.</summary>
    public GameResultData ResultData { get; set; } = new();

    /// <summary>
    /// Null when no quest progress is registered, hence the null-conditional calls.
    /// </summary>
    static IQuestProgress? Quests => Run.Current.Optional<IQuestProgress>();

    protected override void Shown()
    {
        GrowIntoTallView();
        settling.Active = true;
        After(SettleSeconds, Settled);
        // What Hear returns is passed to WhenHidden, which ties the listeners to this showing of
        // the panel.
        WhenHidden(ADManager.Instance.Hear(ADPLAYTYPE.DoubleAwardAD, OnDoublingWatched, OnDoublingFailed));
        WhenHidden(ADManager.Instance.Hear(ADPLAYTYPE.PassLevel, OnSkipVideoOver, OnSkipVideoOver, OnSkipVideoClicked));
    }

    void Settled() => settling.Active = false;

    protected override void FirstRun()
    {
        var (game, player, isWon) = (MgrGame.Current, MgrUser.Instance, ResultData.IsPassLevel);
        VersionCheckNetworkManage.Instance.GetServerTime();
        // Comes first because the title, the loss list, the report and the rating check below all
        // use curLevel.
        curLevel = GameData.Instance.preLevelIndex = GameData.Instance.levelIndex;
        LevelTitle.Say("UITextLevel", curLevel);
        ShowOutcome(isWon);
        if (isWon)
        {
            player.RemoveLevelFailedByList(curLevel);
        }
        else
        {
            Run.Optional<IOfferTrigger>()?.IsFiled = true;
            // Entered before UpdateResult, so OffersSkip counts the loss just suffered.
            player.AddLevelFailedList(curLevel);
        }

        SoundMgr.Instance.PlaySound(isWon ? Constant.Sound.SOUND_LEVEL_WIN_ID : Constant.Sound.SOUND_LEVEL_LOSE_ID);
        Report.GameResult(curLevel, game.m_LevelUseTime, isWon, ResultData.Stars, game.IsFristGame, game.m_IsUseProp, game.m_IsHavePetInScene);
        ShowFiveStarsNotes();
        UpdateResult();
    }

    void UpdateResult()
    {
        ShowInterstitialIfDue();
        // Only stores the number; the reveal at the end of the entrance reads it.
        StarGroup.Stars = ResultData.Stars;
        bool offersSkip = OffersSkip();
        StartRoutine(SetReturnValues());

        var tables = GameDataMgr.Instance;
        // False after a loss and on the last island's final level. A win whose next level lies on
        // an island that is not open keeps it true but still gets no Next button.
        bool leadsOn = ResultData.IsPassLevel && curLevel != tables.IslandDataList[^1].maxLevelId;
        NextButton.Active = leadsOn && tables.GetCopyDataByLevel(curLevel + 1) is { } next && tables.GetIslandDataById(next.Island)?.Open == 1;
        SkipButton.Active = !leadsOn && offersSkip;
        // Replay stands beside Next or Skip; with neither, the centred one takes its place, so
        // exactly one of the two replay buttons is active.
        ReplayButton.Active = NextButton.Active || SkipButton.Active;
        ReplayButtonCenter.Active = !ReplayButton.Active;
        UpdateUserInfo();
    }

    void UpdateUserInfo()
    {
        if (ResultData.IsPassLevel)
            RecordWin(ResultData.Stars);
    }

    /// <summary>
    /// Serves an earned win and, with one star, a level skipped by video. It reads curLevel, so
    /// PassLevel calls it before LoadHallScene moves on.
    /// </summary>
    void RecordWin(int stars)
    {
        Quests?.SetGameDataByQuestTarget(ConditionType.Win, 1);
        Quests?.SetGameDataByQuestTarget(ConditionType.ChapterWin, 1);
        Quests?.SetGameDataByQuestTarget(ConditionType.Star, stars);
        MgrUser.Instance.GameLevelCleanSuccess(stars, curLevel);
    }

    IEnumerable<Wait> SetReturnValues()
    {
        // The amounts are set at 0.5, 0.9, 1.3 and 1.7 seconds, each about when the one before has
        // finished its 0.4 seconds of counting. The offer to multiply the coins comes with the
        // total.
        yield return Wait.Seconds(0.5f);
        ResultCompletion.ResultValue = ResultData.CompleteReward;
        yield return Wait.Seconds(0.4f);
        ResultSpeed.ResultValue = ResultData.SpeedReward;
        yield return Wait.Seconds(0.4f);
        ResultStreaks.ResultValue = ResultData.SteaksReward;
        yield return Wait.Seconds(0.4f);
        ResultWin.ResultValue = ResultData.Total;
        CheckRewardOfShare();
    }

    /// <summary>
    /// Asks for a rating after the last level of every fourth island, until the player has agreed a few times. A build that no
    /// store lists has nowhere to rate it, and does not ask.
    /// </summary>
    void ShowFiveStarsNotes()
    {
        int island = MgrUser.Instance.GetSelectedIsland();
        // Island 8 qualifies and island 6 does not. The last test rejects a level if its island
        // has a later one.
        if (StoreRatingMgr.Instance.StorePage is null
            || island % RatingIslands != 0
            || curLevel < GUtils.GetProfileInt(Constant.Prefs.CUR_SHOW_5STARS_LEVEL)
            || GUtils.GetProfileInt(Constant.Prefs.CUR_SHOW_5STARS_TIMES) >= MostRatings
            || GameDataMgr.Instance.CopyDataList.Any(level => level.Island == island && level.Id > curLevel))
            return;

        // Only agreeing counts and stores the level; declining leaves both values as they were.
        MessageBoxUI.ShowConfirmCancel("EvaluateTip", "", "UITextTips", null, _ =>
        {
            StoreRatingMgr.Instance.GoToCommnet();
            GUtils.CountProfileInt(Constant.Prefs.CUR_SHOW_5STARS_TIMES);
            GUtils.SetProfileInt(Constant.Prefs.CUR_SHOW_5STARS_LEVEL, curLevel);
        }, null);
    }

    void ReplayGame()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        // Both buttons share this handler, so both are disabled against a second click while the
        // hall loads.
        ReplayButton.Interactable = ReplayButtonCenter.Interactable = false;
        LoadHallScene(GamePalyStatus.REPLAY);
    }

    void NextGame()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        NextButton.Interactable = false;
        LoadHallScene(GamePalyStatus.NEXT);
    }

    void CloseEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        CloseButton.Interactable = false;
        GameData.Instance.PlayStatus = GamePalyStatus.NORMAL;
        SceneLoading.ChangeTo(Scenes.Hall);
    }

    void LoadHallScene(GamePalyStatus status)
    {
        GameData.Instance.PlayStatus = status;
        Quests?.IsContinueLevel = status != GamePalyStatus.NORMAL;
        // The increment comes before the call: after level 12, level 13 is selected.
        if (status == GamePalyStatus.NEXT)
            MgrUser.Instance.SetSelectedLevel(++curLevel);
        SceneLoading.ChangeTo(Scenes.Hall);
    }
}
