/*
 * Runs the hall's button for the vitality event. FirstRun subscribes to the manager and requests
 * the event list; the answer leads through OpenActivityLayer to SetActivityContent, which starts
 * the countdown if the event, level, dates and tiers allow it. A click opens and fills the window,
 * and HideButton takes away the button together with its countdown.
 */
using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Platform;

namespace Pellomira.Game.Shop;

/// <summary>Shows the hall's vitality button, with the time to the event's end, while there is still a tier to claim.</summary>
public sealed class HallMenuFixedTimePackageButtonLayer(MenuButton button, FixedTimeActivityLayer fixedTimeActivityLayer)
    : CountdownButton(button), IVitalityButton
{
    const int MenuNumber = 9;

    /// <summary>
    /// Stricter by one level than SetActivityContent: with a popLevel of 10, a player at 10 can get
    /// the button, but only one at 11 passes here.
    /// </summary>
    public bool IsDueToOpen => m_Button.IsShown && Events.isPop && Events.popLevel < Player.GetLastLeve();

    static MgrFixedTimeActivity Events => MgrFixedTimeActivity.Instance;

    static MgrUser Player => MgrUser.Instance;

    public void ActicityListRequest() => Events.ActicityListRequest();

    public override void SetActivityContent()
    {
        if (Events.FiexedTimePackageActivity is not { } running || Player.GetLastLeve() < Events.popLevel)
            return;

        // The points of an earlier event do not carry over.
        string counted = GUtils.GetProfileString(Constant.Prefs.CUR_FIEXED_TIME_ACTIVITY_ID);
        // Comes before the date check, so a new id clears the old points even if the new event has
        // not begun. With no id stored there is no earlier event, and the points stay.
        if (counted != running.id)
        {
            if (counted.Length > 0)
                Player.ClearVitality();
            GUtils.SetProfileString(Constant.Prefs.CUR_FIEXED_TIME_ACTIVITY_ID, running.id);
        }

        if (!IsOnNow(running.startTime, running.endTime))
        {
            Run.Log.LogInformation("The vitality event {Event} runs from {Start} to {End}, not now", running.id, running.startTime, running.endTime);
            return;
        }

        // Also true for an empty list, so an event without tiers starts no countdown.
        if (running.fixesTimePackages.TrueForAll(tier => tier.IsClaimed))
            return;
        // Local time, because the event's dates are on the device's clock; UTC would be out by the
        // zone's offset.
        StartCountdown((running.endTime - GUtils.LocalNow).TotalSeconds);
        ShowFlag();
    }

    /// <summary>
    /// Comparing with true turns the null of a missing event into false.
    /// </summary>
    public void ShowFlag() =>
        m_Button.Flag.Active = Events.FiexedTimePackageActivity?.fixesTimePackages.Exists(tier => tier.IsReached && !tier.IsClaimed) == true;

    public bool OnClick()
    {
        if (!Web.RequireNetwork())
            return false;
        // A later download may have brought an empty list, which leaves the button without an
        // event to show.
        if (!Events.IsRunning)
        {
            HideButton();
            return false;
        }

        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        fixedTimeActivityLayer.Node.Active = true;
        fixedTimeActivityLayer.SetPackageContent();
        Report.ClickHallMenu(MenuNumber);
        return true;
    }

    public void HideButton()
    {
        m_Button.Active = false;
        Dispose();
    }

    /// <summary>
    /// Only resets the inherited countdown. The subscription is released by WhenDestroyed in
    /// FirstRun.
    /// </summary>
    public void Dispose() => (time, totalSeconds) = (0, 0);

    protected override void FirstRun()
    {
        // Held in a local so that the handler is removed from the same object it was added to,
        // without looking up the instance again during destruction.
        var events = Events;
        Provide(this);
        m_Button.Clicked += () => OnClick();
        // Subscribed before the request below, so that even an immediate answer is heard.
        events.OnActivitySucceded += OpenActivityLayer;
        WhenDestroyed(() => events.OnActivitySucceded -= OpenActivityLayer);
        ActicityListRequest();
    }

    protected override bool ShowsMinutesOnly => false;

    void OpenActivityLayer(WebAnswer answer)
    {
        // Must come first: it may clear an earlier event's points, and sign-in points added before
        // it would be lost with them.
        SetActivityContent();
        Player.AddSiginVitality();
    }
}
