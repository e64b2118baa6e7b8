using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Shop;

/// <summary>A window that sells. An overlay covers it from the start of a purchase until its outcome.</summary>
public abstract class BuyingWindow : Component
{
    /// <summary>The builder puts it over the window's content.</summary>
    public Node LoadingLayer { get; } = Kit.Waiting().Named(nameof(LoadingLayer)).Inactive();

    /// <summary>The product that this window asked for last.</summary>
    protected string? BuyShopId { get; private set; }

    protected void Buy(string productId, Goods? goods = null)
    {
        BuyShopId = productId;
        LoadingLayer.Active = true;
        PurchaseManager.Instance.BuyProduct(productId, goods);
    }

    /// <summary>Call it from <see cref="Component.Shown"/>.</summary>
    protected void HearOutcomesWhileShown()
    {
        LoadingLayer.Active = false;
        ListenWhileShown<BuyProductItemSuccessEvent>(OnBuyCoinsSuccessEvent);
        ListenWhileShown<BuyProductItemFailureEvent>(OnBuyCoinsFailureEvent);
        ListenWhileShown<BuyProductItemCancelEvent>(OnBuyCoinsCancelEvent);
    }

    protected virtual void OnBuyCoinsSuccessEvent(BuyProductItemSuccessEvent success)
    {
        if (success.ProductId == BuyShopId)
            LoadingLayer.Active = false;
    }

    protected virtual void OnBuyCoinsFailureEvent(BuyProductItemFailureEvent failure) => StopWaiting("failed");

    protected void OnBuyCoinsCancelEvent(BuyProductItemCancelEvent cancel) => StopWaiting("was cancelled");

    void StopWaiting(string outcome)
    {
        if (LoadingLayer.Active)
            Run.Log.LogInformation("The purchase of {Product} in {Window} {Outcome}", BuyShopId, GetType().Name, outcome);
        LoadingLayer.Active = false;
    }
}
