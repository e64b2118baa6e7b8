/*
 * Keeps the wait between two merge games and decides what a press on the hall's button opens. The
 * button's instance asks the server for the time, subtracts the time since the last game's end
 * from the configured hours, and counts down each second. A press then opens the guide or, while
 * time is left, the warning, whose own instance copies the seconds and counts for itself. Closing
 * the warning or ending a game posts an event that makes the button ask again.
 */
using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>The cool-down between two games. One of these sits on the hall's button and asks the server; the warning's copies it.</summary>
public sealed class MiniGameWaringUi : Component, IMiniGameEntry
{
    const int SecondsInAnHour = 3600;

    readonly Label timeText;
    readonly Node timeDisplay;

    /// <summary>Null on the button itself.</summary>
    readonly MiniGameWaringUi? hallButton;
    Job? countdown;
    Job? fetch;

    MiniGameWaringUi(Label timeText, Node timeDisplay, MiniGameWaringUi? hallButton) =>
        (this.timeText, this.timeDisplay, this.hallButton) = (timeText, timeDisplay, hallButton);

    /// <summary>
    /// Zero or less means that a game may start; a wait long past gives a negative number.
    /// </summary>
    public long mTotalSeconds { get; private set; }

    /// <summary>The server was asked and has not answered, so the time left is not known.</summary>
    public bool isGetServerTime { get; private set; }

    static ServerTime? LastGameEnd => ServerTime.Saved(Constant.Prefs.CUR_UPDATE_SERVER_TIME_MINIGAME);

    MiniGameMgr Game => Run.Get<MiniGameMgr>();

    public static MiniGameWaringUi OnHallButton(MenuButton button)
    {
        // The button stands at the window's lower edge, which leaves no room under it.
        button.Countdown.Y = 54;
        return button.Attach(new MiniGameWaringUi(button.Countdown.Label, button.Countdown, null));
    }

    public static Node BuildWarning(MiniGameWaringUi hallButton)
    {
        var time = Kit.Heading(size: 54);
        var warning = new MiniGameWaringUi(time, time, hallButton);
        var dialog = Kit.Dialog("MergeTitle", onClose: null,
            Kit.Space(460, 160,
                Kit.Rays(260),
                TileFace.Of(8).At(-140, -10).Turned(12).Scaled(0.8f),
                TileFace.Of(16).At(140, -10).Turned(-12).Scaled(0.8f),
                new Sprite("Merge/Hourglass").EveryFrame(static glass => glass.Rotation = 7 * (float)Math.Sin(glass.Run.Time * 2))),
            Kit.Body("MergeWait"),
            Kit.Well(Kit.Space(300, 64, time)),
            Kit.Button(ButtonTone.Go, "UIButtonOK", warning.onClickConfirm));
        dialog.Veil.Colour = Palette.Veil.Faded(0.4f);
        return dialog.Popping().With(warning);
    }

    public void OnClockMiniGameBtn()
    {
        // A press during a running request is dropped, so its answer is not thrown away by a
        // second request.
        if (fetch is { IsDone: false })
            return;

        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        // With no request running, the flag can still be up only because the last one failed. The
        // press then tries again and opens on the answer, or shows the notice.
        if (isGetServerTime)
            AskServer(onAnswer: Open, onFailure: Web.ShowNoLinkNotice);
        else
            Open();
    }

    public void onClickConfirm()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        Game.StartMiniGameWaring(false);
        // The button asks anew, so a wait that ran out under the warning is measured by the
        // server's time.
        Game.EndGameCloseUiProcess();
    }

    public void SetCounterText()
    {
        GUtils.ShowCountdown(timeText, mTotalSeconds);
        timeDisplay.Active = mTotalSeconds > 0;
    }

    /// <summary>
    /// With 2 hours configured and 1800 s gone, 7200 - 1800 = 5400 s are left. With no saved end
    /// there is nothing to wait for, so it is 0.
    /// </summary>
    public void CaculateTime(ServerTime now) => mTotalSeconds = LastGameEnd is { } end
        ? (long)GameDataMgr.Instance.Config.GetIntValue(ConfigKey.MiniGameCD) * SecondsInAnHour - now.SecondsSince(end)
        : 0;

    public void OnStartCounter(MiniGameStartCounter _) => AskServer();

    protected override void Shown()
    {
        if (hallButton is null)
        {
            ListenWhileShown<MiniGameStartCounter>(OnStartCounter);
            AskServer();
            return;
        }

        // Copied once at each showing; the warning sends no request of its own.
        mTotalSeconds = hallButton.mTotalSeconds;
        StartCountdown();
    }

    void Open()
    {
        timeDisplay.Active = false;
        if (mTotalSeconds <= 0)
            Game.StartMiniGameGuide(true);
        else
            Game.StartMiniGameWaring(true);
    }

    void AskServer(Action? onAnswer = null, Action? onFailure = null)
    {
        // Without a saved end there is no wait to measure, so no request is sent and neither
        // callback runs.
        if (LastGameEnd is null)
            return;

        // Stays up if the request fails, which is how the next press knows to ask again.
        isGetServerTime = true;
        // The older request is dropped so that its answer cannot overwrite the newer one.
        fetch?.Cancel();
        fetch = StartRoutine(ServerTime.Fetch(Answered, Failed));

        void Answered(ServerTime now)
        {
            // The seconds must be set before onAnswer runs, since Open chooses the screen by them.
            CaculateTime(now);
            isGetServerTime = false;
            StartCountdown();
            Finish(onAnswer);
        }

        void Failed(TimeFetchFailure failure)
        {
            // Only a transport failure hides the time and is logged; the caller's onFailure runs
            // for other failures too.
            if (failure == TimeFetchFailure.Transport)
            {
                timeDisplay.Active = false;
                Run.Log.LogWarning("Time Get Failure");
            }
            Finish(onFailure);
        }

        static void Finish(Action? then)
        {
            MgrGameHall.Instance?.isStop = false;
            then?.Invoke();
        }
    }

    void StartCountdown()
    {
        // Two countdowns at once would take two seconds off in each second.
        countdown?.Cancel();
        countdown = StartRoutine(CountDown());
    }

    IEnumerable<Wait> CountDown()
    {
        // The text is set before the first wait and after each second: from 2 it shows 2, then 1,
        // and the last call at 0 hides the display. Starting at 0 or less, it hides the display at
        // once and ends.
        for (SetCounterText(); mTotalSeconds > 0; SetCounterText())
        {
            yield return Wait.Seconds(1);
            mTotalSeconds--;
        }
    }
}
