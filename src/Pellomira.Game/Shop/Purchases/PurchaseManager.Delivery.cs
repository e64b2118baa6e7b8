using System.Globalization;
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Platform;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Shop;

// A payment is granted exactly once, wherever the game is killed. The goods and the transaction's id go into the same saved frame,
// and the store is told only when that frame is on disk. Until then it delivers again at each start, and the id shows a repeat.
public sealed partial class PurchaseManager
{
    static string[] GrantedTransactions
    {
        get => GUtils.GetProfileString(Constant.Prefs.GRANTED_TRANSACTIONS).Split(',', StringSplitOptions.RemoveEmptyEntries);
        set => GUtils.SetProfileString(Constant.Prefs.GRANTED_TRANSACTIONS, string.Join(',', value));
    }

    public void ProcessPurchase(Purchase purchase)
    {
        // A late delivery of something else must leave the time-out of the present purchase running.
        if (awaited?.ProductId == purchase.Product.Id)
            StopWaiting();

        StartRoutine(CompleteOnceSaved(purchase));
        var receipt = StoreReceipt.FromEnvelope(purchase.Receipt);
        if (receipt?.Transaction?.StoreProductId == Run.Get<Settings>().AdRemovalProductId)
            isRestore = true;
        else if (!GrantedTransactions.Contains(purchase.TransactionId))
            Deliver(purchase, receipt);
    }

    void Deliver(Purchase purchase, StoreReceipt? receipt)
    {
        GrantedTransactions = [.. GrantedTransactions, purchase.TransactionId];
        GUtils.SaveProfile();
        if (receipt?.Store == StoreKind.AppleAppStore)
            ReceiptVerify(purchase, receipt);
        else if (receipt is not null)
            ReceiptAndroidVerify(purchase, receipt);

        var received = Goods.FromPayload(purchase.Payload)?.Grant();
        if (received is not null)
            Toast.ShowToast("HintsBuySuccess", 2);
        try
        {
            Post(new BuyProductItemSuccessEvent(purchase.Product.Id) { Received = received ?? [] });
        }
        finally
        {
            // A fault in a window must not cost the player the goods.
            AddMoreCoin(purchase.Product, orderId: receipt is { Store: StoreKind.GooglePlay, Transaction: { } paid } ? paid.OrderId : "");
        }
    }

    IEnumerable<Wait> CompleteOnceSaved(Purchase purchase)
    {
        var preferences = Run.Get<IPreferences>();
        yield return Wait.Frame;
        yield return Wait.Until(() => preferences.IsSaved);
        if (m_StoreController!.Complete(purchase))
            GrantedTransactions = Array.FindAll(GrantedTransactions, id => id != purchase.TransactionId);
    }

    void ReceiptVerify(Purchase purchase, StoreReceipt receipt)
    {
        SettleBill(purchase, receipt);
        AdTraceManager.Instance.TracePaymentWithPlayerIdForIos(Report.PlayerId, receipt.Payload, isbase64: true);
    }

    void ReceiptAndroidVerify(Purchase purchase, StoreReceipt receipt)
    {
        SettleBill(purchase, receipt);
        AdTraceManager.Instance.TracePaymentForAndroid(Report.PlayerId, receipt.Json, receipt.Signature);
    }

    /// <summary>Bills are not saved, so a purchase of an earlier run has none.</summary>
    void SettleBill(Purchase purchase, StoreReceipt receipt)
    {
        if (FirstOrderOf(purchase.Product.Id) is { } order)
            receiptSent = Server.VerifyOrderReceipt(order._id, order.plantform, receipt.ToReceiptData());
    }

    /// <summary>Reports any purchase, and grants those of the <see cref="Catalogue"/>.</summary>
    void AddMoreCoin(Product product, string orderId)
    {
        Player.AddPayVatality();
        var pack = Catalogue.PackOf(product.Id);
        int amount = pack?.CoinsNow() ?? 0;
        if (pack?.FirstBonus > 0)
            Player.AddPurchaseCount(product.Id);

        var price = product.Price;
        AttributionMgr.Instance.Purchase(product.Id, "category_a", price.Amount.ToString(CultureInfo.InvariantCulture), price.IsoCurrencyCode);
        Report.PurchSuccess(product.Id, orderId, price.Amount);
        if (amount > 0)
            GrantCoins(amount);
        else if (CardProducts.ItemOf(product.Id) is { } card)
            GrantCard(card);
    }

    void GrantCoins(int amount)
    {
        Report.CoinsGained(ChangeSource.StoreCoins, amount, GrantMode(), total: int.CreateSaturating((long)Player.GetCoinNum() + amount));
        GUtils.SetProfileInt(Constant.Prefs.CUR_FRIST_BUY_COIN, 0);
        Toast.ShowToast(LocalizationService.Format("UITextBuySuc", amount), 2);
        Player.AddCoinNum(amount);
    }

    void GrantCard(int item)
    {
        Player.AddItemNum(item, 1);
        if (GameUiMgr.Instance is not { } hud)
            return;

        // The card's button follows the stock by itself.
        hud.ItemDetailLayer?.Node.Active = false;
        Toast.ShowToast("HintsBuySuccess", 1);
        Report.ItemGained(ChangeSource.StoreItem, item, 1, GrantMode());
    }

    /// <summary>The reports of a grant have the codes of the two kinds of level the other way round.</summary>
    ReportMode GrantMode() => Report.CurrentMode switch
    {
        ReportMode.Level => ReportMode.Endless,
        ReportMode.Endless => ReportMode.Level,
        _ => Run.SceneIndex == Scenes.Hall ? ReportMode.Offer : ReportMode.Hall,
    };
}
