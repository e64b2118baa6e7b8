/*
 * Plays through purchases in the coin shop, from the button press to the coins, reports and
 * messages that follow. A purchase asks the server for a bill, opens the store's sheet, grants the
 * goods once the store delivers, and has the server verify the receipt. The loading layer covers
 * the shop while a purchase is waiting, so its state tells whether that wait has ended. Tests
 * steer the course through `game.Web` for faults and delays, `game.Store` for the store's
 * behaviour, and `game.Clock` for the device's time, and advance game time with `Wait`.
 */
using System.Text.Json.Nodes;
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Game.Shop;
using Pellomira.Lab.Driving;
using Pellomira.Platform;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Tests.Shop;

public class CoinShopTests
{
    static MgrUser Player => MgrUser.Instance;

    /// <summary>
    /// The two channels differ in language, currency and the name of the payment report, and the
    /// Apple report leaves the field `T` empty.
    /// </summary>
    [Theory]
    [InlineData(ChannelType.Official, "en", "USD", "TracePaymentForAndroid")]
    [InlineData(ChannelType.Apple, "de", "EUR", "TracePaymentWithPlayerIdForIos")]
    public void A_pack_pays_its_bonus_once_and_the_server_accepts_each_receipt(
        ChannelType channel, string language, string currency, string report)
    {
        using var game = TestGame.InHall(2, On(channel) with { Language = language });
        int accepted = 0;
        UserNetworkManage.Instance.OnVerifyOrderSucceded += (_, _) => accepted++;
        var row = game.OpenCoinShop().Products[2];
        var (pack, before) = (row.CoinBuyData, Player.GetCoinNum());
        // Multiplies before dividing, so that integer division drops nothing but the final
        // fraction: 1000 coins with a bonus of 50 would give 1000 * 150 / 100 = 1500.
        int first = pack.CoinsAmount * (100 + pack.FirstBonus) / 100;
        Assert.True(row.BonusObj.IsShown);

        game.Press(row.BuyButton);
        game.Pay();
        Assert.Equal(before + first, Player.GetCoinNum());
        Assert.False(row.BonusObj.IsShown);
        Assert.True(game.Says(LocalizationService.Format("UITextBuySuc", first)));
        Assert.Contains(pack.CurrencySign!, row.ProductPrice.Text);
        Assert.Equal((pack.Price, currency), (Last(game, "af_purchase")["af_revenue"], Last(game, "af_purchase")["af_currency"]));
        // The purchase event carries the balance from before the payment, while the currency event
        // below carries the one after it.
        Assert.Equal(($"{before}", channel != ChannelType.Apple), (Last(game, "T0E")["A"], Last(game, "T0E")["T"] != ""));
        Assert.EndsWith($"M=3 G=0 E=14 I=1 C={first} A={before + first} O=0", Last(game, "T0G").ToString());

        game.Press(row.BuyButton);
        game.Pay();
        // The second purchase of the same pack adds the plain amount, since the bonus went with
        // the first.
        Assert.Equal(before + first + pack.CoinsAmount, Player.GetCoinNum());
        // Both counts are 2: each purchase is verified by the server once and reported once.
        Assert.Equal((2, 2), (accepted, game.Analytics.Events.Count(sent => sent.Name == report)));
    }

