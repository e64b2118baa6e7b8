using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Platform;

namespace Pellomira.Game.Shop;

/// <summary>Shows the hall's first-purchase button while a tier is open to the player.</summary>
public sealed class HallMenuFirstRechangePackageuttonLayer(MenuButton m_Button, FirstRechangeLayer m_FirstRechangeLayer) : Component
{
    FirstRechangePackageDetails? m_PackageDetails;

    public void SetActivityContent()
    {
        if (MgrFirstRecharge.Instance.FirstRechangePackage is not { packagesDetalis: { Count: > 0 } tiers })
            return;

        m_PackageDetails = tiers.Find(tier => !tier.IsClaimed && tier.level <= MgrUser.Instance.GetLastLeve()) ?? m_PackageDetails;
        m_Button.Caption.Say(FirstRechangePackage.TitleKey);
        m_Button.Active = m_PackageDetails is not null;
        ShowFlag();
    }

    public void OnClick()
    {
        if (!Web.RequireNetwork() || m_PackageDetails is null)
            return;
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        m_FirstRechangeLayer.Node.Active = true;
        m_FirstRechangeLayer.SetActivityContent(m_PackageDetails);
    }

    /// <summary>Moves on from a tier that has been claimed.</summary>
    public void BuyComplete()
    {
        m_PackageDetails = null;
        SetActivityContent();
    }

    protected override void FirstRun()
    {
        var offer = MgrFirstRecharge.Instance;
        m_Button.Clicked += OnClick;
        offer.OnFirstRechangeSucceded += OpenActivityLayer;
        WhenDestroyed(() => offer.OnFirstRechangeSucceded -= OpenActivityLayer);
        offer.ActicityListRequest();
        Listen<BuyProductItemSuccessEvent>(_ => ShowFlag());
    }

    /// <summary>A tier may be delivered while its window is closed, and then waits to be claimed.</summary>
    void ShowFlag() => m_Button.Flag.Active = m_PackageDetails is { IsBought: true };

    void OpenActivityLayer(WebAnswer answer) => SetActivityContent();
}
