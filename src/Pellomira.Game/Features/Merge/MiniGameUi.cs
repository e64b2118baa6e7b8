/*
 * Shows the moves left, the prize for each tile value and the closing ribbon, and carries the game
 * from the board's arrival into play. InitMiniGameUi parks the panel out of view; ShowIn slides it
 * to the board's flag, EndShowIn counts the moves up, and after a short delay InitGamePlay sets
 * the Play state and fills the board. The count itself lives in the game object, and this panel
 * changes it and displays it.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>What stands around the board: the moves that are left, what each tile pays, and the word that ends a game.</summary>
public sealed class MiniGameUi : Component
{
    const float SlideSeconds = 0.1f;
    const float PlayDelay = 0.3f;
    const float StepPulseSeconds = 0.05f;
    const float EndTipsSeconds = 0.3f;
    const float Side = 474;

    static readonly Vector2 OutOfView = new(0, 900);

    readonly MiniGameMgr game;
    readonly GameResultItem setpNumText = new(Lettering.Golden(66), 170) { IsGold = false };
    readonly Node stepPulse;
    readonly Node m_GameOverTipsTrans;

    public MiniGameUi(MiniGameMgr game)
    {
        this.game = game;
        // One slot for each row of the data, so a new row brings its own slot; SetAwardData then
        // expects row ids that run from 1 without gaps.
        awardTrans = [.. GameDataMgr.Instance.MiniGameDataList.Select(_ => new MiniGameAwardSlot())];
        new Canvas(
            new Sprite("Merge/MovesSign").At(-Side, 130).Holding(
                Kit.Text("MergeMoves", Lettering.Outlined(28, Palette.Coral), 170).At(0, 54),
                stepPulse = new Node(setpNumText.Node).At(0, -22)),
            HudArt.Princess().At(-Side, -318),
            new Sprite("Merge/PrizeSign").At(Side, -34).Holding(
                Kit.Text("MergePrizes", Lettering.Outlined(28, Palette.Coral), 190).At(0, 264),
                Kit.Column(0, awardTrans).At(0, -22)),
            CloseButton = Kit.CloseButton(game.onClickMiniGameClose).At(Spot.TopRight, -50, -40),
            m_GameOverTipsTrans = new Node(Kit.Rays(620), Kit.Ribbon(Kit.Text("MergeOver", Lettering.Title, 330)).Scaled(1.15f)))
            .With(this);
    }

    /// <summary>One slot for each value, from 2 up.</summary>
    public IReadOnlyList<MiniGameAwardSlot> awardTrans { get; }

    public Button CloseButton { get; }

    public string StepText => setpNumText.CountText.Text;

    public void InitMiniGameUi()
    {
        Node.Position = OutOfView;
        SetAwardData();
        setpNumText.ResetOldCount();
        ResetEndTips();
    }

    public void SetAwardData()
    {
        foreach (var (i, slot) in awardTrans.Index())
            slot.Show(GameDataMgr.Instance.GetMiniGameDataById(i + 1)!);
    }

    /// <summary>
    /// The slot follows from the power of two: 2 gives 1 - 1 = 0, and 16 gives 4 - 1 = 3. The value
    /// must be a power of two from 2 up that has a slot.
    /// </summary>
    public void ChangeAwardOpcity(int value) => awardTrans[BitOperations.Log2((uint)value) - 1].Light();

    public void SetMiniGameSteps(int steps)
    {
        setpNumText.ResetOldCount();
        setpNumText.ResultValue = game.m_GameSteps = steps;
    }

    public void ChangeGameStepAnimation()
    {
        // The count drops at once, so the checks at the end of the move see it; the label follows
        // when the sign has shrunk to half.
        game.m_GameSteps--;
        stepPulse.ScaleTo(0.5f, StepPulseSeconds).Then(ChangeStep);
    }

    public void ChangeStep()
    {
        SetStepNum();
        stepPulse.ScaleTo(1, StepPulseSeconds);
    }

    public void SetStepNum()
    {
        // A quick first swipe comes while the number is still counting up.
        setpNumText.ResetOldCount();
        setpNumText.CountText.Show(game.m_GameSteps);
    }

    public void ShowIn(Vector2 target) => Node.MoveToWorld(target, SlideSeconds, Ease.OutSine).Then(EndShowIn);

    public void EndShowIn()
    {
        // Passing the game's own count back changes nothing in the game but makes the number count
        // up from a fresh start.
        SetMiniGameSteps(game.m_GameSteps);
        After(PlayDelay, InitGamePlay);
    }

    public void ShowOut() => Node.MoveTo(OutOfView, SlideSeconds, Ease.OutSine);

    public void ResetEndTips() => m_GameOverTipsTrans.Scaled(0);

    public void ShowMiniGameEndTips(bool isDisappear) => m_GameOverTipsTrans.ScaleTo(isDisappear ? 0 : 1, EndTipsSeconds);

    public void InitGamePlay()
    {
        // Set before any tile is placed, because CreateNewElement and ConfirmPlayable look for
        // this state.
        game.m_MiniGameStates = MiniGameState.Play;
        var saved = MgrUser.Instance.User.MiniGData;
        if (!saved.isPause)
        {
            game.m_GenerateCtrl.GenerateFirst();
            ChangeAwardOpcity(CreateElementCtrl.FirstValue);
            return;
        }

        foreach (var tile in saved.elementsList)
            game.m_GenerateCtrl.CreateSavedElement(tile.xIdx, tile.yIdx, tile.num);
        // Lights the slot of the highest tile and those below it: 16 lights 16, 8, 4 and 2. With
        // no saved tiles the maximum is null, the loop starts at 0 and nothing is lit.
        for (int value = saved.elementsList.Max(tile => (int?)tile.num) ?? 0; value >= CreateElementCtrl.FirstValue; value /= 2)
            ChangeAwardOpcity(value);
        // A game may have been saved with no moves left or with a stuck board, and no move would
        // then come to trigger this check.
        game.ConfirmPlayable();
    }
}