    [Fact]
    public void A_level_stands_still_behind_the_sheet_and_sells_coins_and_cards()
    {
        using var game = TestGame.InLevel(LevelSetup.Of("9♣ Bomb:5♥", pile: "K♠") with { Level = 20, Row = null });
        // A bill is asked for with the account's token, so a guest is registered before anything
        // is bought.
        game.The<LoginNetworkManage>().RegisterRequest("GUEST", "", new Device());
        var shop = game.OpenCoinShop();
        game.Press(shop.Products[0].BuyButton);
        game.WaitFor<StoreSheet>();
        // Twice the time-out passes with the sheet open and the layer stays, so the limit does not
        // run against a player who is still deciding.
        game.Wait(PurchaseManager.WaitSeconds * 2);
        Assert.True(shop.LoadingLayer.IsShown);
        game.Pay();
        Assert.True(game.Level.IsPlaying);
        Assert.Equal(("1", "2"), (Last(game, "T0E")["M"], Last(game, "T0G")["M"]));
        game.Press(shop.CloseButton);

        game.Press(game.Hud.WildButton.Button);
        game.Press(game.WaitFor<ItemInfoLayer>().BuyBtn);
        game.Pay();
        // The card is granted, its layer closes by itself and the notice appears; the event below
        // counts 1 gained and 1 held.
        Assert.Equal(("1", false, true), (game.Hud.WildButton.NumObj.Text, game.Shows<ItemInfoLayer>(), game.Says("HintsBuySuccess")));
        Assert.EndsWith("M=2 G=0 E=19 I=301 C=1 A=1 O=0", Last(game, "T0H").ToString());
    }

    /// <summary>
    /// `waitsFor` is how long the loading layer may stay: 0 means that it has gone within half a
    /// second, otherwise it leaves when the purchase times out. A null notice means that no message
    /// box may be open.
    /// </summary>
    [Theory]
    [InlineData("offline", 0, "LinkTips")]
    [InlineData("order refused", 0, null)]
    [InlineData("no answer", PurchaseManager.WaitSeconds, null)]
    [InlineData("connection lost", PurchaseManager.WaitSeconds, "UITextWait2")]
    [InlineData("bill without keys", PurchaseManager.WaitSeconds, null)]
    [InlineData("declined", 0, "BuyFailTips")]
    [InlineData("cancelled", 0, null)]
    public void A_purchase_that_comes_to_nothing_lets_the_shop_go(string trouble, float waitsFor, string? notice)
    {
        using var game = TestGame.InHall();
        var shop = game.OpenCoinShop();
        int before = Player.GetCoinNum();
        game.Web.IsOffline = trouble == "offline";
        game.Web.Fault = trouble switch
        {
            "order refused" => WebFault.ServerError,
            "no answer" or "connection lost" => WebFault.Silent,
            _ => WebFault.None,
        };
        // Matters just to the cases that get as far as the sheet; there the store turns the
        // payment down.
        game.Store.Mood = StoreMood.Declines;
        if (trouble == "bill without keys")
            game.Answer(ApiPaths.CreateBill, "{ 'production_detail': { 'productId': 'pellomirabuycoin12' } }");

        game.Press(shop.Products[0].BuyButton);
        // The connection is cut after the press, so the order has already gone out. `|=` keeps the
        // "offline" case offline.
        game.Web.IsOffline |= trouble == "connection lost";
        if (trouble is "declined" or "cancelled")
            game.Press(trouble == "declined" ? "StoreSheetBuy" : "UiButtonCancel");
        game.Wait(0.5f);
        // Looked at after half a second, this separates troubles that end at once from those that
        // must wait for the time-out.
        Assert.Equal(waitsFor > 0, shop.LoadingLayer.IsShown);
        game.Wait(waitsFor);

        Assert.Equal((false, before), (shop.LoadingLayer.IsShown, Player.GetCoinNum()));
        Assert.True(notice is null ? !game.Shows<MessageBoxUI>() : game.Says(notice));
    }

