using System.Text.Json;
using System.Text.Json.Serialization;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Shop;

/// <summary>
/// What is owed for a product of the server's. The store keeps it with the transaction, so it can be granted at any later time,
/// when the window is gone and the server no longer lists the offer.
/// </summary>
[JsonDerivedType(typeof(OfferGoods), "offer")]
[JsonDerivedType(typeof(TierGoods), "tier")]
public abstract record Goods
{
    public static Goods? FromPayload(string payload)
    {
        try
        {
            return payload.Length == 0 ? null : JsonSerializer.Deserialize(payload, GoodsJson.Default.Goods);
        }
        catch (Exception damage) when (damage is JsonException or NotSupportedException)
        {
            return null;
        }
    }

    public string ToPayload() => JsonSerializer.Serialize(this, GoodsJson.Default.Goods);

    /// <summary>Returns what the player has received.</summary>
    public abstract IReadOnlyList<Reward> Grant();
}

/// <summary>A first-purchase tier. Buying it earns the right to claim its rewards.</summary>
public sealed record TierGoods(string TierId) : Goods
{
    public override IReadOnlyList<Reward> Grant()
    {
        MgrUser.Instance.AddFirstRechangeId(TierId);
        return [];
    }
}

[JsonSourceGenerationOptions(IgnoreReadOnlyProperties = true, RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Goods))]
sealed partial class GoodsJson : JsonSerializerContext;
