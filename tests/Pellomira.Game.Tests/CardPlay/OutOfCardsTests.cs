/*
 * Exercises the offer that appears when the draw pile is empty: buying cards, being too poor, the
 * first free purchase and the video. Each test starts from the helper at the bottom, which sets
 * the purse, plays the only draw card and so opens the offer. Prices grow from the constant below
 * by half of it per purchase.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.CardPlay;

public sealed class OutOfCardsTests
{
    const int Price = 100;

    [Fact]
    public void Each_purchase_deals_five_and_costs_more_than_the_last()
    {
        using var game = OutOfCards(coins: 260);
        List<int> purse = [];
        for (int purchase = 0; purchase < 2; purchase++)
        {
            // The second click comes right after the choice and must not buy again: the purse
            // falls by 100 only, from 260 to 160.
            game.Choose(game.Offer.moreCardsBtn);
            game.Click(game.Offer.moreCardsBtn);
            game.Wait(1.5f);
            Assert.Equal((5, false), (game.Level.m_DrawAreaPokerList.Count, game.Says("OfferOutOfCards")));
            purse.Add(MgrUser.Instance.GetCoinNum());
            // Using up the five bought cards brings the offer back for the next round of the loop.
            game.Play("draw draw draw draw draw");
        }

        // The prices are 100 and then 100 + 50 = 150, so the purse goes 260, 160, 10, and the next
        // price is 200.
        Assert.Equal([160, 10], purse);
        Assert.Equal((200, false), (game.Offer.cost, game.Offer.moreCardsBtn.Interactable));
        Assert.Equal(["100", "150"], game.Analytics.Events.Where(report => report.Name == "T0G").Select(report => report["C"]));
    }

    [Fact]
    public void A_player_who_cannot_pay_is_shown_the_way_to_coins()
    {
        using var game = OutOfCards(coins: Price - 1);
        game.Choose(game.Offer.moreCardsBtn);
        Assert.Equal((true, 0, Price - 1), (game.Says("GetGoldTips1"), game.Level.m_DrawAreaPokerList.Count, MgrUser.Instance.GetCoinNum()));
    }

    [Fact]
    public void The_first_purchase_ever_is_a_gift_that_the_hand_points_at()
    {
        using var game = OutOfCards(coins: 0, isFirstTime: true);
        game.WaitUntil(() => game.Says("GuideMoreCards"), 2);
        int seconds = game.Hud.NormalTimeUi.timeNum;
        game.Wait(3);
        // The clock must stand still for these three seconds while the hand is pointing.
        Assert.Equal((0, seconds), (game.Offer.cost, game.Hud.NormalTimeUi.timeNum));

        game.FollowHand();
        game.Wait(1.5f);
        // The gift counts as the first purchase, so the next price is 150 and not 100. The clock
        // has run again for one full second of the 1.5 s.
        Assert.Equal((5, 150, seconds - 1), (game.Level.m_DrawAreaPokerList.Count, game.Offer.cost, game.Hud.NormalTimeUi.timeNum));
        game.Play("draw draw draw draw draw");
        Assert.False(game.Says("GuideMoreCards"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_deals_its_cards_once_a_level_and_only_if_it_is_watched(bool watches)
    {
        using var game = OutOfCards(coins: 0);
        game.Choose(game.Offer.VideoButton);
        int seconds = game.Hud.NormalTimeUi.timeNum;
        if (watches)
            game.WatchVideo();
        else
            game.Press(game.The<RewardVideo>().CloseButton);
        game.Wait(1.5f);

        int cards = watches ? GameDataMgr.Instance.Config.GetIntValue(ConfigKey.CardGetLookMVCards) : 0;
        // Closing the video early deals nothing, leaves the offer open and keeps the free cards on
        // show; watching it to the end reverses all three.
        Assert.Equal((cards, !watches, !watches), (game.Level.m_DrawAreaPokerList.Count, game.Offer.isShow, game.Offer.FreeCardCoinObj.Active));
        // Watched or not, only one second goes by between the video's opening and this check, so
        // the clock does not run during the video.
        Assert.Equal(seconds - 1, game.Hud.NormalTimeUi.timeNum);
    }

    /// <summary>
    /// Neither the 9♠ nor the drawn K♦ takes the 5♥, so one draw leaves no move and no card. The
    /// purse and the first-purchase flag are set before the level starts. The caller owns the
    /// returned game and must dispose it.
    /// </summary>
    static TestGame OutOfCards(int coins, bool isFirstTime = false)
    {
        var tables = GameSetup.Content.Tables;
        var setup = new GameSetup { Tables = tables with { Config = tables.Config.With(ConfigKey.CardCoinsBuyCoeff, "0.5") } }.Preparing(_ =>
        {
            MgrUser.Instance.SetCoinNum(coins);
            GUtils.SetProfileInt(Constant.Prefs.CUR_FRIEST_GUIDE_FALIED_LEVEL, isFirstTime ? 1 : 0);
        });
        var game = TestGame.InLevel(LevelSetup.Of("5♥", pile: "9♠", draw: "K♦").WithRow(row => row with { ReviveCost = Price }), setup);
        game.Play("draw");
        return game;
    }
}