    /// <summary>
    /// The clock is set back, set far ahead or left alone under different faults. The wait has to
    /// end after the same stretch of game time, so it cannot be measured by the device's clock.
    /// </summary>
    [Theory]
    [InlineData(WebFault.Silent, 0)]
    [InlineData(WebFault.Silent, -25)]
    [InlineData(WebFault.Silent, 24 * 7)]
    [InlineData(WebFault.Garbage, -24 * 30)]
    [InlineData(WebFault.Down, 25)]
    public void The_wait_of_a_purchase_ends_on_time_whatever_the_clock_does(WebFault fault, double jumpHours)
    {
        using var game = TestGame.InHall();
        var shop = game.OpenCoinShop();
        var pack = shop.Products[0].CoinBuyData;
        int before = Player.GetCoinNum();
        game.Web.Fault = fault;
        game.Press(shop.Products[0].BuyButton);
        game.Clock.Advance(TimeSpan.FromHours(jumpHours));
        game.Wait(PurchaseManager.WaitSeconds);

        Assert.Equal((false, before), (shop.LoadingLayer.IsShown, Player.GetCoinNum()));
        // A normal purchase follows, to show that the expired one left nothing behind that blocks
        // the shop.
        game.Web.Fault = WebFault.None;
        game.Press(shop.Products[0].BuyButton);
        game.Pay();
        Assert.Equal((false, before + pack.CoinsAmount * (100 + pack.FirstBonus) / 100), (shop.LoadingLayer.IsShown, Player.GetCoinNum()));
    }

    /// <summary>
    /// The first pack is paid but held back by the store, then released while the second waits for
    /// its bill.
    /// </summary>
    [Fact]
    public void A_late_delivery_of_another_pack_neither_ends_the_wait_nor_makes_it_endless()
    {
        using var game = TestGame.InHall();
        var shop = game.OpenCoinShop();
        game.Store.Mood = StoreMood.Defers;
        game.Press(shop.Products[0].BuyButton);
        game.Pay();

        game.Web.Fault = WebFault.Silent;
        game.Press(shop.Products[1].BuyButton);
        game.Store.Release();
        game.Wait(1);
        // The vanished bonus proves that the first pack was delivered; the layer still stands for
        // the second, and must then leave at its own time-out.
        Assert.Equal((false, true), (shop.Products[0].BonusObj.IsShown, shop.LoadingLayer.IsShown));
        game.Wait(PurchaseManager.WaitSeconds);
        Assert.False(shop.LoadingLayer.IsShown);
    }

    /// <summary>
    /// Counted from the first press, the first answer comes at 50 s, the second press is at 40 s
    /// and its bill comes at 65 s. The look at 62 s falls between the two answers: the layer must
    /// still be up and no sheet open. At 66 s the sheet is there to be paid.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_order_answered_after_its_wait_neither_sells_its_pack_nor_ends_the_next_purchase(bool refused)
    {
        using var game = TestGame.InHall();
        var shop = game.OpenCoinShop();
        var (given, wanted) = (shop.Products[0], shop.Products[1]);
        // Computed before anything is bought and for the wanted pack alone, so coins from the
        // first pack would break the final comparison.
        int after = Player.GetCoinNum() + wanted.CoinBuyData.CoinsNow();
        string token = GUtils.GetProfileString(Constant.Prefs.CUR_TOKEN);

        // The first answer, a bill or a refusal, comes 50 s after it was asked for.
        (game.Web.Fault, game.Web.SlowSteps) = (WebFault.Slow, Steps(game, 50));
        // The false token is in place just for the first press, so that order alone is refused; in
        // the other case the same token is written back and nothing changes.
        GUtils.SetProfileString(Constant.Prefs.CUR_TOKEN, refused ? "forged" : token);
        game.Press(given.BuyButton);
        GUtils.SetProfileString(Constant.Prefs.CUR_TOKEN, token);
        game.Wait(40);
        // The first wait must be over after 40 s, before its answer has come, or the second press
        // would find the shop still covered.
        Assert.False(shop.LoadingLayer.IsShown);

        // The second bill comes 25 s after it was asked for: after the first answer, and within its own wait.
        game.Web.SlowSteps = Steps(game, 25);
        game.Press(wanted.BuyButton);
        game.Wait(22);
        Assert.Equal((true, false), (shop.LoadingLayer.IsShown, game.Shows<StoreSheet>()));
        game.Wait(4);
        game.Pay();

        Assert.Equal((false, after), (shop.LoadingLayer.IsShown, Player.GetCoinNum()));
        // The bonus is still on offer, so the late bill did not sell its pack.
        Assert.True(given.BonusObj.IsShown);
    }

