/*
 * Draws the window in which the player sees and claims the vitality tiers. The hall button
 * activates the node and then calls SetPackageContent, which has to run before Close, as Close
 * counts the tiers of the event kept there. A claim in a row comes back through ParseEvent, which
 * hides the dialog in favour of the congratulation; OnRewardConfirmed brings the dialog back.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;

namespace Pellomira.Game.Shop;

/// <summary>The vitality window: today's points on a bar, over the tiers that they unlock.</summary>
public sealed class FixedTimeActivityLayer : Component, IRewardWindow
{
    /// <summary>
    /// The bar's scale is this constant and not the highest activeValue of the tiers, so the two
    /// have to be kept in step by hand.
    /// </summary>
    const int FullBar = 100;
    const float Width = 968;

    readonly KitBar m_Slider = Kit.Bar(700, 46, ButtonTone.Buy);
    readonly Row m_Parent = new(gap: 12) { Padding = new(4, 0) };
    readonly List<FixedTimeRewardItem> cacheItem = [];
    readonly CongratulationLayer congratulationLayer = new(RewardType.ClosesItself);
    readonly Dialog m_BgObj;
    readonly Dialog m_ShuoMingObj;
    FiexedTimePackageActivity packageActivity = null!;

    /// <summary>Builds the hidden window.</summary>
    public FixedTimeActivityLayer()
    {
        m_BgObj = Kit.Dialog("VitalityTitle", Close,
            Kit.Space(Width, 104,
                Kit.Text("VitalityIntro", Lettering.Plain(21), 700).At(10, 34),
                m_Slider.At(10, -18),
                ShopKit.Showcase(new Image("Hall/Menu/Vitality"), 160).At(-396, -8),
                m_ShuoMing = Kit.RoundButton(ButtonTone.Second, "Shop/Help", () => ShowHelp(true)).At(420, -16)),
            new ScrollView(Axes.X, m_Parent).Sized(Width, 330));
        m_ShuoMingObj = VitalityHelp.Build(onClose: () => ShowHelp(false));
        new Canvas(m_BgObj.Popping(), m_ShuoMingObj.Inactive(), congratulationLayer.Node)
            .Named(nameof(FixedTimeActivityLayer)).Inactive().With(this);
    }

    public Button m_Close => m_BgObj.CloseButton;

    /// <summary>The help button.</summary>
    public Button m_ShuoMing { get; }

    public IReadOnlyList<FixedTimeRewardItem> Rows => cacheItem;

    public void SetPackageContent()
    {
        // May be null in the manager, so callers check IsRunning first, as the hall button's
        // OnClick does.
        packageActivity = MgrFixedTimeActivity.Instance.FiexedTimePackageActivity!;
        m_Slider.ShowCount(MgrUser.Instance.GetVitality.sumVatality, FullBar);
        m_Parent.ShowEach(cacheItem, packageActivity.fixesTimePackages, place => new(place, ParseEvent), (row, tier) => row.SetContent(tier));
    }

    public void ShowBgObj() => m_BgObj.Active = true;

    public void OnRewardConfirmed() => ShowBgObj();

    void ParseEvent(IReadOnlyList<Reward> received)
    {
        // Only the dialog is hidden. The window's own node has to stay active, because the
        // congratulation is a child of it.
        m_BgObj.Active = false;
        congratulationLayer.Celebrate(received, FixedTimeRewardItem.iconName);
    }

    void ShowHelp(bool shown)
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        m_ShuoMingObj.Active = shown;
    }

    void Close()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        Node.Active = false;
        // Compares rewards claimed with tiers on offer: with five tiers, a count of 4 leaves the
        // hall button in place and 5 takes it away.
        if (MgrUser.Instance.GetVitalityRewardCount() >= packageActivity.fixesTimePackages.Count)
            Run.Get<HallMenuFixedTimePackageButtonLayer>().HideButton();
        MgrGameHall.Instance!.isStop = false;
    }
}
