/*
 * Turns the time left until the coin box is full into coins, and counts them on while the box is
 * shown. Restore takes the seconds left from the saved moment, finds the coins under the saved
 * rate, applies the current rate and starts the countdown. CaculateTime with isSave set begins a
 * new fill and writes down its end, which the next Restore relies on.
 */
using System.Globalization;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

// Only the moment at which the box will be full is saved. Its content is worked out from that, and counted on while it is shown.
public sealed partial class TimeReward
{
    CoinBoxRate rate;
    Job? countDown;

    /// <summary>The whole minutes still to fill.</summary>
    int mTotalTime;

    long mTotalSeconds;

    public int mIncreaseCoin { get; private set; }

    void Restore(ServerTime now)
    {
        RestoreSaveTime(now);
        CaculateTime(isSave: false, now);
        StartCountDown();
    }

    void RestoreSaveTime(ServerTime now)
    {
        if (CoinBoxRate.FullAt is not { } fullAt)
            return;

        // A moment that has already passed counts as 0 seconds left.
        mTotalSeconds = Math.Max(0, fullAt - now.LocalSeconds);
        mIncreaseCoin = CoinBoxRate.Saved.CoinsWith(mTotalSeconds);
        if (mIncreaseCoin >= 0)
            return;

        // A negative content can't be shown or paid, so the fill starts again from 0 and a new end
        // is saved.
        mIncreaseCoin = 0;
        CaculateTime(isSave: true, now);
    }

    void CaculateTime(bool isSave, ServerTime now)
    {
        rate = CoinBoxRate.Current;
        mIncreaseCoin = Math.Min(mIncreaseCoin, rate.Limit);
        mTotalTime = rate.MinutesToFill(mIncreaseCoin);
        ShowCoins();
        if (!isSave)
            return;

        // With 10 minutes to fill, the saved end lies 600 seconds after now.
        mTotalSeconds = mTotalTime * 60L;
        GUtils.SetProfileString(Constant.Prefs.CUR_USER_TIMESTAMP_SAVE, (now.LocalSeconds + mTotalSeconds).ToString(CultureInfo.InvariantCulture));
        GUtils.SetProfileInt(Constant.Prefs.CUR_USER_REWARD_LASTLEVEL, MgrUser.Instance.GetSelectedLevel());
    }

    void StartCountDown()
    {
        ShowTimeLeft();
        // A countdown that is still running picks up a new mTotalSeconds by itself; a second one
        // beside it would take off two seconds for every one that passes.
        if (countDown is null or { IsDone: true })
            countDown = StartRoutine(CountDownTime());
    }

    IEnumerable<Wait> CountDownTime()
    {
        while (mTotalSeconds > 0)
        {
            yield return Wait.Seconds(1);
            mTotalSeconds--;
            ShowTimeLeft();
            int minutes = CoinBoxRate.WholeMinutes(mTotalSeconds);
            // Coins are added when the number of whole minutes changes, not on every tick.
            if (minutes == mTotalTime)
                continue;

            mTotalTime = minutes;
            AddCoinPerMin();
        }
    }

    void AddCoinPerMin()
    {
        mIncreaseCoin = Math.Min(mIncreaseCoin + rate.PerMinute, rate.Limit);
        ShowCoins();
    }
}