    /// <summary>
    /// The refusal arrives 20 s after the first payment, while the second purchase waits until 25 s
    /// for its bill. At 22 s the layer must still be up, and at 26 s the second pack can be paid.
    /// </summary>
    [Fact]
    public void A_late_refusal_of_a_receipt_does_not_end_the_next_purchase()
    {
        using var game = TestGame.InHall();
        var shop = game.OpenCoinShop();
        var (first, second) = (shop.Products[0], shop.Products[1]);
        string token = GUtils.GetProfileString(Constant.Prefs.CUR_TOKEN);
        game.Press(first.BuyButton);
        game.WaitFor<StoreSheet>();

        // The first receipt is refused 20 s after it was sent; the second bill comes 25 s after it was asked for.
        (game.Web.Fault, game.Web.SlowSteps) = (WebFault.Slow, Steps(game, 20));
        GUtils.SetProfileString(Constant.Prefs.CUR_TOKEN, "forged");
        game.Pay();
        GUtils.SetProfileString(Constant.Prefs.CUR_TOKEN, token);
        // Read after the first payment, so it already contains the first pack: the goods are
        // granted without waiting for the server's verdict on the receipt.
        int after = Player.GetCoinNum() + second.CoinBuyData.CoinsNow();
        game.Web.SlowSteps = Steps(game, 25);
        game.Press(second.BuyButton);

        game.Wait(22);
        Assert.True(shop.LoadingLayer.IsShown);
        game.Wait(4);
        game.Pay();
        Assert.Equal((false, after), (shop.LoadingLayer.IsShown, Player.GetCoinNum()));
    }

    /// <summary>
    /// `SlowSteps` counts frames, so seconds are divided by the length of a frame; the cast drops
    /// any fraction.
    /// </summary>
    static int Steps(TestGame game, float seconds) => (int)(seconds / game.FrameSeconds);

    [Fact]
    public void A_store_that_is_not_ready_sells_nothing_until_its_prices_have_come()
    {
        // The store is down while the game launches, so the shop opens without prices.
        using var game = TestGame.InHall(2, new GameSetup().Preparing(game => game.Store.IsDown = true));
        var shop = game.OpenCoinShop();
        game.Store.IsDown = false;
        // Prices arrive between 0.5 s and 1.1 s after this call. A press in the meantime must
        // neither start a purchase nor raise the loading layer.
        PurchaseManager.Instance.InitializePurchasing();

        game.Press(shop.Products[3].BuyButton);
        game.Wait(0.5f);
        Assert.Equal(("", false), (shop.Products[3].ProductPrice.Text, shop.LoadingLayer.IsShown));
        game.Wait(0.6f);
        Assert.All(shop.Products, row => Assert.Equal("$" + row.CoinBuyData.Price, row.ProductPrice.Text));
    }

    /// <summary>
    /// A visit of 3.2 s is reported in whole seconds as 3; after 6.2 s there is no event, `Find`
    /// gives null and so does the expression.
    /// </summary>
    [Theory]
    [InlineData(3.2f, "3")]
    [InlineData(6.2f, null)]
    public void Only_a_short_visit_is_reported(float seconds, string? reported)
    {
        using var game = TestGame.InHall();
        var shop = game.OpenCoinShop();
        game.Wait(seconds);
        game.Press(shop.CloseButton);
        Assert.Equal(reported, game.Analytics.Events.Find(sent => sent.Name == "T0C1")?["T"]);
    }

