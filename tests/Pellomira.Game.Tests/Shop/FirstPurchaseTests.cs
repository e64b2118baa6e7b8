using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Game.Shop;
using Pellomira.Lab.Driving;
using Pellomira.Platform;
using Pellomira.Server.Wire;
using static Pellomira.Game.Tests.Shop.OfferFixtures;

namespace Pellomira.Game.Tests.Shop;

public class FirstPurchaseTests
{
    static MgrUser Player => MgrUser.Instance;

    [Fact]
    public void A_tier_pays_when_it_is_claimed_and_the_button_moves_on_to_the_next_that_is_open()
    {
        using var game = InHall(Tier(1, level: 20, "1:1"), Tier(2, level: 7, "201:3 1:5000"), Tier(3, level: 3, "1:3"));
        int before = Player.GetCoinNum();
        var window = Open(game);
        Assert.True(game.Says("5,000") && game.Says("X3") && game.Says("ButtonFirstCharge"));
        game.Press(window.m_BuyBtn);
        game.Pay();
        game.Press(window.m_Close);
        Assert.Equal((before, true), (Player.GetCoinNum(), game.Menu.FirstPurchaseButton.Flag.IsShown));

        game.Press(Open(game).m_LingBtn);
        Assert.Equal((before + 5000, 3), (Player.GetCoinNum(), Player.GetItemNum(201)));
        Assert.Equal([5000, 3], game.The<CongratulationLayer>().dataList.Select(row => row.itemCount));
        Assert.EndsWith($"E=23 I=1 C=5000 A={before} O=0", game.Analytics.Events.Last(sent => sent.Name == "T0G").ToString());
        game.Press("UIButtonOK");

        Assert.True(game.Says("ButtonRechargePackage"));
        BuyAndClaim(game);
        Assert.Equal((before + 5003, false), (Player.GetCoinNum(), game.Menu.FirstPurchaseButton.IsShown));
    }

    [Theory]
    [InlineData(0, 7, 7)]
    [InlineData(30, 7, 37)]
    [InlineData(30, 0, MgrUser.AdFreeForEver)]
    [InlineData(MgrUser.AdFreeForEver, 7, MgrUser.AdFreeForEver)]
    public void An_ad_removal_only_ever_adds_to_the_time_without_ads(int held, int days, int expected)
    {
        using var game = InHall(Tier(1, 1, $"900:{days}"));
        Player.NonoScreenADTimes = held;
        BuyAndClaim(game);
        Assert.Equal(expected, Player.NonoScreenADTimes);
        Assert.NotNull(ServerTime.Saved(Constant.Prefs.GET_NOAD_PROP_TIME));
    }

    [Fact]
    public void A_line_without_a_picture_is_skipped_and_the_rest_is_shown()
    {
        using var game = InHall(Tier(1, 1, "444:9 1:800"));
        var window = Open(game);
        Assert.Equal((false, true, true), (game.Says("X9"), game.Says("800"), window.m_BuyBtn is { IsShown: true, Interactable: true }));
    }

    [Fact]
    public void The_delivery_of_something_else_does_not_buy_the_tier_and_a_tier_on_its_way_is_not_sold_again()
    {
        using var game = InHall(Tier(1, 1, "1:800"));
        game.Store.Mood = StoreMood.Defers;
        game.Press(game.OpenCoinShop().Products[0].BuyButton);
        game.Pay();
        game.ReenterHall();
        var window = Open(game);
        game.Store.Release();
        game.Wait(0.5f);
        Assert.Equal((true, false), (window.m_BuyBtn.IsShown, window.m_LingBtn.IsShown));

        game.Press(window.m_BuyBtn);
        game.Pay();
        game.Press(window.m_BuyBtn);
        game.Wait(0.5f);
        Assert.False(game.Shows<StoreSheet>());
        game.Store.Release();
        game.Wait(0.5f);
        Assert.True(window.m_LingBtn.IsShown);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("{ 'bid': 'no other keys' }")]
    public void A_malformed_answer_leaves_the_earlier_offer(string tier)
    {
        using var game = InHall(Tier(1, 1, "1:800"));
        var earlier = MgrFirstRecharge.Instance.FirstRechangePackage;
        game.Answer(ApiPaths.FirstRecharge, $"{{ '_id': 'x', 'created': 1, 'updated': 1, 'package_list': [{Tier(2, 1, "1:1")}, {tier}] }}");
        game.ReenterHall();
        Assert.Same(earlier, MgrFirstRecharge.Instance.FirstRechangePackage);
        Assert.False(game.Menu.FirstPurchaseButton.IsShown);
    }

    static TestGame InHall(params string[] tiers) => TestGame.InHall(7, new() { Offers = Calendar(tiers: tiers) });

    static FirstRechangeLayer Open(TestGame game)
    {
        game.Press(game.Menu.FirstPurchaseButton);
        return game.The<FirstRechangeLayer>();
    }

    static void BuyAndClaim(TestGame game)
    {
        game.Press(Open(game).m_BuyBtn);
        game.Pay();
        game.Press("ShopClaim");
        game.Press("UIButtonOK");
    }
}
