using Pellomira.Server.Wire;

namespace Pellomira.Platform;

/// <summary>The in-app store. It answers through the listener in a later frame, never inside a call.</summary>
public interface IStore
{
    StoreKind Kind { get; }

    /// <summary>Also delivers again what was paid for in an earlier run and never completed.</summary>
    void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> catalogue);
}

public interface IStoreListener
{
    void OnInitializeFailed(string reason);

    /// <summary>The store has charged for this, and keeps it pending until <see cref="IStoreController.Complete"/>.</summary>
    void ProcessPurchase(Purchase purchase);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);

    void OnInitialized(IStoreController controller, IStoreExtensions extensions);
}

public interface IStoreController
{
    /// <summary>Null unless the product is in the catalogue and on sale.</summary>
    Product? WithID(string productId);

    /// <param name="payload">Kept with the transaction, and handed back with each delivery of it.</param>
    void InitiatePurchase(Product product, string payload);

    /// <summary>Ends a pending transaction. False when the store could not note that, and so will deliver it again.</summary>
    bool Complete(Purchase purchase);
}

public interface IStoreExtensions
{
    /// <summary>The listener hears of a purchase that waits for someone's approval.</summary>
    void RegisterPurchaseDeferredListener(Action<Product> listener);

    /// <summary>Delivers the lasting products that the player owns, and then says whether that went well.</summary>
    void RestoreTransactions(Action<bool> finished);
}

public enum PurchaseFailureReason
{
    UserCancelled,
    PaymentDeclined,

    /// <summary>An earlier purchase of the same product is still on its way.</summary>
    DuplicateTransaction,
}

/// <summary>A consumable. The game knows it by its Google Play id in either store.</summary>
public sealed record ProductDefinition(string GooglePlayId, string AppleId);

/// <param name="Id">The game's id of it.</param>
/// <param name="StoreSpecificId">This store's id of it.</param>
/// <param name="Price">In the player's currency.</param>
public sealed record Product(string Id, string StoreSpecificId, LocalPrice Price);

/// <param name="Text">As the player is used to reading it.</param>
/// <param name="Amount">In the currency of <paramref name="IsoCurrencyCode"/>.</param>
/// <param name="IsoCurrencyCode">Three letters.</param>
public sealed record LocalPrice(string Text, decimal Amount, string IsoCurrencyCode);

/// <param name="TransactionId">The same in every delivery of one payment.</param>
/// <param name="Product">As it was sold, whether or not it is still in the catalogue.</param>
/// <param name="Receipt">The envelope of a <see cref="StoreReceipt"/>.</param>
/// <param name="Payload">What the game gave when it started the purchase.</param>
public sealed record Purchase(string TransactionId, Product Product, string Receipt, string Payload)
{
    // The record's usual print-out would carry the receipt into a log.
    public override string ToString() => $"purchase of {Product.Id}";
}
