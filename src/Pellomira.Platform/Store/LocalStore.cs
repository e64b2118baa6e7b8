using Pellomira.Server.Wire;

namespace Pellomira.Platform;

/// <summary>What the local store does once the player has agreed to buy.</summary>
public enum StoreMood
{
    Delivers,
    Declines,

    /// <summary>Charges nothing until <see cref="LocalStore.Release"/>, as if a parent had to approve.</summary>
    Defers,

    /// <summary>Charges at once, but tells the game nothing until <see cref="LocalStore.Release"/> or the next start.</summary>
    DeliversLate,
}

/// <summary>The desktop's store. It takes no money, and otherwise behaves as a real one does.</summary>
/// <param name="kind">Decides the ids and the form of the receipts.</param>
/// <param name="ledger">Outlives the run.</param>
/// <param name="prices">Without them the store fails to initialise.</param>
/// <param name="sheet">Where the player is asked.</param>
public sealed class LocalStore(StoreKind kind, StoreLedger ledger, PriceList? prices, IStoreSheet sheet)
    : IStore, IStoreController, IStoreExtensions
{
    readonly Queue<Action> news = new();
    readonly HashSet<string> announced = [];
    readonly List<(string ProductId, Action GoOn)> held = [];
    Dictionary<string, Product> products = [];
    IStoreListener listener = null!;
    Action<Product>? deferredListener;

    public StoreKind Kind => kind;

    public StoreMood Mood { get; set; }

    /// <summary>While true, initialising and restoring fail.</summary>
    public bool IsDown { get; set; }

    /// <summary>Tells the game what has happened since the last call. Called once a frame.</summary>
    public void Step()
    {
        for (int waiting = news.Count; waiting > 0; waiting--)
            news.Dequeue()();
    }

    /// <summary>Lets every deferred and every late purchase go on.</summary>
    public void Release()
    {
        held.ForEach(purchase => purchase.GoOn());
        held.Clear();
    }

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> catalogue)
    {
        this.listener = listener;
        if (IsDown || prices is null)
        {
            news.Enqueue(() => listener.OnInitializeFailed(IsDown ? "The store is down." : $"{PriceList.FileName} cannot be read."));
            return;
        }

        var onSale = (
            from definition in catalogue
            let price = prices.PriceOf(definition.GooglePlayId, sheet.Currency)
            where price is not null
            select new Product(definition.GooglePlayId, kind == StoreKind.GooglePlay ? definition.GooglePlayId : definition.AppleId, price))
            .ToDictionary(product => product.Id);
        news.Enqueue(() =>
        {
            products = onSale;
            listener.OnInitialized(this, this);
        });
        foreach (var purchase in ledger.Pending.Where(purchase => announced.Add(purchase.TransactionId)))
            Deliver(purchase);
    }

    public Product? WithID(string productId) => products.GetValueOrDefault(productId);

    public void InitiatePurchase(Product product, string payload)
    {
        if (held.Exists(purchase => purchase.ProductId == product.Id))
        {
            Fail(product, PurchaseFailureReason.DuplicateTransaction);
            return;
        }

        sheet.Ask(product, agreed =>
        {
            if (!agreed || Mood == StoreMood.Declines)
                Fail(product, agreed ? PurchaseFailureReason.PaymentDeclined : PurchaseFailureReason.UserCancelled);
            else if (Mood == StoreMood.Defers)
                Defer(product, payload);
            else
                Charge(product, payload, isLate: Mood == StoreMood.DeliversLate);
        });
    }

    public bool Complete(Purchase purchase) => ledger.Complete(purchase.TransactionId);

    public void RegisterPurchaseDeferredListener(Action<Product> listener) => deferredListener = listener;

    public void RestoreTransactions(Action<bool> finished)
    {
        bool succeeds = !IsDown;
        foreach (var purchase in succeeds ? ledger.Owned : [])
            Deliver(purchase);
        news.Enqueue(() => finished(succeeds));
    }

    void Defer(Product product, string payload)
    {
        held.Add((product.Id, () => Charge(product, payload, isLate: false)));
        news.Enqueue(() => deferredListener?.Invoke(product));
    }

    void Charge(Product product, string payload, bool isLate)
    {
        if (ledger.Charge(kind, product, payload) is not { } purchase)
        {
            Fail(product, PurchaseFailureReason.PaymentDeclined);
            return;
        }

        announced.Add(purchase.TransactionId);
        if (isLate)
            held.Add((product.Id, () => Deliver(purchase)));
        else
            Deliver(purchase);
    }

    void Deliver(Purchase purchase) => news.Enqueue(() => listener.ProcessPurchase(purchase));

    void Fail(Product product, PurchaseFailureReason reason) => news.Enqueue(() => listener.OnPurchaseFailed(product, reason));
}
