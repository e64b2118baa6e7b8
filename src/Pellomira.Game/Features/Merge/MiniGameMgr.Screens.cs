/*
 * Takes the player from the hall to the board and back. The hall's button opens the guide or the
 * warning over the hidden map; starting from the guide resets the game, builds the cells and plays
 * the board's clip, whose end brings in the side panel, and that panel in turn begins play. A game
 * that is over passes through timed steps: the end tips, the awards on the tiles, then the board's
 * way out and the award panel. Leaving by the dialog goes through exitMiniGame, which saves and
 * puts the hall back.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

// The way from the hall to the board, and back by the exit dialog or by the result.
public sealed partial class MiniGameMgr
{
    const string BoardIn = nameof(BoardIn);
    const string BoardOut = nameof(BoardOut);
    const float EndTipsSeconds = 1;
    const float AwardsOnBoardSeconds = 2;

    /// <summary>Where on the board the game panel comes to rest.</summary>
    readonly Node flag = new Node().Named(nameof(flag));
    readonly Animator miniBgAnimator = new();
    readonly MiniGameAwardUi awardUi;
    bool isBgShowIn;

    public Dialog MiniGameGuideObj { get; }

    public Node MiniGameWaringObj { get; }

    public Node MiniGameUiObj => m_MiniGameUiCtrl.Node;

    public MiniGameAdUi MiniGameADUiCtrl { get; }

    public Node MiniGameAwardObj => awardUi.Node;

    MgrGameHall Hall => Run.Get<MgrGameHall>();

    public void StartMiniGameGuide(bool isStart) => ShowOverHall(MiniGameState.ShowGuide, MiniGameGuideObj, isStart);

    public void StartMiniGameWaring(bool isStart) => ShowOverHall(MiniGameState.Waring, MiniGameWaringObj, isStart);

    /// <summary>Hides or shows the map with all that stands on it.</summary>
    public void SetPokerObjsStatusProcess(bool isStartMini) => Hall.IsLandObj?.Parent?.Active = !isStartMini;

    /// <summary>
    /// Closing the guide leaves the kept board untouched, because neither a reset nor a save runs
    /// here.
    /// </summary>
    public void onClickGuideClose()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        Hall.isGuide = false;
        StartMiniGameGuide(false);
        m_IsShowMiniGame = false;
    }

    public void onClickGuideStart()
    {
        GameData.Instance.PlayStatus = GamePalyStatus.NORMAL;
        Hall.isGuide = false;
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);

        // The order matters: the reset puts m_IsShowMiniGame and isBgShowIn to false, so both are
        // raised only further down, and the cells must exist before InitGamePlay puts tiles in
        // them.
        InitMiniGameVarible();
        InitBlanksPos();
        MiniGameGuideObj.Active = false;
        MiniGameUiObj.Active = true;
        m_MiniGameUiCtrl.InitMiniGameUi();

        m_MiniGameStates = MiniGameState.StartAnimation;
        MiniGameBg.Active = true;
        miniBgAnimator.Play(BoardIn);
        (m_IsShowMiniGame, isBgShowIn) = (true, true);
        input.ResetVariable();
    }

    public void MiniGameUiShowIn() => m_MiniGameUiCtrl.ShowIn(flag.WorldPosition);

    /// <summary>
    /// Both clips end here, and isBgShowIn tells them apart: the board stays after BoardIn and is
    /// hidden after BoardOut.
    /// </summary>
    public void MiniGameBgAnimationDone() => MiniGameBg.Active = isBgShowIn;

    public void ShowMiniGameWatchAD(bool isShow)
    {
        MiniGameADUiCtrl.Node.Active = isShow;
        // An offer counts when it is shown, whether or not a video is watched, so after three of
        // them ConfirmGameStepStatus goes to the result.
        if (isShow)
            m_VideoTime++;
    }

    /// <summary>Only on a board at rest: the dialog then covers it, so nothing changes before the player has chosen.</summary>
    public void onClickMiniGameClose()
    {
        if (m_MiniGameStates != MiniGameState.Play || !m_CanOperate)
            return;
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        CloseMiniGameProcess();
    }

    public void CloseMiniGameProcess() => MessageBoxUI.ShowConfirmCancelWithClose(
        "MergeLeave", "", "UITextTips", null, onConfirm: _ => GiveUp(), onCancel: _ => exitMiniGame(), "MergeGiveUp", "MergeKeep");

    public void exitMiniGame()
    {
        // The save reads numbers and places from the tiles, so it comes before they are destroyed.
        SaveMiniGameData();
        StartMiniGameGuide(false);
        MiniGameWaringObj.Active = MiniGameUiObj.Active = MiniGameAwardObj.Active = MiniGameBg.Active = false;
        // The flag is spared because it is built once and marks the panel's resting place in the
        // next game too.
        foreach (var tile in MiniGameBg.Children.Where(child => child != flag))
            tile.Destroy();
    }

    public void ChangeToGameResult()
    {
        (m_MiniGameStates, isMiniGameOver) = (MiniGameState.Rseult, true);
        m_MiniGameUiCtrl.ShowMiniGameEndTips(isDisappear: false);
        // The server's time is fetched while the tips and awards are still showing, so that the
        // answer is often there before the player leaves.
        StartRoutine(ServerTime.Fetch(StartCoolDown));
        After(EndTipsSeconds, GetResultAward);
    }

    public void GetResultAward()
    {
        foreach (var tile in Tiles)
            tile.SetElementMergeChange(isAward: true);
        m_MiniGameUiCtrl.ShowMiniGameEndTips(isDisappear: true);
        After(AwardsOnBoardSeconds, ShowResultUi);
    }

    public void ShowResultUi()
    {
        // Each tile gets its own square as the target, unlike in a merge, where it goes to its
        // partner's.
        foreach (var tile in Tiles)
            tile.SetElementMergeDisappera(tile.initX, tile.initY);
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_MINIGAME_RESULT_ID);
        miniBgAnimator.Play(BoardOut);
        // Lowered before BoardOut ends, since MiniGameBgAnimationDone reads it then.
        isBgShowIn = false;
        m_MiniGameUiCtrl.ShowOut();
        MiniGameAwardObj.Active = true;
        awardUi.InitAWard();
    }

    public void EndGameCloseUiProcess() => Post(new MiniGameStartCounter());

    /// <summary>
    /// The board comes up from -900, overshoots to 14 at 0.34 s and settles at -8 at 0.5 s, while
    /// its tilt goes from -14 over 2 to 0. MiniGameUiShowIn waits for the end because it reads the
    /// flag's world position, which moves with the board.
    /// </summary>
    void AddBoardClips()
    {
        const float Rest = -8, Away = -900, Landing = 0.5f;
        miniBgAnimator.Add(new Clip(BoardIn, Landing)
            .Y(MiniGameBg, (0, Away), (0.34f, Rest + 22, Ease.OutCubic), (Landing, Rest))
            .Rotation(MiniGameBg, (0, -14), (0.34f, 2, Ease.OutCubic), (Landing, 0))
            .AtEnd(MiniGameUiShowIn).AtEnd(MiniGameBgAnimationDone));
        miniBgAnimator.Add(new Clip(BoardOut, 0.4f)
            .Y(MiniGameBg, (0, Rest), (0.4f, Away, Ease.InBack))
            .Rotation(MiniGameBg, (0, 0), (0.4f, 10, Ease.InQuad))
            .AtEnd(MiniGameBgAnimationDone));
    }

    void ShowOverHall(MiniGameState state, Node screen, bool isStart)
    {
        // The state is set on closing as well, so after exitMiniGame it is ShowGuide and no longer
        // Play or Rseult; StartCoolDown relies on that.
        m_MiniGameStates = state;
        SetPokerObjsStatusProcess(isStart);
        MiniGameCover.Active = screen.Active = isStart;
    }

    void GiveUp()
    {
        // Set before the exit so that SaveMiniGameData stores an empty record instead of the
        // board. This way skips ChangeToGameResult, so no end time is fetched.
        isMiniGameOver = true;
        exitMiniGame();
    }

    void StartCoolDown(ServerTime now)
    {
        // Saved before the event is posted, because the hall's button reads this entry to work out
        // the time left.
        now.Save(Constant.Prefs.CUR_UPDATE_SERVER_TIME_MINIGAME);

        // A slow answer may come after the awards were collected, when the button has already asked in vain.
        if (m_MiniGameStates != MiniGameState.Rseult)
            EndGameCloseUiProcess();
    }
}
