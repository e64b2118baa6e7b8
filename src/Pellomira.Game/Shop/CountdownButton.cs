using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;

namespace Pellomira.Game.Shop;

/// <summary>Runs a button of the hall that is shown while something counts down.</summary>
public abstract class CountdownButton(MenuButton button) : Component
{
    public MenuButton m_Button => button;

    protected double totalSeconds { get; set; }

    /// <summary>The seconds since the last tick.</summary>
    protected float time { get; set; }

    /// <summary>1 when the first is the later one, and otherwise 2.</summary>
    public static int CompanyDate(DateTime t1, DateTime t2) => t1 > t2 ? 1 : 2;

    public void InitTimeText() => GUtils.ShowCountdown(button.Countdown.Label, totalSeconds, ShowsMinutesOnly);

    /// <summary>Looks at what the server has listed, and starts the countdown if there is anything to show.</summary>
    public abstract void SetActivityContent();

    protected static bool IsOnNow(DateTime start, DateTime end) =>
        CompanyDate(start, GUtils.LocalNow) == 2 && CompanyDate(end, GUtils.LocalNow) == 1;

    /// <summary>Whether the time left shows as minutes and seconds rather than with its hours.</summary>
    protected abstract bool ShowsMinutesOnly { get; }

    protected virtual void Ticked()
    {
    }

    protected void StartCountdown(double seconds)
    {
        totalSeconds = seconds;
        InitTimeText();
        button.Countdown.Active = button.Active = true;
    }

    protected void EndCountdown()
    {
        (totalSeconds, button.Active) = (0, false);
        InitTimeText();
        GUtils.SetProfileString(Constant.Prefs.CUR_ACTIVITY_INTERVAL_START_TIME, GUtils.ToSavedText(GUtils.LocalNow));
        SetActivityContent();
    }

    protected override void Step()
    {
        time += DeltaTime;
        if (totalSeconds <= 0 || time < 1)
            return;

        InitTimeText();
        (totalSeconds, time) = (totalSeconds - 1, 0);
        Ticked();
        if (totalSeconds <= 0)
            EndCountdown();
    }
}
