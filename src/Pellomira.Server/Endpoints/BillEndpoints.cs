using System.Net;
using System.Text.Json.Nodes;
using Pellomira.Server.Storage;
using Pellomira.Server.Wire;

namespace Pellomira.Server.Endpoints;

/// <summary>A purchase opens a bill before the store is asked, and settles it with the store's receipt.</summary>
sealed class BillEndpoints(BillStore bills) : IDisposable
{
    readonly List<StoreKey> stores = [];

    public void Trust(StoreKey store)
    {
        lock (stores)
            stores.Add(store);
    }

    public string Create(Call call)
    {
        var player = call.Sender();
        var platform = call.Text("plantform");
        var detail = call.Object("production_detail");
        var product = detail.Text("productId") is { Length: > 0 } id ? id : throw Call.Missing("productId", "a text");
        return new JsonObject
        {
            ["_id"] = bills.Open(player, platform, product),
            ["plantform"] = platform,
            ["transaction"] = new JsonObject(),
            ["production_detail"] = detail.DeepClone(),
        }.ToJsonString();
    }

    public string Verify(Call call)
    {
        var player = call.Sender();
        var billId = call.Text("bill_id");
        var platform = call.Text("plantform");
        var receipt = StoreReceipt.FromReceiptData(call.Object("receipt_data"));

        // Another player's bill gets the answer of one that does not exist, so that ids cannot be probed.
        var product = bills.ProductOf(billId, player, platform) ?? throw new RefusalException(HttpStatusCode.NotFound, "No such bill.");
        if (receipt?.Transaction is not { } transaction || !IsGenuine(receipt))
            throw RefusalException.Forbidden("The receipt is not from a trusted store.");
        if (transaction.ProductId != product)
            throw RefusalException.Forbidden("The receipt is for another product.");
        if (!bills.Settle(billId, transaction.OrderId))
            throw new RefusalException(HttpStatusCode.Conflict, "The receipt or the bill has been used.");

        return new JsonObject { ["_id"] = billId, ["productId"] = product }.ToJsonString();
    }

    public void Dispose() => stores.ForEach(store => store.Dispose());

    bool IsGenuine(StoreReceipt receipt)
    {
        lock (stores)
            return stores.Exists(receipt.IsSignedBy);
    }
}
