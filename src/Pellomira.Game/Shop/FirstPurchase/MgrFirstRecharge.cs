/*
 * Fetches the first-purchase offer and holds it for the hall button. The base class passes the
 * answer's text to Read and calls Announce only when that returns true, so listeners find the new
 * offer already in place.
 */
using System.Text.Json.Nodes;
using Pellomira.Game.Foundation;
using Pellomira.Platform;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Shop;

/// <summary>Keeps the last first-purchase offer that the game server has sent whole.</summary>
public sealed class MgrFirstRecharge() : OfferDownloader(Constant.Network.URI_FIRST_RECHARGE)
{
    public event Action<WebAnswer>? OnFirstRechangeSucceded;

    public static MgrFirstRecharge Instance => Run.Current.Get<MgrFirstRecharge>();

    public FirstRechangePackage? FirstRechangePackage { get; private set; }

    protected override void Created()
    {
        // Subscribes the handlers that lead an answer to Read.
        base.Created();
        Provide(this);
    }

    protected override bool Read(string data)
    {
        // An empty answer is no news: the former offer stays and nobody is told.
        if (data.Length == 0)
            return false;

        var offer = JsonText.ParseObject(data) ?? throw OfferJson.Misshapen("the offer");
        offer.Require("created", "updated");
        // All tiers are read before the assignment, so a malformed one leaves the former offer
        // standing.
        FirstRechangePackage = FirstRechangePackage.Parse(offer.Word("_id"), [.. offer.Entries("package_list").Select(ReadTier)]);
        return true;
    }

    protected override void Announce(WebAnswer answer) => OnFirstRechangeSucceded?.Invoke(answer);

    static FirstRechangePackageDetails ReadTier(JsonObject tier) => FirstRechangePackageDetails.Parse(
        tier.Word("bid"), tier.Int("level"), tier.Float("price"), tier.Word("icon"), tier.Word("andriod_id"), tier.Word("ios_id"),
        [.. tier.Entries("props_list").Select(line => FirstRechangePackageDetails.Props.Parse(line.Int("name"), line.Int("amount")))]);
}
