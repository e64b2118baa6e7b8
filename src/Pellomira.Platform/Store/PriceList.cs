using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pellomira.Platform;

/// <summary>What the store sells. A product has a tier, named after its price in US dollars, and each currency prices every tier.</summary>
public sealed record PriceList(decimal[] Tiers, PriceList.Currency[] Currencies, Dictionary<string, decimal> Products)
{
    public const string FileName = "store-prices.json";

    static readonly NumberFormatInfo DecimalComma = new() { NumberDecimalSeparator = ",", NumberGroupSeparator = "." };
    static readonly Lazy<PriceList?> BesideExecutable = new(() => Load(Path.Combine(AppContext.BaseDirectory, FileName)));

    /// <summary>The file that lies beside the executable, read once; null when it is missing or malformed.</summary>
    public static PriceList? Shipped => BesideExecutable.Value;

    /// <exception cref="JsonException">The text is no price list.</exception>
    public static PriceList Parse(string json) =>
        JsonSerializer.Deserialize(json, StoreJson.Default.PriceList) ?? throw new JsonException("The price list is null.");

    /// <summary>Null for a product that is not sold in that currency.</summary>
    public LocalPrice? PriceOf(string productId, int currencyId)
    {
        int tier = Products.TryGetValue(productId, out var dollars) ? Array.IndexOf(Tiers, dollars) : -1;
        if (Array.Find(Currencies, each => each.Id == currencyId) is not { } currency || tier < 0 || tier >= currency.Prices.Length)
            return null;

        var numbers = currency.HasDecimalComma ? DecimalComma : NumberFormatInfo.InvariantInfo;
        return new(string.Format(numbers, currency.Format, currency.Prices[tier]), currency.Prices[tier], currency.Code);
    }

    static PriceList? Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>It has one price for each tier, in their order.</summary>
    public sealed record Currency(int Id, string Code, string Format, decimal[] Prices, bool HasDecimalComma = false);
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(PriceList))]
[JsonSerializable(typeof(StoreLedger.Books))]
sealed partial class StoreJson : JsonSerializerContext;
