/*
 * Charges coins for taking moves back and slides its button in and out of view. MgrGame posts
 * ShowPlayBackEvent when one undoable move or none is left, which starts the In or Out clip. A
 * click checks the balance and the game's state, takes the coins and has MgrGame unwind the move.
 * The price depends on backCount, so the label is written again on each UserCoinChangeEvent.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

/// <summary>The undo button beside the pile. It shows while there is a move to take back, and each one costs more than the last.</summary>
public sealed class PlayBackUi : Component
{
    const string In = "In";
    const string Out = "Out";

    readonly Pill costText = Kit.Price();
    Animator animator = null!;
    Node panel = null!;
    int backCount;

    /// <summary>How far the panel has come in, from 0 to 1, and how far it had when the running clip began.</summary>
    float presence, presenceBefore;

    public Button palyBackBtn { get; private set; } = null!;

    /// <summary>
    /// Rises in equal steps from the level's ReturnCost and drops any fraction: with a ReturnCost
    /// of 100 and a coefficient of 0.5, successive undos cost 100, 150 and 200.
    /// </summary>
    public int cost
    {
        get
        {
            int configCoin = MgrGame.Current.m_LevelData.ReturnCost;
            return (int)(GameDataMgr.Instance.Config.GetFloatValue(ConfigKey.CardReturnCoeff) * configCoin * backCount + configCoin);
        }
    }

    public static Node Build()
    {
        var undo = new PlayBackUi();
        undo.panel = new Node(
            undo.palyBackBtn = Kit.RoundButton(ButtonTone.Second, "Kit/Icon/Undo", undo.onClickPlayBackBtn, 66).At(0, 6).Named("playBackBtn"),
            undo.costText.At(4, -41)).Inactive();
        undo.animator = new Animator(
            new Clip(In, 0.3f).Pose(t => undo.SlideTowards(1, Ease.OutBack.At(t))),
            new Clip(Out, 0.2f).Pose(t => undo.SlideTowards(0, Ease.InQuad.At(t))).AtEnd(undo.CompleteAnimation));
        return new Pixels(undo.panel).At(TableGeometry.UndoPlace).Sorted(Layer.Hud).With(undo.animator, undo);
    }

    public void onClickPlayBackBtn()
    {
        // The price is read once, before backCount rises, so that the sum checked, taken and
        // reported is the same.
        var (game, price) = (MgrGame.Current, cost);
        if (MgrUser.Instance.GetCoinNum() < price)
        {
            MessageParent.Instance?.TipUserBuyCoin();
            return;
        }

        if (game.m_FlopPorkerTimes == 0 || !game.m_CanTouchCard)
            return;
        backCount++;
        MgrUser.Instance.AddCoinNum(-price);
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_CARD_REPEAL_ID);
        game.PokerPlayBackProcess();
        if (game.NextDrawCard is not null)
            game.SendShowGameEndEventMessage(false);
        Report.CoinsSpent(ChangeSource.Undo, price, ReportMode.Level, MgrUser.Instance.GetSelectedLevel());
    }

    protected override void FirstRun()
    {
        Listen<ShowPlayBackEvent>(PlayBackShow);
        Listen<UserCoinChangeEvent>(SetPalyBackBtnStatus);
        costText.Label.Show(cost);
    }

    /// <summary>
    /// Starting from the current presence lets a clip that interrupts another carry on without a
    /// jump. In, played on a panel that is fully in, moves nothing.
    /// </summary>
    void PlayBackShow(ShowPlayBackEvent steps)
    {
        (panel.Active, presenceBefore) = (true, presence);
        animator.Play(steps.times > 0 ? In : Out);
    }

    void SetPalyBackBtnStatus(UserCoinChangeEvent change)
    {
        costText.Label.Show(cost);
        palyBackBtn.Interactable = MgrUser.Instance.GetCoinNum() >= cost;
    }

    /// <summary>
    /// OutBack overshoots, so presence can pass 1 and carry the panel beyond its resting place;
    /// only the opacity is clamped. At 0.5 the panel is 65 units off and already opaque.
    /// </summary>
    void SlideTowards(float end, float share)
    {
        presence = float.Lerp(presenceBefore, end, share);
        panel.At(0, -130 * (1 - presence)).Faded(Math.Clamp(2 * presence, 0, 1));
    }

    void CompleteAnimation() => panel.Active = false;
}
