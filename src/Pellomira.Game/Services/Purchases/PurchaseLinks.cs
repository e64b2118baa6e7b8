using Pellomira.Game.Foundation;

namespace Pellomira.Game.Services;

// What the level and the hall need of the shop.

/// <summary>Sells the store's products. The goods are granted whatever has become of the window that asked.</summary>
public interface IPurchases
{
    /// <summary>One of the three buy events follows, unless the device is offline or the product has no price yet.</summary>
    void BuyProduct(string productId);

    /// <summary>Empty while the store is not ready or does not know the product.</summary>
    string GetPriceStringWithProduct(string productId);
}

/// <summary>The store's products that are single cards.</summary>
public static class CardProducts
{
    public const string Wild = "pellomirabuycoin1";
    public const string Volcano = "pellomirabuycoin3";

    /// <summary>Null for an item that the store does not sell.</summary>
    public static string? For(int itemId) => itemId switch { Constant.Item.Wild => Wild, Constant.Item.Volcano => Volcano, _ => null };

    public static int? ItemOf(string productId) =>
        productId switch { Wild => Constant.Item.Wild, Volcano => Constant.Item.Volcano, _ => null };
}

public sealed class BuyProductItemSuccessEvent(string productId) : GameEvent
{
    public string ProductId { get; } = productId;

    /// <summary>What a package of a timed offer has paid out; empty for any other product.</summary>
    public IReadOnlyList<Reward> Received { get; init; } = [];
}

public sealed class BuyProductItemFailureEvent(string productId) : GameEvent
{
    public string ProductId { get; } = productId;
}

/// <summary>The purchase was cancelled, put off, refused by the game server, or has taken too long.</summary>
public sealed class BuyProductItemCancelEvent : GameEvent;
