/*
 * Follows timed offers from the list the game receives to the goods they grant. A lost level pops
 * an offer, closing it leaves it counting down on the hall's button, and buying it or running out
 * of time ends it. Offers come from a calendar given at the start or, for malformed lists, from a
 * faked answer that is read when the hall is entered again. ReturnDefeated stands for a lost
 * level, and PopBothAndOpen brings two offers of one kind into their shared panel.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Game.Shop;
using Pellomira.Lab.Driving;
using Pellomira.Platform;
using Pellomira.Server.Offers;
using Pellomira.Server.Wire;
using static Pellomira.Game.Tests.Shop.OfferFixtures;

namespace Pellomira.Game.Tests.Shop;

public class TimedOfferTests
{
    static MgrUser Player => MgrUser.Instance;

    /// <summary>
    /// The coin offer is listed second but pops first, as its cheapest pack costs 0.99 against 2.99
    /// for the card.
    /// </summary>
    [Fact]
    public void Each_lost_level_pops_the_cheapest_new_offer_which_then_waits_on_the_button()
    {
        using var game = InHall(Offer("dear", Card, minutes: 5), Offer("cheap", Coins));
        Assert.False(game.Menu.OfferButton.IsShown);

        game.ReturnDefeated();
        Assert.True(game.Hall.isStop);
        game.Press(game.The<CoinPackageLayer>().m_Close);
        game.Wait(5);
        Assert.False(game.Hall.isStop);
        Assert.StartsWith("09:5", game.Menu.OfferButton.Countdown.Text);

        game.ReturnDefeated();
        game.Press(game.The<CardPackageLayer>().m_Close);
        // Both offers have popped by now, so a third defeat opens nothing and the hall keeps
        // running.
        game.ReturnDefeated();
        Assert.Equal((false, false), (game.Shows<PackageActivityLayer>(), game.Hall.isStop));

        // Takes the card's five minutes down to between 04:10 and 04:19.
        game.Wait(40);
        game.Press(game.Menu.OfferButton);
        var panels = game.Run.FindAll<OfferPanel>();
        Assert.Equal([typeof(CardPackageLayer), typeof(CoinPackageLayer)], panels.Select(panel => panel.GetType()));
        // Inside the common window the panels hide their own close buttons, and the window's
        // button closes them all.
        Assert.All(panels, panel => Assert.False(panel.m_Close.IsShown));
        Assert.StartsWith("04:1", Countdown(panels[0]));
        game.Press(game.The<PackageActivityLayer>().m_Close);
        Assert.False(game.Shows<PackageActivityLayer>());
    }

    [Fact]
    public void A_level_that_is_really_lost_brings_a_shipped_offer()
    {
        using var game = TestGame.InLevel("9♣", pile: "K♠", draw: "2♦", new() { Offers = OfferCalendar.Shipped });
        // The test starts in a level and not in the hall, so it asks for the offers itself.
        MgrActivity.Instance.ActicityListRequest();
        game.Play("draw");
        game.Choose(game.WaitFor<EndAndMoreCardsUi>().GiveUpButton);
        game.Press(game.WaitForResult().CloseButton);
        game.WaitForScene(Scenes.Hall);
        game.Wait(1.5f);
        Assert.All(game.WaitFor<OfferPanel>().BuyButtons, button => Assert.True(button.Button.Interactable));
    }

    /// <summary>
    /// Each row gives the wares, the tile to press, the coins and items gained, and a part of the
    /// analytics report. The fixture lists the 900 coin pack first, yet tile 1 sells it, so the
    /// tiles do not follow the order of the list.
    /// </summary>
    [Theory]
    [InlineData(Coins, 1, 900, "", "")]
    [InlineData(Bundle, 0, 0, "201:2 301:3", "I=201,301, C=1 A=2,3,")]
    [InlineData(Card, 0, 400, "302:4", "I=302 C=1 A=4")]
    [InlineData(Mystery, 1, 50, "204:5", "I=204 C=1 A=5")]
    [InlineData(Wilds, 2, 33, "301:3", "I=301 C=1 A=3")]
    public void Buying_a_package_grants_just_that_and_ends_the_offer(string wares, int tile, int coins, string items, string itemReport)
    {
        // Mystery packages name no item of their own. It comes from this table, and tile 1 is
        // expected to give 204, the item of the second row.
        var tables = GameSetup.Content.Tables with { RandomItemList = [new(1, 203, 100), new(2, 204, 0)] };
        using var game = TestGame.InHall(2, new() { Offers = Calendar([Offer("a", wares)]), Tables = tables });
        int before = Player.GetCoinNum();
        game.ReturnDefeated();
        game.Press(game.The<OfferPanel>().BuyButtons[tile].Button);
        game.Pay();

        Assert.Equal(before + coins, Player.GetCoinNum());
        Assert.Equal(items, string.Join(' ', Player.User.ItemInfos.Where(item => item.ID < 500).Select(item => $"{item.ID}:{item.Count}")));
        Assert.Contains(itemReport, game.Analytics.Events.Find(sent => sent.Name == "T0H" && sent["E"] == "21")?.ToString() ?? "");
        // One row for coins, if there are any, and one for each "id:count" pair. The bundle gives
        // 0 + 2 rows and the card 1 + 1.
        Assert.Equal(Math.Sign(coins) + items.Count(':'.Equals), game.The<CongratulationLayer>().dataList.Count);
        game.Press("UIButtonOK");
        Assert.Equal((false, false, false), (game.Shows<PackageActivityLayer>(), game.Hall.isStop, game.Menu.OfferButton.IsShown));
        // Entering the hall again must not bring back an offer that was bought.
        game.ReenterHall();
        Assert.False(game.Menu.OfferButton.IsShown);
    }

    [Fact]
    public void Two_offers_of_a_kind_share_one_countdown_at_whose_end_nothing_can_be_bought()
    {
        using var game = InHall(Offer("a", Coins, minutes: 1), Offer("b", Coins, minutes: 1));
        var panel = PopBothAndOpen(game);
        // Cuts "00:" off the text, so "00:57" gives 57 and "00:47" is expected after the wait. The
        // expected text is not padded, so at least 20 seconds must be left here.
        int seconds = int.Parse(Countdown(panel)[3..], System.Globalization.CultureInfo.InvariantCulture);
        game.Wait(10.5f);
        Assert.Equal($"00:{seconds - 10}", Countdown(panel));

        // Together with the 10.5 seconds above, this outlasts what was left on the countdown.
        game.Wait(seconds);
        Assert.Equal("00:00", Countdown(panel));
        Assert.All(panel.BuyButtons, button => Assert.False(button.Button.Interactable));

        // The first has run out, and that starts the time of their kind afresh for the second.
        Assert.Single(Player.User.InvalidActivity);
        Assert.True(game.Menu.OfferButton.IsShown);
    }

    /// <summary>
    /// Ninety minutes read as 30:00, because the full hour is left out. The first pattern also
    /// allows for a few seconds already gone.
    /// </summary>
    [Fact]
    public void An_offer_of_more_than_an_hour_counts_down_only_the_minutes_and_seconds_past_its_hours()
    {
        using var game = InHall(Offer("long", Coins, minutes: 90));
        game.ReturnDefeated();
        Assert.Matches("^(30:00|29:5[0-9])$", Countdown(game.The<OfferPanel>()));
        game.Press(game.The<OfferPanel>().m_Close);
        Assert.Matches("^29:5[0-9]$", game.Menu.OfferButton.Countdown.Text);
    }

    /// <summary>
    /// The first row gives the card another item number, and the second adds a third package to the
    /// fixture's two. Both offers are of one kind and share a panel, so no button of the fitting
    /// offer may remain when the misfit is shown.
    /// </summary>
    [Theory]
    [InlineData(Card, "302", "999")]
    [InlineData(Mystery, "'m2' }", "'m2' }, { 'prop_amount': 9, 'coin_amount': 9, 'price': 9, 'andriod_id': 'x', 'ios_id': 'x' }")]
    public void An_offer_that_does_not_fit_its_panel_does_not_sell_what_an_earlier_one_left(string wares, string right, string wrong)
    {
        using var game = InHall(Offer("fits", wares), Offer("misfit", wares.Replace(right, wrong), minutes: 20));
        var panel = PopBothAndOpen(game);
        Assert.StartsWith("misfit", panel.packageActivity.id);
        Assert.Empty(panel.Node.FindAll<KitButton>());
        Assert.True(game.Says("OfferUnavailable"));
    }

    /// <summary>
    /// A coin purchase is left waiting in the store while the card's own order is cancelled. The
    /// late coins must neither close the card's window nor count as its purchase.
    /// </summary>
    [Fact]
    public void The_window_is_unmoved_by_the_delivery_of_something_else()
    {
        using var game = InHall(Offer("a", Card));
        game.Store.Mood = StoreMood.Defers;
        game.Press(game.OpenCoinShop().Products[0].BuyButton);
        game.Pay();
        game.ReturnDefeated();
        game.Press(game.The<OfferPanel>().BuyButtons[0].Button);
        game.Press("UiButtonCancel");

        game.Store.Release();
        game.Wait(0.5f);
        Assert.Equal((true, 0), (game.Shows<CardPackageLayer>(), Player.GetItemNum(Constant.Item.Volcano)));
        Assert.Empty(Player.User.CompleteBuyActivity);
    }

    /// <summary>
    /// The mystery offer starts at 3 and the wild one at 5, so the cheaper would pop first if it
    /// had an item to give.
    /// </summary>
    [Fact]
    public void No_random_item_is_offered_from_an_empty_table()
    {
        var tables = GameSetup.Content.Tables with { RandomItemList = [] };
        using var game = TestGame.InHall(2, new() { Offers = Calendar([Offer("a", Mystery), Offer("b", Wilds)]), Tables = tables });
        game.ReturnDefeated();
        Assert.IsType<WildPackageLayer>(game.The<OfferPanel>());
    }

    /// <summary>
    /// The replacement is made in the second offer only. Version 0.9 drops that offer but the list
    /// still counts as a success, while the rows marked false stop at the fault and announce
    /// nothing. The last row leaves a string open, which makes the whole answer unreadable, so not
    /// even the first offer is kept.
    /// </summary>
    [Theory]
    [InlineData("'version': ''", "'version': '1.0.0'", "second first", true)]
    [InlineData("'version': ''", "'version': '0.9'", "first", true)]
    [InlineData("'coin',", "'Coin',", "second first", true)]
    [InlineData(".000'", "Z'", "second first", true)]
    [InlineData("'host_list': [], ", "", "first", false)]
    [InlineData("'900'", "'lots'", "first", false)]
    [InlineData("'900'", "99999999999", "first", false)]
    [InlineData("2027-03-11T", "soon", "first", false)]
    [InlineData("'coin_detail': [", "'coin_detail': [], 'other': [", "first", false)]
    [InlineData("'package_list': [", "'package_list': [null, ", "first", false)]
    [InlineData("'second'", "{}", "first", false)]
    [InlineData("'second'", "'second", "", false)]
    public void A_malformed_list_keeps_the_offers_before_the_fault_and_tells_nobody(string right, string wrong, string kept, bool announced)
    {
        using var game = InHall(Offer("old", Wilds));
        bool heard = false;
        // Subscribed after the hall was first entered, so only the faked answer can be heard.
        MgrActivity.Instance.OnActivitySucceded += _ => heard = true;
        game.Answer(ApiPaths.TimedOffers, $"[{Offer("first", Card)}, {Offer("second", Coins).Replace(right, wrong)}]");
        game.ReenterHall();

        // The old offer is in none of the expected lists, so even a faulty answer replaces what
        // was there before.
        Assert.Equal((kept, announced), (string.Join(' ', MgrActivity.Instance.PackageActivities.Select(offer => offer.id)), heard));
        game.ReturnDefeated();
        Assert.Equal(kept.Length > 0, game.Shows<OfferPanel>());
    }

    [Fact]
    public void The_shipped_calendar_has_offers_tiers_and_an_event_on_any_day_years_from_now()
    {
        using var game = TestGame.InHall(10, new() { Offers = OfferCalendar.Shipped, Start = new(2041, 2, 27, 9, 0, 0, TimeSpan.Zero) });
        HashSet<Type> kinds = [];
        // Seven days in a row, because the kinds on offer are gathered over the week and all five
        // must turn up.
        for (int day = 0; day < 7; day++, game.Clock.Advance(TimeSpan.FromDays(1)))
        {
            game.ReenterHall();
            Assert.True(game.Menu.FirstPurchaseButton.IsShown && game.Menu.VitalityButton.IsShown);
            Assert.NotEmpty(MgrActivity.Instance.PackageActivities);
            foreach (var offer in MgrActivity.Instance.PackageActivities)
            {
                // Shows each offer directly, without a defeat, so that those which would not pop
                // are checked too.
                var window = game.Menu.TopUI.FindAll<PackageActivityLayer>(includeInactive: true)[0];
                window.Node.Active = true;
                window.SetContent([new(offer, 60)], 0);
                var packages = game.The<OfferPanel>().BuyButtons;
                Assert.NotEmpty(packages);
                Assert.All(packages, each => Assert.Equal(FormattableString.Invariant($"${each.Package.price}"), each.Button.Label.Text));
                // Below an hour, since the countdown shows only minutes and seconds.
                Assert.InRange(offer.Package!.timeDuration, 1, 59);
                kinds.Add(offer.Package.GetType());
            }
        }

        Assert.Equal(5, kinds.Count);
        // The price in the offer data must equal the one the store quotes for the same product.
        Assert.All(MgrFirstRecharge.Instance.FirstRechangePackage!.packagesDetalis, tier =>
            Assert.Equal(FormattableString.Invariant($"${tier.price}"), PurchaseManager.Instance.GetPriceStringWithProduct(tier.androidId)));
    }

    static TestGame InHall(params string[] offers) => TestGame.InHall(2, new() { Offers = Calendar(offers) });

    static string Countdown(OfferPanel panel) => panel.Node.Find<Pill>()!.Text;

    /// <summary>
    /// Needs exactly two offers of the same kind. Each defeat pops one, and two kinds would give
    /// two panels and fail the Single check.
    /// </summary>
    static OfferPanel PopBothAndOpen(TestGame game)
    {
        for (int loss = 0; loss < 2; loss++)
        {
            game.ReturnDefeated();
            game.Press(game.The<OfferPanel>().m_Close);
        }

        game.Wait(1.5f);
        game.Press(game.Menu.OfferButton);
        return Assert.Single(game.Run.FindAll<OfferPanel>());
    }
}
