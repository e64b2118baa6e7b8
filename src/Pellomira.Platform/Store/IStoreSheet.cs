namespace Pellomira.Platform;

/// <summary>The face of the <see cref="LocalStore"/>.</summary>
public interface IStoreSheet
{
    /// <summary>The player's currency, by its number in the <see cref="PriceList"/>.</summary>
    int Currency { get; }

    /// <summary>Asks the player whether to buy. The game stands still until the call back.</summary>
    void Ask(Product product, Action<bool> answered);
}
