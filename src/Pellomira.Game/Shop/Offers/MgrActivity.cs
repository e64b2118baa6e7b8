/*
 * Turns the server's JSON list of timed offers into PackageActivity objects and keeps them for the
 * hall's button, which hears OnActivitySucceded and then reads them again. Read replaces the whole
 * list: it drops offers for another game version, has ReadOffer build the others and sorts them by
 * price. ReadOffer hands each package entry to an EntryReader, which makes the packages of one
 * kind. Their Parse methods also register the products with PurchaseManager, so reading an answer
 * changes more than this list.
 */
using System.Text.Json.Nodes;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Platform;

namespace Pellomira.Game.Shop;

/// <summary>The timed offers that the game server has listed last, cheapest first.</summary>
public sealed class MgrActivity() : OfferDownloader(Constant.Network.URI_ACTIVITY_LIST)
{
    readonly List<PackageActivity> packageActivities = [];

    public event Action<WebAnswer>? OnActivitySucceded;

    public static MgrActivity Instance => Run.Current.Get<MgrActivity>();

    public IReadOnlyList<PackageActivity> PackageActivities => packageActivities;

    public int PackageActivitiesCount => packageActivities.Count;

    /// <summary>Lets the next offer of the same kind start its time afresh.</summary>
    public void ClearData(PackageActivity offer) => GUtils.SetProfileString(offer.Package?.StartTimeKey, "");

    protected override void Created()
    {
        base.Created();
        Provide(this);
    }

    protected override bool Read(string data)
    {
        packageActivities.Clear();
        if (data.Length == 0)
        {
            // Empty text leaves no offers and also clears the player's record of bought packages,
            // which a filled answer leaves alone here.
            MgrUser.Instance.ClearBuyCompleteActivity();
            return false;
        }

        foreach (var offer in OfferJson.Entries(data))
        {
            // An empty version fits every build; any other must equal the current one as text, so
            // "1.2" does not fit "1.2.0".
            string version = offer.Word("version");
            if (version.Length == 0 || version == VersionController.Instance.CurrentVersion)
                packageActivities.Add(ReadOffer(offer, version));
        }

        // An offer's price is that of its first package, and Parse has put the cheapest in front,
        // so coin packs at 4.99 and 1.99 count as 1.99. An offer without packages counts as 0.
        // PopNextOffer walks this order, so it also decides which offer pops up first.
        packageActivities.Sort((one, other) => one.price.CompareTo(other.price));
        return true;
    }

    protected override void Announce(WebAnswer answer) => OnActivitySucceded?.Invoke(answer);

    static PackageActivity ReadOffer(JsonObject offer, string version)
    {
        offer.Require("updated", "created", "host_list");
        var (start, end, id) = (offer.Date("start_time"), offer.Date("end_time"), offer.Word("_id"));
        List<CoinPackage>? coin = null;
        PropPackage? prop = null;
        CardPackage? card = null;
        List<CpropPackage>? cprop = null;
        List<WildPackage>? wild = null;
        foreach (var entry in offer.Entries("package_list"))
        {
            var read = new EntryReader(entry);
            // There is one slot for each kind: a second entry of the same bag_type replaces the
            // first, and an unknown one adds nothing.
            switch (entry.Word("bag_type"))
            {
                case "coin": coin = read.Coins(); break;
                case "prop": prop = read.Bundle(); break;
                case "card": card = read.Card(); break;
                case "cprop": cprop = read.RandomItems(); break;
                case "wild": wild = read.Wilds(); break;
            }
        }

        // With nothing to draw from, a random item is not offered.
        bool canDraw = GameDataMgr.Instance.RandomItemList.Count > 0;
        // The random packages have been parsed by now, so their products stay registered even if
        // the list is dropped here.
        return PackageActivity.Parse(id, version, start, end, coin, prop, card, canDraw ? cprop : null, wild);
    }

    sealed class EntryReader(JsonObject entry)
    {
        readonly int interval = entry.Int("time_interval");
        readonly int minutes = entry.Int("time_duration");
        readonly string id = entry.Word("bid");

        /// <summary>
        /// The spelling of "andriod_id" is part of the JSON key that is looked up, so it cannot be
        /// tidied here alone.
        /// </summary>
        public List<CoinPackage> Coins() => Each("coin_detail", pack =>
            CoinPackage.Parse(id, interval, minutes, pack.Int("amount"), pack.Float("price"), pack.Word("ios_id"), pack.Word("andriod_id")));

        public PropPackage Bundle()
        {
            var pack = entry.Entry("prop_detail");
            return PropPackage.Parse(id, interval, minutes, pack.Float("price"), pack.Word("ios_id"), pack.Word("andriod_id"),
                [.. pack.Entries("props_list").Select(line => PropPackage.Props.Parse(line.Int("name"), line.Int("amount")))]);
        }

        public CardPackage Card()
        {
            var pack = entry.Entry("card_detail");
            return CardPackage.Parse(id, interval, minutes, pack.Float("price"), pack.Word("ios_id"), pack.Word("andriod_id"),
                pack.Int("discount"), pack.Int("coin_amount"), pack.Int("prop_name"), pack.Int("prop_amount"));
        }

        public List<CpropPackage> RandomItems() => Each("cprop_detail", pack =>
            CpropPackage.Parse(id, interval, minutes, pack.Float("price"), pack.Word("ios_id"), pack.Word("andriod_id"),
                pack.Int("coin_amount"), pack.Int("prop_amount")));

        public List<WildPackage> Wilds() => Each("wild_detail", pack =>
            WildPackage.Parse(id, interval, minutes, pack.Float("price"), pack.Word("ios_id"), pack.Word("andriod_id"),
                pack.Int("coin_amount"), pack.Int("prop_name"), pack.Int("prop_amount")));

        /// <summary>
        /// Throws when a kind has no packs, so a list that gets through holds at least one.
        /// </summary>
        List<T> Each<T>(string key, Func<JsonObject, T> read) =>
            entry.Entries(key).Select(read).ToList() is { Count: > 0 } packages ? packages : throw OfferJson.Misshapen(key);
    }
}
