/*
 * Shows one tier and takes the player from buying it to claiming it. The hall button activates the
 * window and passes the tier to SetActivityContent, which lays out its lines and picks heading and
 * button by whether it is bought and claimed. OnBuy starts the purchase, and the success event
 * lays out the same tier again, now with the claim button. OnClaim then brings up the celebration,
 * and confirming that closes the window.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using static System.FormattableString;
using static Pellomira.Game.Shop.FirstRechangePackageDetails;

namespace Pellomira.Game.Shop;

/// <summary>The window in which a first-purchase tier is bought, and then claimed.</summary>
public sealed partial class FirstRechangeLayer : BuyingWindow, IRewardWindow
{
    const float TextWidth = 560;

    readonly FirstRechangeItem m_Coin = new(0, TileColour.Ocean, iconSize: 146, textSize: 34);
    readonly FirstRechangeItem m_Prop = new(1, TileColour.Orchid, iconSize: 126, textSize: 34);
    readonly FirstRechangeItem m_AD = new(2, TileColour.Lagoon, iconSize: 116, textSize: 22);
    readonly CongratulationLayer m_CongratulationLayer = new(RewardType.ClosesItself);
    readonly Label m_Times = Kit.Text(null, Lettering.Plain(21), TextWidth);
    readonly Dialog m_Bg;
    readonly Node m_BuyingObj1;
    readonly Node m_BuyingObj2;
    readonly Node m_BuyedObj;
    /// <summary>
    /// Unset until SetActivityContent runs; buying, claiming and the success handler all read it,
    /// so the tier must be set before any of them.
    /// </summary>
    FirstRechangePackageDetails m_PackageActivity = null!;

    /// <summary>Builds the hidden window.</summary>
    public FirstRechangeLayer()
    {
        m_Bg = Kit.Dialog(title: null, Close,
            Kit.Space(TextWidth, 76,
                m_BuyingObj1 = Kit.Column(4, Kit.Heading("FirstRechargeTips1", TextWidth), m_Times),
                m_BuyingObj2 = Kit.Heading("FirstRechargeTips2", TextWidth),
                m_BuyedObj = Kit.Heading("FirstRechargeTips3", TextWidth)),
            Kit.Row(14, m_Coin.Node, m_Prop.Node, m_AD.Node),
            Kit.Space(TextWidth, 92,
                m_BuyBtn = Kit.Button(ButtonTone.Go, null, OnBuy, 290, 80).At(0, -6),
                m_LingBtn = Kit.Button(ButtonTone.Buy, "ShopClaim", OnClaim, 290, 80).At(0, -6)));
        m_Bg.Insert(1, Kit.Glory(2.8f, 0.4f));
        m_Bg.Trim.Holding(
            HudArt.Princess().At(Spot.BottomLeft, -105, -28),
            new Node(ShopKit.Figure("Shop/GiftChest"), Kit.Twinkles(200, 180).At(0, 130)).At(Spot.BottomRight, 116, -44));
        new Canvas(m_Bg.Popping(), LoadingLayer, m_CongratulationLayer.Node).Named(nameof(FirstRechangeLayer)).Inactive().With(this);
    }

    public Button m_Close => m_Bg.CloseButton;

    public KitButton m_BuyBtn { get; }

    public KitButton m_LingBtn { get; }

    public void SetActivityContent(FirstRechangePackageDetails tier)
    {
        m_PackageActivity = tier;
        m_Bg.Title.Say(FirstRechangePackage.TitleKey);
        (m_Bg.Active, m_CongratulationLayer.Node.Active) = (true, false);
        // Everything is hidden first because ShowLine only ever fills in what a line brings;
        // otherwise a tier without an ad-free line would keep the tile of the tier shown before.
        m_Coin.Node.Active = m_Prop.Node.Active = m_AD.Node.Active = m_Times.Active = false;
        tier.propsList.ForEach(ShowLine);

        // An unbought tier gets the first heading until some tier has been claimed, and the second
        // from then on. A bought, unclaimed tier gets the third heading and the claim button.
        m_BuyingObj1.Active = !tier.IsBought && FirstRechangePackage.IsFirst;
        m_BuyingObj2.Active = !tier.IsBought && !FirstRechangePackage.IsFirst;
        m_BuyBtn.Active = !tier.IsBought;
        m_BuyBtn.ShowPrice(tier.androidId);
        m_BuyedObj.Active = m_LingBtn.Active = tier.IsBought && !tier.IsClaimed;
    }

    public void HideBgObj()
    {
        // Needs the hall to exist, as the instance is taken to be non-null.
        MgrGameHall.Instance!.isStop = false;
        Node.Active = false;
    }

    public void OnRewardConfirmed() => HideBgObj();

    /// <summary>
    /// A tier delivered while the window is closed is not lost to view: the hall button flags it,
    /// and SetActivityContent finds it bought at the next opening.
    /// </summary>
    protected override void Shown() => HearOutcomesWhileShown();

    protected override void OnBuyCoinsSuccessEvent(BuyProductItemSuccessEvent success)
    {
        base.OnBuyCoinsSuccessEvent(success);
        // The dialog is inactive once the claim has begun, and laying out the tier then would
        // bring it back and hide the celebration.
        if (success.ProductId == m_PackageActivity.androidId && m_Bg.Active)
            SetActivityContent(m_PackageActivity);
    }

    void ShowLine(Props line)
    {
        // A line without a sprite only goes unshown; Pay does not look at sprites and grants it
        // all the same.
        if (GUtils.LoadSprite(line.name) is not { } sprite)
            return;

        switch (line.Kind)
        {
            case LineKind.Coins:
                m_Coin.SetContent(sprite, LocalizationService.Count(line.amount));
                break;
            case LineKind.Item:
                m_Prop.SetContent(sprite, Invariant($"X{line.amount}"));
                break;
            default:
                m_AD.SetContent(sprite, CongratulationItem.AdRemovalText(line.amount));
                m_Times.Say("FirstRechargeTips4", line.amount);
                // An amount of 0 means for ever, so there is no number of days to tell.
                m_Times.Active = line.amount != 0;
                break;
        }
    }

    void OnBuy()
    {
        if (!Web.RequireNetwork())
            return;
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        Buy(m_PackageActivity.androidId, new TierGoods(m_PackageActivity.id));
    }

    void Close()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        HideBgObj();
    }
}
