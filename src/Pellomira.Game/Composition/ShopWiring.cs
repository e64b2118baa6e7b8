/*
 * Creates the run's store, steps it every frame, and registers the store panel and the callback
 * that adds the offers to the hall menu. Register reads Settings from the run, so these must be
 * set before it is called. Managers supplies the node of the purchase and activity managers.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Shop;
using Pellomira.Platform;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Composition;

static class ShopWiring
{
    public static void Register(Run run, StoreLedger ledger)
    {
        // Any channel other than Apple gets the Google Play kind.
        var kind = run.Get<Settings>().Channel == ChannelType.Apple ? StoreKind.AppleAppStore : StoreKind.GooglePlay;
        var store = run.Set(new LocalStore(kind, ledger, PriceList.Shipped, new StoreScreen()));
        // The same object answers to its own type and to IStore, so both see one state.
        run.Set<IStore>(store);
        run.Root.Add(new Node().Named("Store").EveryFrame(_ => store.Step()));
        run.Templates.Add($"Prefebs/{MessageParent.StoreLayer}", StoreLayer.Build);
        HallScene.Furnish(run, AddOffers);
    }

    /// <summary>The node of the shop's managers that live for the whole run.</summary>
    public static Node Managers() =>
        new Node().Named("Shop").With(new PurchaseManager(), new MgrActivity(), new MgrFirstRecharge(), new MgrFixedTimeActivity());

    static void AddOffers(HallMenu menu)
    {
        // The layers are made first because the button components below take them as arguments.
        var (offers, firstPurchase, vitality) = (new PackageActivityLayer(), new FirstRechangeLayer(), new FixedTimeActivityLayer());
        var offerButton = new HallMenuPackageButtonLayer(menu.OfferButton, offers);
        var vitalityButton = new HallMenuFixedTimePackageButtonLayer(menu.VitalityButton, vitality);
        (menu.PackageButtonLayer, menu.FixedTimeButtonLayer) = (offerButton, vitalityButton);
        menu.TopUI.Holding(offers.Node, firstPurchase.Node, vitality.Node);
        menu.Node.With(offerButton, new HallMenuFirstRechangePackageuttonLayer(menu.FirstPurchaseButton, firstPurchase), vitalityButton);
    }
}
