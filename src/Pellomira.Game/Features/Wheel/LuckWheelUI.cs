/*
 * Takes payment for a turn of the wheel and keeps the price and both buttons in step with what the
 * player has. A press on the main button pays first and then starts the turn, while the video
 * button locks both buttons and waits for FinishedVideo. That method starts the turn and,
 * separately, fetches the server time from which the next cool-down is counted. CurState guards it
 * all: presses and resets that arrive during a turn are ignored. Closing or hiding the panel
 * finishes a running turn at once.
 */
using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>The prize wheel. This file sells its turns: for a ticket, for coins, or for a video that then has to cool down.</summary>
public sealed partial class LuckWheelUI : Component, IWheelPanel
{
    Job? countDown;
    /// <summary>
    /// What the next press pays with. SetStartWheelStatus works it out again from the ticket count,
    /// so it matches the price on show.
    /// </summary>
    bool isUsedCoin = true;

    /// <summary>This opening has not been reported yet.</summary>
    bool initLuckWeel;

    /// <summary>When the last video turn was won; null before the first.</summary>
    public static ServerTime? CoolDownStart => ServerTime.Saved(Constant.Prefs.CUR_UPDATE_SERVER_TIME_LUCKWHEEL);

    static int Cost => GameDataMgr.Instance.Config.GetIntValue(ConfigKey.LuckWheelCost);

    static MgrUser Player => MgrUser.Instance;

    /// <summary>
    /// Prepares one opening. The report flag must be set before the reset, because the time check
    /// that the reset may start reports the opening and clears the flag.
    /// </summary>
    public void InitLuckWheel()
    {
        if (CurState != State.None)
            return;

        pointerTrans.Rotation = 0;
        AdSdkManager.Instance.GetAbtConfig(AdPlacement.ExtraSpin);
        initLuckWeel = true;
        ResetBtnStatusAndVarible();
    }

    public void onClickStartWheel()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        if (CurState != State.None)
            return;

