/*
 * Shows the timed offers it is given and carries a purchase from the click to the reward.
 * HallMenuPackageButtonLayer activates the node and calls SetContent, which picks a panel by the
 * kind of each offer's package and puts it in the middle or in the scrolling row. A panel's buy
 * click goes through ParseBuyClick to Buy, and success comes back in OnBuyCoinsSuccessEvent, which
 * swaps the offers for the congratulation view. Closing the window and confirming the reward both
 * end in Leave, which lets the hall go on.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;

namespace Pellomira.Game.Shop;

/// <summary>The window of the timed offers: one panel in the middle, or several in a row that scrolls.</summary>
public sealed class PackageActivityLayer : BuyingWindow, IRewardWindow
{
    const float ListScale = 0.85f;

    readonly CoinPackageLayer m_CoinPackage = new();
    readonly PropPackageLayer m_PropPackage = new();
    readonly CardPackageLayer m_CardPackage = new();
    readonly CPropPackageLayer m_CPropPackage = new();
    readonly WildPackageLayer m_WildPackage = new();
    readonly CongratulationLayer m_CongratulationLayer = new(RewardType.ClosesItself);
    /// <summary>
    /// Holds a single offer's panel, and also the inactive panels between two uses.
    /// </summary>
    readonly Node m_CanvasParent = new();
    readonly Row m_ScrollParent = new(gap: -76) { Padding = new(-26, 0) };
    readonly ScrollView m_ScrollView;
    readonly Node m_BgObj;
    readonly Node m_TopBg;
    readonly Label m_CoinNum;

    /// <summary>Builds the hidden window.</summary>
    public PackageActivityLayer()
    {
        m_ScrollView = new ScrollView(Axes.X, m_ScrollParent) { Stretch = Axes.X }.Sized(0, 600).At(0, -48);
        m_TopBg = new Node { Stretch = Axes.X }.Sized(0, 96).Docked(Spot.Top).Holding(
            new Image("Shop/Bunting") { Mode = ImageMode.Tile }.Filling(),
            Kit.Heading("OffersTitle", 560, 44).At(0, 14),
            ShopKit.CoinLine(out m_CoinNum, 190).Docked(Spot.Left, 28, 14),
            m_Close = Kit.CloseButton(CloseView).Docked(Spot.Right, -20, 2));
        var (veil, front) = (Kit.Veil(), new Node(m_CanvasParent, m_ScrollView).Filling());
        m_BgObj = new Canvas(veil, front, m_TopBg).Entering(new Clip("PopIn", Dialog.PopSeconds)
            .Alpha(veil, (0, 0), (0.2f, 1))
            .Alpha(front, (0, 0), (0.08f, 1))
            .Scale(front, (0, 0.6f), (Dialog.PopSeconds, 1, Ease.OutBack)));
        // The panels only report clicks; buying and closing stay with this window, so a new kind
        // of panel must also be listed in Panels to be wired up.
        foreach (var panel in Panels)
            (panel.OnClickEvent, panel.OnCloseEvent) = (ParseBuyClick, CloseView);
        new Canvas(m_BgObj, LoadingLayer, m_CongratulationLayer.Node).Named(nameof(PackageActivityLayer)).Inactive().With(this);
    }

    /// <summary>Shown only above several offers; one alone has its own.</summary>
    public Button m_Close { get; }

    OfferPanel[] Panels => [m_CoinPackage, m_PropPackage, m_CardPackage, m_CPropPackage, m_WildPackage];

    /// <param name="allSeconds">The offers in the order in which to show them, each with its seconds left.</param>
    /// <param name="timed">The seconds that have passed since those were worked out.</param>
    public void SetContent(IReadOnlyList<KeyValuePair<PackageActivity, double>> allSeconds, float timed)
    {
        // The window is reused, and an earlier purchase may have left the offers hidden behind the
        // congratulation view, so both are reset first.
        m_CongratulationLayer.Node.Active = false;
        m_BgObj.Active = true;
        HidePackageItem();
        bool several = allSeconds.Count > 1;
        m_ScrollView.Active = m_TopBg.Active = several;
        m_CoinNum.Show(MgrUser.Instance.GetCoinNum());
        foreach (var (offer, seconds) in allSeconds)
        {
            // An offer without any package has no panel and is passed over, though it still counts
            // towards several.
            if (PanelOf(offer) is not { } panel)
                continue;
            (several ? m_ScrollParent : m_CanvasParent).Add(panel.Node.Scaled(several ? ListScale : 1));
            // The seconds are as old as the last evaluation, so the time counted since is taken
            // off: 600 seconds with 45 counted start the panel at 555. An offer that has just
            // popped up comes with 0 counted.
            panel.SetContent(offer, seconds - timed, isAlone: !several);
        }

        m_ScrollView.ScrollTo(default);
    }

    public void CloseView()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        Leave();
    }

    public void OnRewardConfirmed() => Leave();

    protected override void Shown() => HearOutcomesWhileShown();

    protected override void OnBuyCoinsSuccessEvent(BuyProductItemSuccessEvent success)
    {
        base.OnBuyCoinsSuccessEvent(success);

        // A late delivery also ends an offer that has been opened again meanwhile, which must not be sold twice.
        if (Panels.Any(panel => panel.IsShown && panel.Sells(success.ProductId)))
            ShowCongratulationView(success.Received);
    }

    void ShowCongratulationView(IReadOnlyList<Reward> received)
    {
        m_BgObj.Active = LoadingLayer.Active = false;
        m_CongratulationLayer.Celebrate(received);
    }

    /// <summary>
    /// The product is bought by its androidId, but the goods come from the whole offer: GoodsOf
    /// adds a lot from each kind that sells the same product.
    /// </summary>
    void ParseBuyClick(PackageActivity offer, OfferPackage package)
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        Buy(package.androidId, offer.GoodsOf(package));
    }

    void HidePackageItem()
    {
        // Taking all the panels back to the middle clears the row of those from an earlier list
        // before SetContent places the new ones.
        foreach (var panel in Panels)
            m_CanvasParent.Add(panel.Node.Inactive());
    }

    /// <summary>
    /// The type of the first package decides, so the property that the chosen panel reads in its
    /// Fill is not null.
    /// </summary>
    OfferPanel? PanelOf(PackageActivity offer) => offer.Package switch
    {
        CoinPackage => m_CoinPackage,
        PropPackage => m_PropPackage,
        CardPackage => m_CardPackage,
        CpropPackage => m_CPropPackage,
        WildPackage => m_WildPackage,
        _ => null,
    };

    void Leave()
    {
        // AutoSetActivityContent stops the hall when an offer pops up; without this it would stay
        // stopped after the window has gone.
        MgrGameHall.Instance!.isStop = false;
        Node.Active = false;
    }
}
