using System.Text.Json.Nodes;

namespace Pellomira.Game.Shop;

/// <summary>A purchase as it is registered with the game server. All but the product and the goods come from the server's bill.</summary>
public sealed class Order(string productId, Goods? goods)
{
    public string? _id { get; set; }

    public string? plantform { get; set; }

    public JsonObject? transaction { get; set; }

    public string ProductID => productId;

    public JsonObject? ProductInfo { get; set; }

    /// <summary>Null for the products of the <see cref="Catalogue"/>.</summary>
    public Goods? Goods => goods;
}
