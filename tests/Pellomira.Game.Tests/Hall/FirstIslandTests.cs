/*
 * Plays the game from a fresh launch until the first island is complete, with a bot for the levels
 * and scripted presses for the hall. Each pass of the main loop goes from the level scene through
 * the result to the hall, clears the hall's guides and windows, and starts the player's current
 * level from its dialog. The pass that completes the island leaves early, so that the last guides
 * are followed and checked step by step.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Lab.Bots;
using Pellomira.Lab.Driving;
using Pellomira.Lab.Levels;

namespace Pellomira.Game.Tests.Hall;

public class FirstIslandTests
{
    /// <summary>
    /// Lost levels are replayed, so the loop may make this many passes more than the island has
    /// levels before the test gives up.
    /// </summary>
    const int MostTries = 8;

    static MgrUser Player => MgrUser.Instance;

    [Fact]
    public void A_new_player_clicks_through_every_guide_to_the_second_island_and_collects_its_treasure_on_the_way()
    {
        var tables = GameSetup.Content.Tables;
        var (island, treasure) = (tables.IslandDataList[0], tables.CopyDataList.First(row => row.SpecialAwardsIcon is not null).Level);

        // The scripted first levels are played as shipped. The others are short, since it is the hall that is on trial.
        using var game = TestGame.Launch(new GameSetup().Preparing(_ =>
        {
            foreach (int level in Enumerable.Range(1, island.maxLevelId))
                TableManager.Instance.Drafts[$"level_{level}"] = LayoutCard.ToJson(CardNotation.ParseLayout("2♣, 3♣, 4♣"));
        }));
        game.FrameSeconds = 1 / 30f;

        for (int tries = 0; Player.GetLastLeve() <= island.maxLevelId; tries++)
        {
            Assert.True(tries < island.maxLevelId + MostTries, $"The player is still at level {Player.GetLastLeve()}.");
            game.WaitForScene(Scenes.Level);
            var outcome = new LevelBot(game, PlayStyle.Careful, tries) { Checks = false }.Play();
            Assert.False(outcome.IsStuck, $"Level {GameData.Instance.levelIndex} got stuck.");
            game.WaitForResult();
            if (game.Says("EvaluateTip"))
                game.Press("UiButtonCancel");
            game.Press(outcome.IsWin ? "ResultNext" : "ResultReplay");
            game.WaitForScene(Scenes.Hall);
            // Leaves before ClearTheHall, which would use up the very guides that the asserts
            // after the loop name one by one.
            if (Player.GetLastLeve() > island.maxLevelId)
                break;

            ClearTheHall(game);
            if (game.Run.FindAll<SpecialRewardBtn>().Find(bubble => bubble.level == treasure) is { } bubble && Player.GetLastLeve() > treasure)
            {
                game.TapOnMap(bubble.Node);
                game.Press("levelSpecialButtonGet");
            }
            game.Press(game.OpenLevelDialog(Player.GetLastLeve()).StartButton.Button);
        }

        Assert.Equal(HallGuides.IslandButtonRow, game.FollowHand().Id);
        Assert.Equal(HallGuides.IslandChest, game.FollowHand().TypeParam);
        game.Press("levelSpecialButtonGet");
        Assert.Equal(HallGuides.SecondIsland, game.FollowHand().TypeParam);
        game.WaitUntil(() => !game.Shows<IslandSelection>());
        game.OpenLevelDialog(island.maxLevelId + 1);

        Assert.True(Player.GetSpecialRewardStatus(treasure) && Player.GetChapterSpecialRewardStatus(island.Id));
        // The first argument is the superset: each of the three values must have been sent, while
        // others may have been sent too.
        Assert.Subset(
            game.Analytics.Events.Where(sent => sent.Name == "T0A").Select(sent => sent.Values[0].Value).ToHashSet(),
            new HashSet<string> { "30", "25", "32" });
    }

    /// <summary>Follows each guide and closes each window until nothing more comes.</summary>
    static void ClearTheHall(TestGame game)
    {
        // Three seconds with neither a guide nor a window count as nothing more to come.
        while (game.TryWaitUntil(() => game.Menu.HallGuideUi.IsBusy || game.Shows<Dialog>(), 3))
        {
            // A guide goes before a window, and of several windows the last one found is closed
            // first.
            if (game.Menu.HallGuideUi.IsBusy)
                game.FollowHand();
            else
                game.Press(game.Run.FindAll<Dialog>()[^1].CloseButton);
        }
    }
}
