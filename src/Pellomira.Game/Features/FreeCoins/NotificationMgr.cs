/*
 * Keeps an estimate of the seconds until the coin box is full and schedules a system notification
 * from it when the game goes to the background. On return it cancels that notification and asks
 * for the server's time, which corrects the estimate and restarts the countdown. The countdown and
 * the scheduling share the field seconds, so a notification uses whatever estimate was reached
 * last.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Platform;

namespace Pellomira.Game.Features;

/// <summary>Counts the seconds until the coin box is full, and has the system say so while the game is minimised.</summary>
public sealed class NotificationMgr : Component, ICoinBoxReminder
{
    public const int NotificationId = 1;

    /// <summary>Stands in until a full moment has been saved and the server has told the time.</summary>
    public const int FirstGuess = 13700;

    Job? countDown;
    int seconds = FirstGuess;

    public static NotificationMgr? m_Instance => Run.Current.Optional<NotificationMgr>();

    INotifier Notifier => Run.Get<INotifier>();

    /// <summary>
    /// Without a connection the routine is empty, and the running countdown and its estimate stay
    /// as they are.
    /// </summary>
    public IEnumerable<Wait> IGetServerTime() => Web.IsReachable ? ServerTime.Fetch(StartNotificationCoroutines) : [];

    public void StartNotificationCoroutines(ServerTime timstamp)
    {
        CaculateTime(timstamp);
        // Two countdowns at once would each lower seconds and make it run at double speed.
        countDown?.Cancel();
        countDown = StartRoutine(CountDownTime());
    }

    protected override void Created()
    {
        Provide(this);
        Provide<ICoinBoxReminder>(this);
        Notifier.Cancel(NotificationId);
        Run.BackgroundChanged += OnBackgroundChanged;
        WhenDestroyed(() => Run.BackgroundChanged -= OnBackgroundChanged);
    }

    protected override void FirstRun() => Node.OutliveScene();

    void OnBackgroundChanged(bool inBackground)
    {
        if (inBackground)
        {
            SendNotification();
            return;
        }

        Notifier.Cancel(NotificationId);
        StartRoutine(IGetServerTime());
    }

    void SendNotification()
    {
        if (GUtils.GetProfileInt(Constant.Prefs.CUR_IS_NOTIFICATION) < 1)
            return;

        var (title, text) = (LocalizationService.Format("PushTitle"), LocalizationService.Format("PushContant"));
        // A finished countdown leaves seconds at -1, so the delay is held at 0 or above.
        Notifier.Schedule(new(NotificationId, TimeSpan.FromSeconds(Math.Max(seconds, 0)), title, text, Sound: false));
    }

    void CaculateTime(ServerTime now)
    {
        // With no full moment saved, the earlier value stays: FirstGuess or what the countdown has
        // made of it.
        if (CoinBoxRate.FullAt is not { } fullAt)
            return;

        var rate = CoinBoxRate.Current;
        // The time left is turned into coins by the current rate, and these into minutes to fill,
        // then seconds: 10 minutes give 600.
        seconds = rate.MinutesToFill(Math.Max(0, rate.CoinsWith(fullAt - now.LocalSeconds))) * 60;
    }

    IEnumerable<Wait> CountDownTime()
    {
        for (; seconds >= 0; seconds--)
            yield return Wait.Seconds(1);
    }
}
