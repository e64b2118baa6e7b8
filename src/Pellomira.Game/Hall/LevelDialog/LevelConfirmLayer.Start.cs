/*
 * Takes payment for a level and starts it. StartGameEvent spends a ticket if there is one and
 * coins otherwise, while AbsOnClick asks for a video that ends in OnFinishedVideo; every paid
 * route leads to StartGame. That method sets isStarting, which makes later clicks and late video
 * results do nothing. SetStartBtnStatus decides what the button offers and, while there are
 * tickets, counts down to the moment when ExpireTickets removes them.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Hall;

// Paying for the entry with a ticket, with coins or with a video.
public sealed partial class LevelConfirmLayer
{
    const int Ticket = Constant.Item.FreePlayTicket;

    /// <summary>From the moment a level is paid for, nothing more is charged.</summary>
    bool isStarting;

    public void StartGameEvent()
    {
        if (isStarting || CopyData is not { } level)
            return;

        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        // Tickets go first even when the coins would suffice: with three, one is spent, the button
        // shows X2 and the level costs 0 coins.
        if (Player.GetItemNum(Ticket) is > 0 and var tickets)
        {
            Player.SetItemNum(Ticket, tickets - 1);
            StartButton.ShowTickets(tickets - 1);
            StartGame(level, coin: 0);
        }
        else if (Player.GetCoinNum() < level.Cost)
        {
            MessageParent.Instance!.TipUserBuyCoin();
        }
        else
        {
            StartGame(level, level.Cost);
        }
    }

    public void AbsOnClick()
    {
        if (isStarting)
            return;

        // Disabled while the video is pending, so that it cannot be asked for twice. OnVideoFailed
        // enables it again unless a level has started meanwhile.
        AbsGroupAbsButton.Interactable = false;
        if (Player.NonoADTimes == 0)
            SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        ADManager.Instance.AskForVideo(ADPLAYTYPE.FreeLevelAD, DailyAdLimit.FreeLevel);
    }

    void OnFinishedVideo()
    {
        // The player may have paid another way before the video ended; the level must not then
        // start a second time.
        if (!isStarting && CopyData is { } level)
            StartGame(level, coin: 0);
    }

    void OnVideoFailed() => AbsGroupAbsButton.Interactable = !isStarting;

    void StartGame(GCopyData level, int coin)
    {
        isStarting = true;
        StartButton.Button.Interactable = AbsGroupAbsButton.Interactable = false;

        Player.AddGameCount();
        // Boosters and coins are settled before StartGameEvent is posted, so its listeners find
        // the chosen boosters already stored.
        SetPorpSelectedInfo(level);
        Player.AddCoinNum(-coin);
        Post(new StartGameEvent(level));
        Player.SetSelectedLevel(level.Level);
        GameData.Instance.PlayMode = GamePalyMode.NORMAL;
        Player.SaveDataToServer(
            new() { [nameof(User.sumGameCount)] = Player.User.sumGameCount, [Constant.Prefs.CUR_USER_LAST_LEVEL] = level.Level },
            MgrUser.ValueUpload);
        Report.LevelConfirm(ReportMode.Level, level.Level);
        Report.CoinsSpent(ChangeSource.LevelEntry, coin, ReportMode.Level, level.Level);
    }

    void SetPorpSelectedInfo(GCopyData level)
    {
        // The slot is the position in the whole list, so passing over an empty booster does not
        // shift the numbers of those after it.
        foreach (var (slot, booster) in boosters.Index())
        {
            if (booster.ItemData is not { } item)
                continue;

            // Selection alone is not enough; the player must also own one. A false is stored as
            // well, which clears a choice left from an earlier level.
            bool isChosen = booster.Toggle.IsSelected && Player.GetItemNum(item.Id) > 0;
            GUtils.SetLevelPropStatus(slot, isChosen);
            if (!isChosen)
                continue;

            // The analytics service files a chosen booster under the flag of a gain.
            Player.AddItemNum(item.Id, -1);
            Report.ItemGained(ChangeSource.ItemForCoins, item.Id, 1, ReportMode.Hall, level.Level);
        }
    }

    void SetStartBtnStatus()
    {
        // Ends a countdown left from an earlier call; otherwise two would write to the same label.
        // The pill stays hidden until the server's time arrives.
        StopRoutines();
        int tickets = Player.GetItemNum(Ticket);
        StartButton.Offer(tickets);
        StartButton.counterText.Active = false;
        if (tickets > 0)
            StartRoutine(ServerTime.Fetch(CountDownToMidnight));
    }

    /// <summary>Tickets last until the last second of the server's day.</summary>
    void CountDownToMidnight(ServerTime now)
    {
        // At 21:30:00 server time this gives 2:29:59, or 8999 seconds. The cast drops fractions.
        long secondsLeft = (long)(new TimeSpan(23, 59, 59) - now.Local.TimeOfDay).TotalSeconds;
        StartButton.counterText.Active = true;
        StartRoutine(GUtils.CountDown(StartButton.counterText.Label, secondsLeft, ExpireTickets));
    }

    /// <summary>
    /// Takes away the tickets that are left, and the button goes back to showing the level's cost.
    /// </summary>
    void ExpireTickets()
    {
        Player.SetItemNum(Ticket, 0);
        StartButton.Offer(tickets: 0);
    }
}
