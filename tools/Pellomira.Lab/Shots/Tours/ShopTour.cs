/*
 * Photographs purchases of several kinds: the coin shop, the rotating offers, the first-purchase
 * tiers and the vitality rewards. Every walk starts in the hall through the local InHall, which
 * puts the shipped offers in place. A purchase takes two steps, a press on a buy button and then
 * Pay, and the store's Mood decides how it turns out.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Shop;
using Pellomira.Lab.Driving;
using Pellomira.Platform;
using Pellomira.Server.Offers;

namespace Pellomira.Lab.Shots;

static class ShopTour
{
    public static void WalkCoinShop(Photographer photographer)
    {
        using var game = InHall(photographer.Setup with { Settings = photographer.Setup.Settings with { Channel = ChannelType.Apple } });
        var shop = game.OpenCoinShop();
        photographer.Take(game, "shop", after: 1);
        game.Press(shop.Products[2].BuyButton);
        photographer.Take(game, "shop-sheet");
        game.Pay();
        photographer.Take(game, "shop-bought", after: 0.2f);

        game.Wait(3);
        // The mood has to be set before paying, and it stays in force until it is changed.
        game.Store.Mood = StoreMood.Declines;
        game.Press(shop.Products[0].BuyButton);
        game.Pay();
        photographer.Take(game, "shop-declined");
        game.Press("UIButtonOK");

        game.Store.Mood = StoreMood.DeliversLate;
        game.Press(shop.Products[0].BuyButton);
        game.Pay();
        photographer.Take(game, "shop-waiting");
    }

    public static void WalkOffers(Photographer photographer)
    {
        // The shipped offers take turns: two run on each day, and all five within as many days.
        HashSet<string> seen = [];
        foreach (int day in new[] { 0, 2, 4 })
        {
            using var game = InHall(photographer.Setup with { Start = photographer.Setup.Start.AddDays(day) });
            // Each round calls ReturnDefeated, which may bring up an offer, and the loop ends when
            // no panel is open. The panel is closed even if its kind was seen before, as otherwise
            // the loop would keep finding it.
            for (game.ReturnDefeated(); game.Run.Find<OfferPanel>() is { } panel; game.ReturnDefeated())
            {
                // The picture is named after the package's type: a StarterPackage would give
                // offer-starter.
                string kind = panel.packageActivity.Package!.GetType().Name.Replace("Package", "").ToLowerInvariant();
                if (seen.Add(kind))
                    photographer.Take(game, $"offer-{kind}", after: 1);
                game.Press(panel.m_Close);
            }

            // By now the panels are closed, so the hall's own offer button can be reached.
            if (day == 0)
                BuyFromTheButton(photographer, game);
        }
    }

    public static void WalkFirstPurchase(Photographer photographer)
    {
        using var game = InHall(photographer.Setup, lastLevel: 60);
        // Goes on for as long as the hall shows the button, so the number of tiers is not fixed
        // here. Each tier has to be both bought and claimed before the next round.
        for (int tier = 1; game.Menu.FirstPurchaseButton.Active; tier++)
        {
            game.Press(game.Menu.FirstPurchaseButton);
            var window = game.The<FirstRechangeLayer>();
            photographer.Take(game, $"first-purchase-{tier}", after: 1);
            game.Press(window.m_BuyBtn);
            game.Pay();
            photographer.Take(game, $"first-purchase-{tier}-bought", after: 3.5f);
            game.Press(window.m_LingBtn);
            photographer.Take(game, $"first-purchase-{tier}-claimed");
            game.Press("UIButtonOK");
        }
    }

    public static void WalkVitality(Photographer photographer)
    {
        using var game = InHall(photographer.Setup);
        // A purchase is made first, and the shop closed again, so that the vitality window has
        // something to claim.
        game.Press(game.OpenCoinShop().Products[0].BuyButton);
        game.Pay();
        game.Press(game.The<StoreLayer>().CloseButton);
        game.Wait(3);

        game.Press(game.Menu.VitalityButton);
        var window = game.The<FixedTimeActivityLayer>();
        // The claim's reward window covers the list, so it is photographed first and dismissed
        // before the list itself.
        game.Press(window.Rows[1].m_GetBtn);
        photographer.Take(game, "vitality-claimed");
        game.Press("UIButtonOK");
        photographer.Take(game, "vitality", after: 1);
        game.Press(window.m_ShuoMing);
        photographer.Take(game, "vitality-help");
    }

    static void BuyFromTheButton(Photographer photographer, TestGame game)
    {
        photographer.Take(game, "offer-buttons", after: 1.5f);
        game.Press(game.Menu.OfferButton);
        photographer.Take(game, "offers-several", after: 1);
        game.Press(game.The<OfferPanel>().BuyButtons[0].Button);
        photographer.Take(game, "offer-sheet");
        game.Pay();
        photographer.Take(game, "offer-bought", after: 3.5f);
        game.Press("UIButtonOK");
    }

    /// <summary>
    /// Replaces whatever offers the given setup holds.
    /// </summary>
    static TestGame InHall(GameSetup setup, int lastLevel = 10) => TestGame.InHall(lastLevel, setup with { Offers = OfferCalendar.Shipped });
}
