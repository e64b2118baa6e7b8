using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Platform;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Shop;

// From the click to the store: a bill on the game server first, and then the store's own sheet.
public sealed partial class PurchaseManager
{
    public const float WaitSeconds = 30;

    const string OrderPlatform = "google";

    static readonly string[] BillKeys = ["_id", "plantform", "transaction", "production_detail"];

    readonly List<Order> orderList = [];
    (string ProductId, Job TimeOut)? awaited;

    // The requests of the present purchase. An answer to any other belongs to a purchase that has been given up or
    // has ended, and is not taken for this one's: it would put another product on the store's sheet, or end this wait.
    WebCall? billAsked;
    WebCall? receiptSent;

    static UserNetworkManage Server => UserNetworkManage.Instance;

    public void BuyProduct(string productId) => BuyProduct(productId, goods: null);

    public void BuyProduct(string productId, Goods? goods)
    {
        if (!Web.RequireNetwork())
            return;
        if (!IsInitialized())
        {
            InitializePurchasing();
            return;
        }

        orderList.Add(new Order(productId, goods));
        StopHearingOrders();
        Server.OnCreateOrderSucceded += MUserNetworkManager_OnCreateOrderSucceded;
        Server.OnCreateOrderFailed += MUserNetworkManager_OnCreateOrderFailed;
        receiptSent = null;
        billAsked = Server.CreateOrder(OrderPlatform, new() { ["productId"] = productId });
        StopWaiting();
        awaited = (productId, StartRoutine(RestoreProduct()));
    }

    public void BuyProductID(string productId)
    {
        if (m_StoreController?.WithID(productId) is { } product)
            m_StoreController.InitiatePurchase(product, GoodsOrdered(productId)?.ToPayload() ?? "");
        else
            Run.Log.LogWarning("The store is not ready, or does not sell {Product}", productId);
    }

    public void BuyConsumable() => BuyProductID(kProductIDConsumable);

    public void BuyNonConsumable() => BuyProductID(kProductIDNonConsumable);

    public void BuySubscription() => BuyProductID(kProductIDSubscription);

    /// <summary>What the latest order of that product is for.</summary>
    public Goods? GoodsOrdered(string productId) => orderList.FindLast(order => order.ProductID == productId)?.Goods;

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        StopWaiting();
        Post(reason == PurchaseFailureReason.UserCancelled ? new BuyProductItemCancelEvent() : new BuyProductItemFailureEvent(product.Id));
    }

    void OnDeferred(Product product) => GiveUp();

    void MUserNetworkManager_OnCreateOrderSucceded(WebAnswer response, JsonObject? result)
    {
        if (!IsAnswerTo(billAsked, response))
            return;
        StopHearingOrders();
        StopHearingVerdicts();
        Server.OnVerifyOrderSucceded += MUserNetworkManager_OnVerifyOrderSucceded;
        Server.OnVerifyOrderFailed += MUserNetworkManager_OnVerifyOrderFailed;

        // A bill that cannot be used is left to the time-out.
        if (result is null || !BillKeys.All(result.ContainsKey)
            || result["production_detail"] is not JsonObject detail || FirstOrderOf(detail.Text("productId")) is not { } order)
        {
            return;
        }

        (order._id, order.plantform) = (result.Text("_id"), result.Text("plantform"));
        (order.transaction, order.ProductInfo) = (result["transaction"] as JsonObject, detail);
        BuyProductID(order.ProductID);
    }

    void MUserNetworkManager_OnCreateOrderFailed(WebAnswer response, string error)
    {
        if (!IsAnswerTo(billAsked, response))
            return;
        StopHearingOrders();
        GiveUp();
    }

    void MUserNetworkManager_OnVerifyOrderSucceded(WebAnswer response, JsonObject? result)
    {
        if (!IsAnswerTo(receiptSent, response))
            return;
        StopHearingVerdicts();
        Run.Log.LogInformation("The game server has accepted a receipt");
    }

    // The goods have been granted by now, and stay.
    void MUserNetworkManager_OnVerifyOrderFailed(WebAnswer response, string error)
    {
        if (!IsAnswerTo(receiptSent, response))
            return;
        StopHearingVerdicts();
        Post(new BuyProductItemCancelEvent());
    }

    /// <summary>Lets the buying window go when neither the server nor the store has answered.</summary>
    IEnumerable<Wait> RestoreProduct()
    {
        yield return Wait.Seconds(WaitSeconds);

        // A bill that comes after this is not used: the window has let the player go.
        StopHearingOrders();
        if (!Web.IsReachable)
            MessageBoxUI.ShowNotice("UITextWait2");
        Post(new BuyProductItemCancelEvent());
    }

    /// <summary>It holds the product's latest bill.</summary>
    Order? FirstOrderOf(string? productId) => orderList.Find(order => order.ProductID == productId);

    void GiveUp()
    {
        StopWaiting();
        Post(new BuyProductItemCancelEvent());
    }

    void StopWaiting()
    {
        awaited?.TimeOut.Cancel();
        awaited = null;
    }

    /// <summary>Whether the answer is to that call. One that is not is only logged.</summary>
    bool IsAnswerTo(WebCall? call, WebAnswer response)
    {
        if (ReferenceEquals(call?.Request, response.Request))
            return true;
        Run.Log.LogInformation("An answer for a purchase that has ended: {Path}", response.Request.Url);
        return false;
    }

    void StopHearingOrders()
    {
        billAsked = null;
        Server.OnCreateOrderSucceded -= MUserNetworkManager_OnCreateOrderSucceded;
        Server.OnCreateOrderFailed -= MUserNetworkManager_OnCreateOrderFailed;
    }

    void StopHearingVerdicts()
    {
        receiptSent = null;
        Server.OnVerifyOrderSucceded -= MUserNetworkManager_OnVerifyOrderSucceded;
        Server.OnVerifyOrderFailed -= MUserNetworkManager_OnVerifyOrderFailed;
    }
}
