using System.Text.Json.Nodes;

namespace Pellomira.Server.Wire;

/// <summary>One payment, as a receipt lists it.</summary>
/// <param name="OrderId">The store's own id of the payment, never used twice.</param>
/// <param name="ProductId">The id by which the game and its bills know the product.</param>
/// <param name="StoreProductId">The id by which this store knows it.</param>
public sealed record StoreTransaction(string OrderId, string ProductId, string StoreProductId)
{
    internal string ToJson() =>
        new JsonObject { ["orderId"] = OrderId, ["productId"] = ProductId, ["storeProductId"] = StoreProductId }.ToJsonString();

    internal static StoreTransaction? Parse(string text) =>
        JsonText.ParseObject(text) is { } json
        && (json.Text("orderId"), json.Text("productId"), json.Text("storeProductId")) is ({ } order, { } product, { } storeProduct)
            ? new StoreTransaction(order, product, storeProduct)
            : null;
}
