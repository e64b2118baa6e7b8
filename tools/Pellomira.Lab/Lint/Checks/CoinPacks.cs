/*
 * Compares the coin shop's table with the catalogue and the price list. Check parses the price
 * list once and hands it to two passes: Shelves goes by currency and finds missing packs and
 * prices, and Rows goes by table row and finds wrong prices and contents.
 */
using System.Globalization;
using System.Text.Json;
using Pellomira.Game.Services;
using Pellomira.Game.Shop;
using Pellomira.Platform;

namespace Pellomira.Lab.Lint;

/// <summary>Every language's currency has the catalogue's coin packs, all with the same contents, at the store's prices.</summary>
static class CoinPacks
{
    const string Table = "coinsbuy";

    public static IEnumerable<Fault> Check(Content content)
    {
        try
        {
            var prices = PriceList.Parse(content.Text(PriceList.FileName));
            // Spreading both passes into a list runs them here, inside the try, rather than when
            // the caller enumerates.
            return [.. Shelves(content, prices), .. Rows(content, prices)];
        }
        catch (JsonException fault)
        {
            // A price list that does not parse becomes a single fault, as neither pass can work
            // without it.
            return [new Fault(new Place(PriceList.FileName), fault.Message)];
        }
    }

    static IEnumerable<Fault> Shelves(Content content, PriceList prices)
    {
        string[] packs = [.. Catalogue.CoinPacks.Select(product => product.GooglePlayId)];
        foreach (int currency in content.Tables.LanguageList.Select(row => row.Currency).Distinct())
        {
            // Compares the order too, so the right packs in another order are also a fault.
            if (!content.Tables.CoinBuyDataList.Where(row => row.Currency == currency).Select(row => row.ProductID).SequenceEqual(packs))
                yield return new(new Place(Content.TableFile(Table)), $"currency {currency} must list {string.Join(", ", packs)}");
            // The union adds the two card products, so they are reported even when the price list
            // does not name them at all.
            foreach (string product in prices.Products.Keys.Union([CardProducts.Wild, CardProducts.Volcano]))
            {
                if (prices.PriceOf(product, currency) is null)
                    yield return new(new Place(PriceList.FileName), $"\"{product}\" has no price in currency {currency}");
            }
        }
    }

    static IEnumerable<Fault> Rows(Content content, PriceList prices)
    {
        var rows = content.Tables.CoinBuyDataList;
        // Rows and cells are paired by position; the cells serve to place a fault.
        foreach (var (row, price, coins) in rows.Zip(content.Column(Table, "Price"), content.Column(Table, "CoinsAmount")))
        {
            // Compared as text in the invariant culture, so the table must write the amount just
            // as it is formatted here. It is null if the store has no price.
            string? charged = prices.PriceOf(row.ProductID ?? "", row.Currency)?.Amount.ToString(CultureInfo.InvariantCulture);
            if (row.Price != charged)
                yield return price.Fault($"the store charges {charged ?? "nothing"}");

            // Always finds a row, at the latest this one itself.
            var first = rows.First(other => other.ProductID == row.ProductID);
            if ((row.CoinsAmount, row.FirstBonus) != (first.CoinsAmount, first.FirstBonus))
                yield return coins.Fault("the coins and the bonus must be those of the product's first row, which is what is granted");
        }
    }
}