        // A refused payment means that the button was out of date, so the reset reads tickets and
        // coins again.
        if (isUsedCoin ? PayCoins() : PayTicket())
            StartRotateProcess();
        else
            ResetBtnStatusAndVarible();
    }

    public void onClickAdStartWheel()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        if (CurState != State.None || !Web.RequireNetwork())
            return;

        // Marks the video as the wheel's own before it is asked for; OnVideoFailed ignores a
        // failure under any other type.
        ADManager.adPlayType = ADPLAYTYPE.FreeLuckWheel;
        AdSdkManager.Instance.GetAbtConfig(AdPlacement.ExtraSpin);
        if (!DailyAdLimit.ExtraSpin.TrySpend())
            return;

        DisableButtons();
        ADManager.Instance.ShowRewardAD(AdPlacement.ExtraSpin);
    }

    public void onClickCloseLuckWheel()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        // Finishing here, before the node goes inactive, yields the prize for the toast. Hidden
        // makes the same call but drops the result.
        if (FinishTurnAtOnce() is { } prize)
        {
            string name = LocalizationService.Format(GameDataMgr.Instance.GetItemDataById(prize.ItemId)?.name ?? "");
            Toast.ShowToast(LocalizationService.Format("WheelWon", name, prize.ItemNum), 2);
        }

        Node.Active = false;
    }

    protected override void Shown()
    {
        this.HearVideos(ADPLAYTYPE.FreeLuckWheel, FinishedVideo, OnVideoFailed);
        this.CatchUpOnReturn(ResetBetweenTurns);

        // The top bar's shop can be reached from here.
        ListenWhileShown<UserCoinChangeEvent>(_ => SetStartWheelStatus(setbtnTouch: CurState == State.None));
    }

    protected override void Hidden() => FinishTurnAtOnce();

    static bool PayCoins()
    {
        if (!Player.AddCoinNum(-Cost))
            return false;

        Report.CoinsSpent(ChangeSource.WheelCoinsSpent, Cost);
        return true;
    }

    bool PayTicket()
    {
        if (Player.GetItemNum(Constant.Item.WheelTicket) <= 0)
            return false;

        Player.AddItemNum(Constant.Item.WheelTicket, -1);
        // Shows the tickets that are left, or the coin price after the last one, without unlocking
        // the button for the turn about to start.
        SetStartWheelStatus(setbtnTouch: false);
        Report.ItemSpent(ChangeSource.WheelItemSpent, Constant.Item.WheelTicket, 1);
        return true;
    }

    void FinishedVideo()
    {
        StartRotateProcess();
        StartRoutine(IGetServerTime());
    }

    void OnVideoFailed()
    {
        if (ADManager.adPlayType == ADPLAYTYPE.FreeLuckWheel)
            ResetBetweenTurns();
    }

    void ResetBetweenTurns()
    {
        if (CurState == State.None)
            ResetBtnStatusAndVarible();
    }

    void ResetBtnStatusAndVarible()
    {
        (CurState, rewardIdx) = (State.None, 0);
        SetStartWheelStatus(setbtnTouch: true);
        SetWatchADStartWheelStatus();
    }

    /// <summary>
    /// Tickets go before coins, and any ticket opens the button. Without one the player needs the
    /// full Cost: at a Cost of 100, 99 coins leave it locked. Passing false refreshes only the
    /// price and the means of payment.
    /// </summary>
    void SetStartWheelStatus(bool setbtnTouch)
    {
        int tickets = Player.GetItemNum(Constant.Item.WheelTicket);
        isUsedCoin = tickets <= 0;
        ShowPrice(tickets);
        if (setbtnTouch)
            wheelBtn.Interactable = !isUsedCoin || Player.GetCoinNum() >= Cost;
    }

    void SetWatchADStartWheelStatus()
    {
        luckWheelFreeText.Active = false;
        // Without a saved video turn there is nothing to wait for, so the server is not asked.
        if (CoolDownStart is null)
            adWheelBtn.Interactable = true;
        else
            StartRoutine(IGetServerLuckWheelTime());
    }

    IEnumerable<Wait> IGetServerLuckWheelTime() => ServerTime.Fetch(CheckCoolDown, _ => ReportOpening(isOpen: true));

    void CheckCoolDown(ServerTime now)
    {
        // With a cool-down of 3600 seconds and a video turn won 600 seconds ago, 3000 are left.
        long left = CoolDownStart is { } start ? AdSdkManager.Instance.wheelCdSeconds - now.SecondsSince(start) : 0;
        if (left > 0)
        {
            (adWheelBtn.Interactable, luckWheelFreeText.Active) = (false, true);
            // Each reset may bring a new answer, and two countdowns would otherwise write to the
            // same label.
            countDown?.Cancel();
            countDown = StartRoutine(GUtils.CountDown(luckWheelFreeText.Label, left, EndCoolDown));
        }
        else
        {
            EndCoolDown();
        }

        ReportOpening(isOpen: left <= 0);
    }

    // A turn under way keeps both buttons locked; the reset at its end asks again.
    void EndCoolDown() => (adWheelBtn.Interactable, luckWheelFreeText.Active) = (CurState == State.None, false);

    /// <summary>
    /// Reports only the first answer after InitLuckWheel; later resets find the flag cleared.
    /// </summary>
    void ReportOpening(bool isOpen)
    {
        if (initLuckWeel)
            Report.ShowPlacement(AdPlacement.ExtraSpin, AdSdkManager.Instance.IsInterstitialReady, isOpen);

        initLuckWeel = false;
    }

    IEnumerable<Wait> IGetServerTime() => ServerTime.Fetch(
        now =>
        {
            // Must be saved before the reset below, which reads it back through CoolDownStart.
            now.Save(Constant.Prefs.CUR_UPDATE_SERVER_TIME_LUCKWHEEL);
            Post(new LuckWheelCounterEvent(isStart: true));

            // An answer that was slower than the turn finds the video button unlocked again.
            ResetBetweenTurns();
        },
        _ => Run.Log.LogDebug("Time Get Failure"));

    void DisableButtons() => wheelBtn.Interactable = adWheelBtn.Interactable = false;
}
