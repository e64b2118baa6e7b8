/*
 * Plays through the hall in a TestGame to check that special rewards and an island's chest are
 * paid as often as they should be, and that the reward cells only inform. The paying tests work
 * out with After what the player should end up holding, claim once through the buttons and once
 * more by a direct call or event, then compare that with what is held. After reads the live
 * player, so the expectation has to be taken before the first claim.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.Hall;

public class TreasureTests
{
    static MgrUser Player => MgrUser.Instance;

    static IEnumerable<GCopyData> RewardLevels => GameSetup.Content.Tables.CopyDataList.Where(row => row.SpecialAwardsIcon is not null);

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 0)]
    public void A_special_reward_is_paid_once_and_only_for_enough_stars(int spareStars, int timesPaid)
    {
        // More than one star is asked for so that the case that falls one short still has a star:
        // a need of 2 gives 1.
        var level = RewardLevels.First(row => row.SpecialAwardsStars > 1);
        using var game = TestGame.InHall(level.Level + 1, stars: level.SpecialAwardsStars + spareStars);
        var (bubble, expected) = (BubbleOf(game, level), After(level.SpecialAwards, timesPaid));

        game.TapOnMap(bubble.Node);
        game.Press(game.Menu.SRewardLayer.ConfirmButton);
        Assert.Equal(timesPaid == 0, bubble.IsShown);
        // The click is posted as an event because the bubble is no longer shown once it has paid;
        // this second claim must add nothing.
        game.Run.Events.Post(new SelectableButtonClickedEvent(bubble.Node));
        game.Press(game.Menu.SRewardLayer.ConfirmButton);

        Assert.Equal(expected, After(level.SpecialAwards, 0));
        // Only the last thing in the list is looked up, so a payment of several things is still
        // counted as one.
        string lastPaid = $"{Reward.ParseList(level.SpecialAwards)[^1].ItemId}";
        Assert.Equal(timesPaid, game.Analytics.Events.Count(sent => sent.Name == "T0H" && sent["E"] == "12" && sent["I"] == lastPaid));
    }

    [Fact]
    public void A_short_reward_shows_no_cell_of_a_longer_one_and_a_cell_only_informs()
    {
        // The longest list is opened first, so its cells are there to be left over when the
        // shortest one is shown.
        var byLength = RewardLevels.Where(row => row.Island == 1).OrderBy(row => Reward.ParseList(row.SpecialAwards).Count).ToList();
        using var game = TestGame.InHall(18);
        game.TapOnMap(BubbleOf(game, byLength[^1]).Node);
        game.Press(game.Menu.SRewardLayer.CloseButton);
        game.TapOnMap(BubbleOf(game, byLength[0]).Node);
        var cells = game.Run.FindAll<RewardItem>();
        Assert.Equal(Reward.ParseList(byLength[0].SpecialAwards), cells.Select(cell => new Reward(cell.ItemData!.Id, cell.Count)));

        int coins = Player.GetCoinNum();
        game.Press((Button)cells[0].Node);
        Assert.False(game.Menu.ItemDetailLayer.CloseButton.IsShown);
        game.Press(game.Menu.ItemDetailLayer.BuyBtn);
        Assert.Equal((false, coins), (game.Shows<ItemInfoLayer>(), Player.GetCoinNum()));
    }

    [Theory]
    [InlineData(18, 0)]
    [InlineData(19, 1)]
    public void An_islands_chest_is_paid_once_when_its_last_level_has_been_passed(int lastLevel, int timesPaid)
    {
        using var game = TestGame.InHall(lastLevel);
        string? chest = GameDataMgr.Instance.IslandDataList[0].ChapterReward;
        // With 18 the chest is not yet due and nothing is added; with 19 one payment is added to
        // what is held now.
        var (islands, expected) = (game.Menu.IslandSelectionLayer, After(chest, timesPaid));
        Assert.Equal(timesPaid == 1, game.Menu.IslandButton.Flag.Active);

        game.Press(game.Menu.IslandButton);
        game.Press(game.WaitFor<IslandItem>().specialRewardObj);
        game.Press(game.The<IslandSpecialRewardLayer>().ConfirmButton);
        if (timesPaid == 1)
            game.FollowHand();
        // Claims again by calling the handlers directly, without the buttons, so a second payment
        // would show up in the holdings.
        islands.OnIslandRewardClick();
        game.The<IslandSpecialRewardLayer>().OnCollectionButtonEvent();

        Assert.Equal(expected, After(chest, 0));
        Assert.False(game.Menu.IslandButton.Flag.Active);
    }

    static SpecialRewardBtn BubbleOf(TestGame game, GCopyData level) =>
        game.Run.FindAll<SpecialRewardBtn>().Single(each => each.level == level.Level);

    /// <summary>What the player would hold of each thing in the list, had it been paid so many more times.</summary>
    static int[] After(string? rewards, int times) =>
        [.. Reward.ParseList(rewards).Select(each => times * each.Count + (each.IsCoins ? Player.GetCoinNum() : Player.GetItemNum(each.ItemId)))];
}
