using System.Globalization;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Platform;

namespace Pellomira.Game.Shop;

/// <summary>
/// Decides which timed offers the player sees. An offer pops up once, after a lost level, and then stays on the hall's button
/// until it is bought or its minutes have run out.
/// </summary>
public sealed class HallMenuPackageButtonLayer(MenuButton button, PackageActivityLayer m_PackageActivityLayer)
    : CountdownButton(button), IOfferButton
{
    const int MenuNumber = 8;

    /// <summary>The offers on the button, the one that ends first in front, with their seconds at the last evaluation.</summary>
    List<KeyValuePair<PackageActivity, double>> allPackageSeconds = [];

    /// <summary>The seconds counted down since then.</summary>
    float timed;

    static MgrUser Player => MgrUser.Instance;

    public override void SetActivityContent()
    {
        if (MgrFixedTimeActivity.Instance.IsFiled)
            return;

        List<KeyValuePair<PackageActivity, double>> running = [];
        foreach (var offer in MgrActivity.Instance.PackageActivities)
        {
            timed = 0;
            if (HasRunOut(offer) || !HasPopped(offer) || !IsOnNow(offer.startTime, offer.endTime))
                continue;

            (totalSeconds, time) = (0, 0);
            if (UnboughtPackage(offer) is CoinPackage coins)
                GUtils.SetProfileString(Constant.Prefs.CUR_ACTIVITY_INTERVAL_TIME, coins.timeInterval.ToString(CultureInfo.InvariantCulture));
            if (SecondsLeft(offer) is > 0 and var seconds)
            {
                running.Add(new(offer, seconds));
            }
            else
            {
                Player.AddInvalidActivity(offer.id);
                MgrActivity.Instance.ClearData(offer);
            }
        }

        allPackageSeconds = [.. running.OrderBy(offer => offer.Value)];
        if (allPackageSeconds is [var soonest, ..])
            StartCountdown(soonest.Value);
    }

    /// <summary>Answers a lost level, for which the hall has closed its gate. Offline, the hall asks again in the next frame.</summary>
    public void AutoSetActivityContent()
    {
        var hall = MgrGameHall.Instance!;
        if (!Web.IsReachable)
        {
            hall.isStop = false;
            return;
        }

        hall.isStop = PopNextOffer();
        MgrFixedTimeActivity.Instance.IsFiled = false;
        SetActivityContent();
    }

    public void OnClick()
    {
        if (timed <= 0 || !Web.RequireNetwork())
            return;
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        if (allPackageSeconds.Count == 0)
            return;

        Open(allPackageSeconds, timed);
        GUtils.SetProfileInt(Constant.Prefs.CUR_FRIST_SHOW_ACTIVITY, 1);
        Report.ClickHallMenu(MenuNumber);
    }

    public void BuyComplete() => EndCountdown();

    protected override void Created()
    {
        var offers = MgrActivity.Instance;
        m_Button.Clicked += OnClick;
        offers.OnActivitySucceded += OpenActivityLayer;
        WhenDestroyed(() => offers.OnActivitySucceded -= OpenActivityLayer);
        offers.ActicityListRequest();
    }

    protected override bool ShowsMinutesOnly => true;

    protected override void Ticked() => timed++;

    static bool HasPopped(PackageActivity offer) => !Player.IsAutoOpenActivityContains(offer.id);

    static bool HasRunOut(PackageActivity offer) => !Player.IsInvalidActivityContains(offer.id);

    static OfferPackage? UnboughtPackage(PackageActivity offer) =>
        offer.Package is { } package && Player.IsBuyCompleteActivityContains(package.id) ? package : null;

    /// <summary>The first look at an offer of a kind starts that kind's time.</summary>
    static double SecondsLeft(PackageActivity offer)
    {
        if (UnboughtPackage(offer) is not { } package)
            return 0;
        if (GUtils.FromSavedText(GUtils.GetProfileString(package.StartTimeKey)) is not { } start)
            GUtils.SetProfileString(package.StartTimeKey, GUtils.ToSavedText(start = GUtils.LocalNow));
        return package.timeDuration * 60.0 - (GUtils.LocalNow - start).TotalSeconds;
    }

    bool PopNextOffer()
    {
        foreach (var offer in MgrActivity.Instance.PackageActivities)
        {
            if (HasPopped(offer) || !IsOnNow(offer.startTime, offer.endTime))
                continue;

            Player.AddAutoOpenActivity(offer.id);
            if (SecondsLeft(offer) is > 0 and var seconds)
            {
                Open([new(offer, seconds)], secondsCounted: 0);
                return true;
            }
        }

        return false;
    }

    void Open(List<KeyValuePair<PackageActivity, double>> offers, float secondsCounted)
    {
        m_PackageActivityLayer.Node.Active = true;
        m_PackageActivityLayer.SetContent(offers, secondsCounted);
    }

    void OpenActivityLayer(WebAnswer answer) => SetActivityContent();
}
