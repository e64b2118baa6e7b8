/*
 * Plays the booster slots, the two card buttons, the announcements and the free offers through
 * clicks in a whole game. Table and Offering describe a level, Enter starts a game in it with a
 * given stock, and the tests then compare what the level, the player's stock and the screen show.
 * Layouts are written as text: commas part the columns, and the last card of a column lies on top.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using Pellomira.Lab.Levels;
using static Pellomira.Game.Foundation.Constant;

namespace Pellomira.Game.Tests.CardPlay;

public sealed class BoosterButtonTests
{
    /// <summary>
    /// Looked up at each use, so that no test holds on to the player of an earlier game.
    /// </summary>
    static MgrUser Player => MgrUser.Instance;

    [Fact]
    public void A_slot_is_used_once_and_then_only_opens_the_detail()
    {
        using var game = Enter(Table(), (Item.DoubleStreak, 3));
        var slot = game.Hud.SlotOf(Item.DoubleStreak)!;

        game.Click(slot.Node);
        Assert.Equal((2, true, false), (game.Level.m_StreakChangeCount, game.Says("ItemName201"), game.Shows<ItemInfoLayer>()));
        // The first click took the stock from 3 to 2. This one must leave it at 2 and open the
        // detail instead.
        game.Click(slot.Node);
        Assert.Equal((2, true), (Player.GetItemNum(Item.DoubleStreak), game.Shows<ItemInfoLayer>()));
    }

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void The_boosters_stand_beside_the_cards_however_wide_the_window(int width, int height)
    {
        // The place in a 1280 by 720 window is the measure for one wider and one narrower shape.
        Assert.InRange(Vector2.Distance(SlotPlace(1280, 720), SlotPlace(width, height)), 0, 0.01f);

        // Starts and ends a game of its own for each window size, so only the position outlives
        // it.
        static Vector2 SlotPlace(int width, int height)
        {
            var level = LevelSetup.Of("9♣ 5♥", "6♠").WithRow(row => row with { ItemList = "201,202,203" });
            using var game = TestGame.InLevel(level, new GameSetup { Window = (width, height) });
            return game.Hud.SlotOf(Item.HintEye)!.Node.WorldPosition;
        }
    }

    [Fact]
    public void A_booster_bought_in_the_level_is_used_at_once()
    {
        using var game = Enter(Table());
        GameData.Instance.IsNeedHint = false;
        // Worked out before the purchase and from the table's price, so the test holds when the
        // price changes.
        int left = Player.GetCoinNum() - GameDataMgr.Instance.GetItemDataById(Item.HintEye)!.price;

        game.Click(game.Hud.SlotOf(Item.HintEye)!.Node);
        game.Press(game.The<ItemInfoLayer>().BuyBtn);
        Assert.Equal((true, 0, left), (game.Level.m_IsUsedMagicEyes, Player.GetItemNum(Item.HintEye), Player.GetCoinNum()));
    }

    [Theory]
    [InlineData(Item.Wild, 2, false, 1, null)]
    [InlineData(Item.Volcano, 2, false, 1, null)]
    [InlineData(Item.Wild, 0, false, 0, "ItemNote301")]
    [InlineData(Item.Volcano, 0, true, 0, "LinkTips")]
    public void A_card_button_spends_one_card_for_a_double_click_or_else_offers_it(int item, int stock, bool offline, int left, string? told)
    {
        using var game = Enter(Table(), (item, stock));
        game.Web.IsOffline = offline;
        var button = item == Item.Wild ? game.Hud.WildButton : game.Hud.VolcanoButton;

        game.Click(button.Node);
        game.Click(button.Node);
        game.Step();
        // Touch is held just when a card was spent. Of a stock of 2 the double click may take only
        // one; with none in stock it brings up the offer, or the notice about the link when
        // offline.
        Assert.Equal((left, told is null), (Player.GetItemNum(item), !game.Level.m_CanTouchCard));
        Assert.True(told is null ? button.NumObj.Text == $"{left}" : game.Says(told));
    }

    [Theory]
    [InlineData(0, "ItemNote301")]
    [InlineData(1, null)]
    public void A_wild_card_needs_a_pile_card_to_lie_on_but_is_offered_all_the_same(int stock, string? told)
    {
        using var game = Enter(LevelSetup.Of("Lock:8♥, 2♣", "7♠", draw: ""), (Item.Wild, stock));
        // The lock takes the 7♠ with it, and with no draw cards nothing replaces it, so the pile
        // stays empty.
        game.Play("Lock:8♥", secondsEach: 0.3f);
        Assert.Null(game.Level.PileTop);

        game.Click(game.Hud.WildButton.Node);
        game.Step();
        Assert.Equal((stock, told is not null), (Player.GetItemNum(Item.Wild), told is not null && game.Says(told)));
    }

    /// <summary>
    /// Ranks wrap round, so a king marks both queen and ace. Ice is not marked for its rank, nor is
    /// a covered card such as 6♦ under 2♠. With nothing to play the draw card is marked, after
    /// three draws nothing is, and on a wild card every face-up card of the row is.
    /// </summary>
    [Theory]
    [InlineData("6♣, 8♥, 9♦, 6♦ 2♠", "7♠", "", "6♣ 8♥")]
    [InlineData("Q♣, A♥, 2♦", "K♠", "", "Q♣ A♥")]
    [InlineData("Ice:6♣, Lock:8♥", "7♠", "", "Lock:8♥")]
    [InlineData("2♣, Ice:6♣", "7♠", "", "draw")]
    [InlineData("2♣, 5♥ 6♣", "7♠", "6♣", "5♥")]
    [InlineData("2♣, 4♥", "7♠", "draw draw draw", "")]
    [InlineData("2♣, 9♦ 4♥", "7♠", "wild", "2♣ 4♥")]
    public void The_hint_eye_marks_what_can_be_played(string layout, string pile, string moves, string marked)
    {
        using var game = Enter(Table(layout, pile) with { Boosters = [Item.HintEye] }, (Item.Wild, 1));
        if (moves == "wild")
            game.Click(game.Hud.WildButton.Node);
        else
            game.Play(moves);
        game.Wait(1);

        var cards = game.Run.FindAll<GMagicEye>().Where(mark => mark.mType == MagicType.Aim).Select(mark => mark.Node.FindInParents<GPoker>()!);
        // The next draw card has no name in the layout, so it is written as "draw". The order of
        // the marks counts too, since the names are compared as one string.
        Assert.Equal(marked, string.Join(' ', cards.Select(card => card == game.Level.NextDrawCard ? "draw" : CardNotation.NameOf(card))));
    }

    [Fact]
    public void Announcements_come_one_at_a_time_without_repeats()
    {
        using var game = Enter(Table());
        var banner = game.The<PropAchieveTipsUi>();
        // Only a repeat that directly follows its like is dropped: 204 comes again after 206. The
        // cast gives the collection expression the type that foreach needs.
        foreach (int item in (int[])[205, 205, 204, 204, 206, 204])
            game.Level.SendScrollTipsMessage((ScrollTipsType)item);

        List<int> shown = [];
        // The first announcement must be up already, or the loop ends with an empty list. Each
        // round notes the type on show and waits for it to change.
        while (banner.showType is var type and not ScrollTipsType.None)
        {
            shown.Add((int)type);
            game.WaitUntil(() => banner.showType != type, 3);
        }

        Assert.Equal([205, 204, 206, 204], shown);
    }

    /// <summary>
    /// A chance of 101 makes the offer certain and 1 rules it out, so the outcome does not hang on
    /// luck. The last two rows show that even a certain chance offers neither a booster already
    /// chosen nor 204.
    /// </summary>
    [Theory]
    [InlineData(1, "202", false, false)]
    [InlineData(101, "202", false, true)]
    [InlineData(101, "202", true, false)]
    [InlineData(101, "204", false, false)]
    public void A_free_booster_is_offered_by_chance_among_those_not_chosen(int chance, string candidates, bool isChosen, bool isOffered)
    {
        using var game = Enter(Offering(candidates, chance) with { Boosters = isChosen ? [Item.HintEye] : [] });
        Assert.Equal(isOffered, game.Says("OfferFree"));
    }

    [Theory]
    [InlineData(Item.HintEye, false)]
    [InlineData(Item.Wild, false)]
    [InlineData(Item.Wild, true)]
    [InlineData(Item.Volcano, true)]
    public void A_watched_video_uses_the_booster_free_even_if_a_card_was_moving(int item, bool whileDrawing)
    {
        using var game = Enter(Offering($"{item}"), (item, 1));
        var offer = game.Hud.freeAdProps[game.Level.m_FreeAdPropIdx];
        game.Click(offer.Node);
        // No time is given to the draw, so its card is still moving when the video button is
        // clicked.
        if (whileDrawing)
            game.Play("draw", secondsEach: 0);
        game.Click(offer.VideoButton);
        // The click alone must not use the booster; that waits until the video has been watched.
        Assert.Equal((whileDrawing, false), (!game.Level.m_CanTouchCard, game.Level.m_IsUseProp));

        game.WatchVideo();
        game.Wait(0.5f);
        // The stock stays at 1 because the video paid for this use, which counts against the daily
        // limit instead.
        Assert.Equal((true, 1, false), (game.Level.m_IsUseProp, Player.GetItemNum(item), game.Says("OfferFree")));
        Assert.Equal(1, DailyAdLimit.FreeItem.UsedToday);
    }

    /// <summary>
    /// Neither face-up card, 9♦ or J♠, fits the 7♠.
    /// </summary>
    static LevelSetup Table(string layout = "2♣ 9♦, 4♥ J♠", string pile = "7♠") =>
        LevelSetup.Of(layout, pile).WithRow(row => row with { ItemList = "201,202,203" });

    static LevelSetup Offering(string candidates, int chance = 101) =>
        Table().WithRow(row => row with { FreeItemProbability = chance, FreeItemList = candidates });

    /// <summary>
    /// Changes two settings in a copy of the shared tables, so other tests keep theirs. The stock
    /// is set in the preparing step, through Player, before the level is played.
    /// </summary>
    static TestGame Enter(LevelSetup level, params (int Item, int Count)[] stock)
    {
        var tables = GameSetup.Content.Tables;
        var config = tables.Config.With(ConfigKey.WildOpenCopy, "1").With(ConfigKey.VolcanoOpenCopy, "1");
        return TestGame.InLevel(level, new GameSetup { Tables = tables with { Config = config } }
            .Preparing(_ => Array.ForEach(stock, held => Player.SetItemNum(held.Item, held.Count))));
    }
}