    /// <summary>
    /// A receipt that has already paid for one bill is answered with 409 when offered for another,
    /// and one charged by a foreign ledger with 403.
    /// </summary>
    [Theory]
    [InlineData("replayed", "409")]
    [InlineData("forged", "403")]
    public void The_server_refuses_a_receipt_that_is_not_a_fresh_payment_and_nothing_is_granted_or_taken(string kind, string code)
    {
        using var game = TestGame.InHall();
        using var forger = new StoreLedger();
        var row = game.OpenCoinShop().Products[0];
        // Late delivery keeps the charge in `Pending`, where the test can take hold of it.
        // Releasing it completes the real purchase, and only then is its receipt a used one.
        game.Store.Mood = StoreMood.DeliversLate;
        game.Press(row.BuyButton);
        game.Pay();
        var paid = Assert.Single(game.Machine.Store.Pending);
        game.Store.Release();
        game.Wait(0.2f);
        var receipt = StoreReceipt.FromEnvelope((kind == "forged" ? forger.Charge(StoreKind.GooglePlay, paid.Product, "")! : paid).Receipt)!;
        // The balance is read after the real delivery, so the last assertion concerns the refused
        // receipt alone.
        var (server, coins, refusal) = (UserNetworkManage.Instance, Player.GetCoinNum(), "");

        // The handlers form a chain and must be in place before `CreateOrder`: a new bill leads to
        // the verification, and its failure leaves the message that holds the code.
        server.OnCreateOrderSucceded += (_, bill) => server.VerifyOrderReceipt(bill!.Text("_id"), "google", receipt.ToReceiptData());
        server.OnVerifyOrderFailed += (_, message) => refusal = message;
        server.CreateOrder("google", new JsonObject { ["productId"] = row.ProductID });
        game.Wait(0.5f);

        Assert.Contains(code, refusal);
        Assert.Equal(coins, Player.GetCoinNum());
    }

    /// <summary>
    /// The fault is limited to the verification path, so the order and the payment go through. The
    /// coins stay and the player sees no message.
    /// </summary>
    [Fact]
    public void The_goods_stay_when_the_server_refuses_the_receipt()
    {
        using var game = TestGame.InHall();
        (game.Web.Fault, game.Web.FaultyPath) = (WebFault.ServerError, ApiPaths.VerifyBill);
        var row = game.OpenCoinShop().Products[0];
        int expected = Player.GetCoinNum() + row.CoinBuyData.CoinsNow();
        game.Press(row.BuyButton);
        game.Pay();
        Assert.Equal((expected, false), (Player.GetCoinNum(), game.Shows<MessageBoxUI>()));
    }

    /// <summary>
    /// Just an owned removal that a working store can report sets the ad-free value; with nothing
    /// owned, or the store down, it stays 0.
    /// </summary>
    [Theory]
    [InlineData(true, false, MgrUser.AdFreeForEver)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void A_restore_removes_the_ads_only_if_it_finds_their_removal(bool owned, bool storeIsDown, int adFreeDays)
    {
        using var game = TestGame.InHall(2, On(ChannelType.Apple));
        if (owned)
            game.Machine.Store.AddOwned(StoreKind.AppleAppStore, new("noads", game.Setup.Settings.AdRemovalProductId, new("$1", 1, "USD")));
        // A coin pack is bought first, so that the restore has an earlier purchase it must not
        // report again; one `T0E` event remains.
        game.Press(game.OpenCoinShop().Products[0].BuyButton);
        game.Pay();

        game.Store.IsDown = storeIsDown;
        game.Press("ShopRestore");
        game.Wait(0.2f);
        Assert.Equal(adFreeDays, Player.NonoScreenADTimes);
        Assert.Single(game.Analytics.Events, sent => sent.Name == "T0E");
    }

    static GameSetup On(ChannelType channel) => new() { Settings = GameSetup.Content.Settings with { Channel = channel } };

    /// <summary>
    /// `Last` throws if no such event was sent, so a missing report fails the test at this point.
    /// </summary>
    static AnalyticsEvent Last(TestGame game, string name) => game.Analytics.Events.Last(sent => sent.Name == name);
}
