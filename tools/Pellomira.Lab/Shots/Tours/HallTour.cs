/*
 * Photographs the hall in several separate walks: its chests and islands, the level dialog, the
 * guides, and the maps. Each walk starts games at a chosen level and uses Preparing to set the
 * player's stars, items or guide flags before the hall is shown. Within a game the steps build on
 * one another, since a press opens or closes the window that the next picture needs.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using Pellomira.Server.Offers;

namespace Pellomira.Lab.Shots;

/// <summary>The map and all that the hall itself opens over it.</summary>
static class HallTour
{
    public static void Walk(Photographer photographer)
    {
        using var game = TestGame.InHall(12, photographer.Setup.Preparing(_ => VaryStars()));
        photographer.Take(game, "hall");

        // At level 12 the last chest is still shut and the first can be opened, so the two ends of
        // the list show both dialogs.
        var chests = game.Run.FindAll<SpecialRewardBtn>();
        game.TapOnMap(chests[^1].Node);
        photographer.Take(game, "hall-reward-shut");
        game.Press("levelSpecialButtonOK");
        game.TapOnMap(chests[0].Node);
        photographer.Take(game, "hall-reward-open");
        game.Press("levelSpecialButtonGet");
        game.Wait(3);

        game.Press(game.Menu.IslandButton);
        photographer.TakeStrip(game, "hall-clouds", 1.2f);
        photographer.Take(game, "hall-islands");
        game.Press(game.The<IslandItem>().specialRewardObj);
        photographer.Take(game, "hall-island-reward-shut");
        game.Press((Button)game.Run.FindAll<RewardItem>()[^1].Node);
        photographer.Take(game, "item-detail");
    }

    public static void WalkLevelDialog(Photographer photographer)
    {
        // The items paid here give the dialog boosters that the player owns, while others stay
        // unowned. The two searches below need one of each, because First and Last throw when
        // nothing matches.
        using var game = TestGame.InHall(60, (photographer.Setup with { Offers = OfferCalendar.Shipped }).Preparing(_ =>
        {
            VaryStars();
            MgrUser.Instance.Pay([new Reward(Constant.Item.DoubleStreak, 2), new Reward(Constant.Item.HintEye, 5)]);
        }));
        photographer.Take(game, "hall-every-button");
        var dialog = game.OpenLevelDialog(57);
        // Reads the count afresh at each call, so it also reflects items bought or spent since the
        // dialog opened.
        bool Owns(ItemButton slot) => MgrUser.Instance.GetItemNum(slot.ItemData!.Id) > 0;
        game.Press(dialog.Boosters.First(Owns).CheckButton);
        photographer.Take(game, "level-dialog");

        game.Press(dialog.Boosters.Last(slot => !Owns(slot)).CheckButton);
        photographer.Take(game, "item-for-coins");
        game.Press(game.Menu.ItemDetailLayer.BuyBtn);
        photographer.Take(game, "item-confirm");
        game.Press("ItemConfirmBuy");
        game.Press(dialog.CloseButton);
        game.Wait(2);

        // Today's videos are used up, too.
        GUtils.SetProfileInt(Constant.Prefs.TOADY_FREE_LEVEL_COUNT, int.MaxValue);
        // The tickets are set before the dialog is opened again, so that it is built with them in
        // the player's hands.
        MgrUser.Instance.SetItemNum(Constant.Item.FreePlayTicket, 3);
        game.OpenLevelDialog(60);
        photographer.Take(game, "level-dialog-ticket");

        var tables = photographer.Setup.Tables;
        // The with expressions copy the tables and the setup, so the changed setting reaches only
        // the game started from them.
        var withoutVideo = tables with { Config = tables.Config.With(ConfigKey.FreeLevelButtonProb, "-2") };
        using var plain = TestGame.InHall(60, photographer.Setup with { Tables = withoutVideo });
        plain.OpenLevelDialog(58);
        photographer.Take(plain, "level-dialog-without-video");
    }

    public static void WalkGuides(Photographer photographer)
    {
        using (var game = TestGame.InHall(13, photographer.Setup, guides: true))
        {
            photographer.Take(game, "hall-fly-in", after: 1.1f);
            photographer.Take(game, "hall-guide-quests", after: 1.4f);
        }

        // The later buttons, each with the earlier guides followed.
        string[] flags = [Constant.Prefs.CUR_FRIST_GUIDE_QUEST, Constant.Prefs.CUR_FRIST_GUIDE_LUCKWHEEL, Constant.Prefs.CUR_FRIST_GUIDE_MINIGAME];
        // The number followed says how many flags, counted from the start of the array, are set to
        // 0. Level 21 sets the quest flag only, level 37 adds the lucky wheel, and level 55 sets
        // all three. The order of the array therefore has to match the order of the guides.
        foreach (var (level, name, followed) in new[] { (21, "wheel", 1), (37, "merge", 2), (55, "endless", 3) })
        {
            using var game = TestGame.InHall(level, photographer.Setup.Preparing(_ =>
            {
                // Picks the first island whose last level is not below this one, which relies on
                // the list running from low levels to high.
                MgrUser.Instance.SetSelectedIsland(photographer.Setup.Tables.IslandDataList.First(island => island.maxLevelId >= level).Id);
                Array.ForEach(flags[..followed], flag => GUtils.SetProfileInt(flag, 0));
            }), guides: true);
            photographer.Take(game, $"hall-guide-{name}", after: 2.5f);
        }

        // Each FollowHand carries out the step that the guide points to, and so leads on to the
        // next picture: from the islands button to the chest, and from the chest to its reward.
        using (var game = TestGame.InHall(19, photographer.Setup.Preparing(_ => FinishFirstIsland()), guides: true))
        {
            photographer.Take(game, "hall-guide-islands");
            game.FollowHand();
            photographer.Take(game, "hall-guide-chest", after: 2.4f);
            game.FollowHand();
            photographer.Take(game, "hall-island-reward-open");
            game.Press("levelSpecialButtonGet");
            photographer.Take(game, "hall-guide-second-island", after: 3.2f);
        }
    }

    /// <summary>Every island, two thirds of the way through, and the cards that choose them.</summary>
    public static void WalkMaps(Photographer photographer)
    {
        foreach (var island in photographer.Setup.Tables.IslandDataList)
        {
            using var game = TestGame.InHall(island.minLevelId + 12, photographer.Setup.Preparing(_ => VaryStars()));
            photographer.Take(game, $"map-{island.Id:00}");
        }

        // Every island's card, with all of them open, a few at a time.
        using var traveller = TestGame.InHall(photographer.Setup.Tables.IslandDataList[^1].minLevelId, photographer.Setup);
        traveller.Press(traveller.Menu.IslandButton);
        var cards = traveller.WaitFor<IslandSelection>().Cards;
        var list = cards[0].Node.FindInParents<ScrollView>()!;
        // Centres every third card so that its neighbours show beside it. With six cards the
        // middles are 1 and 4, and the pictures are numbered 00 and 03 after the first card of
        // each group.
        for (int middle = 1; middle < cards.Count; middle += 3)
        {
            list.CentreOn(cards[middle].Node);
            photographer.Take(traveller, $"island-cards-{middle - 1:00}");
        }
    }

    /// <summary>
    /// Gives two or three stars by a fixed rule, so that pictures come out the same on each run. A
    /// square leaves 0, 1 or 4 when divided by 5, and the second remainder turns 4 into 1. Level 5
    /// gets 3 - 0 = 3 stars, level 7 gets 3 - 49 % 5 % 3 = 2, and only multiples of 5 get three.
    /// </summary>
    static void VaryStars()
    {
        foreach (var status in MgrUser.Instance.User.LevelStatusList)
            status.StarNum = 3 - status.Level * status.Level % 5 % 3;
    }

    static void FinishFirstIsland()
    {
        MgrUser.Instance.SetSelectedIsland(IslandSelection.FirstIsland);
        GUtils.SetProfileInt(Constant.Prefs.CUR_FRIST_GUIDE_QUEST, 0);
    }
}
