using Microsoft.Extensions.Logging;
using Pellomira.Game.Services;
using Pellomira.Platform;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Shop;

/// <summary>The run's one way to the store. This file keeps the catalogue and restores old purchases.</summary>
public sealed partial class PurchaseManager : Component, IPurchases, IStoreListener
{
    public const string kProductIDConsumable = "consumable";
    public const string kProductIDNonConsumable = "nonconsumable";
    public const string kProductIDSubscription = "subscription";

    IStoreController? m_StoreController;
    IStoreExtensions? m_StoreExtensionProvider;
    List<ProductDefinition>? builder;

    /// <summary>The store has shown that the player owns the ad removal that was once on sale.</summary>
    bool isRestore;

    public static PurchaseManager Instance => Run.Current.Get<PurchaseManager>();

    /// <summary>Only one of the stores leaves it to the player to ask for old purchases.</summary>
    public bool CanRestore => Store.Kind == StoreKind.AppleAppStore;

    IStore Store => Run.Get<IStore>();

    static MgrUser Player => MgrUser.Instance;

    public bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    public void InitializePurchasing()
    {
        if (IsInitialized())
            return;
        builder = [.. Catalogue.Fixed];
        Store.Initialize(this, builder);
    }

    /// <summary>Adds a product of the server's to the catalogue, unless it is there.</summary>
    public void SetProductId(string androidProId, string iosProId)
    {
        if (builder is null || builder.Exists(product => product.GooglePlayId == androidProId))
            return;
        builder.Add(new(androidProId, iosProId));
        Store.Initialize(this, builder);
    }

    /// <summary>Empty while the store is not ready or does not sell the product, which the windows read as "not yet".</summary>
    public string GetPriceStringWithProduct(string productId)
    {
        if (m_StoreController?.WithID(productId) is { } product)
            return product.Price.Text;
        Run.Log.LogDebug("No price for {Product}: the store is not ready or does not sell it", productId);
        return "";
    }

    public void RestorePurchases()
    {
        if (!IsInitialized() || !CanRestore)
        {
            Run.Log.LogInformation("The store is not ready to restore purchases, or never does");
            return;
        }

        RemoveAdsIfOwned();
        m_StoreExtensionProvider!.RestoreTransactions(succeeded =>
        {
            if (succeeded)
                RemoveAdsIfOwned();
        });
    }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        (m_StoreController, m_StoreExtensionProvider) = (controller, extensions);
        extensions.RegisterPurchaseDeferredListener(OnDeferred);
    }

    public void OnInitializeFailed(string reason) => Run.Log.LogWarning("The store is not available: {Reason}", reason);

    protected override void Created()
    {
        Provide(this);
        Provide<IPurchases>(this);
    }

    protected override void FirstRun()
    {
        InitializePurchasing();
        Node.OutliveScene();
    }

    void RemoveAdsIfOwned()
    {
        if (isRestore)
            Player.NonoScreenADTimes = MgrUser.AdFreeForEver;
    }
}
