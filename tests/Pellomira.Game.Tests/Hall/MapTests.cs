/*
 * Tests the hall's island map: taps and drags on it, the look of its level nodes, the arrow on the
 * current level, and what the hall does on return from a level or on a new server day. Taps
 * listens for the click events of the nodes and gives a list that grows as the game runs, so it
 * has to be called before the first click. ReturnFrom launches a hall, sets the state that a won
 * level leaves behind and loads the hall again. The tests then move the pointer, let time pass and
 * compare the list, the arrow and the open windows.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.Hall;

public class MapTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(240)]
    public void One_click_is_one_tap_at_any_frame_rate_and_a_locked_node_takes_none(int framesPerSecond)
    {
        using var game = TestGame.InHall(5);
        game.FrameSeconds = 1f / framesPerSecond;
        var taps = Taps(game);

        // Level 6 is beyond the last level, 5, so this tap must leave no event. The list then
        // holds just the one from level 3.
        game.TapOnMap(game.Hall.NodeOfLevel(6)!);
        game.TapOnMap(game.Hall.NodeOfLevel(3)!);
        game.Wait(0.8f);

        Assert.Equal(["3"], taps);
        Assert.Equal(game.Hall.NodeOfLevel(3)!.WorldPosition, game.Hall.CurLevelArrow.WorldPosition);
        Assert.True(game.Says("Level 3"));
    }

    [Fact]
    public void Nodes_show_the_stars_won_and_no_number_beyond_the_highest_level()
    {
        using var game = TestGame.InHall(3, stars: 2);
        (string, int) Look(int level) => (
            string.Concat(game.Hall.NodeOfLevel(level)!.FindAll<Label>().Select(digit => digit.Text)),
            game.Hall.NodeOfLevel(level)!.FindAll<Sprite>().Count(sprite => sprite.Picture?.Path == "Hall/StarWon"));

        // Level 2 is won with two stars, level 3 is the highest and shows its number without
        // stars, and level 4 shows neither.
        Assert.Equal([("2", 2), ("3", 0), ("", 0)], [Look(2), Look(3), Look(4)]);
    }

    [Fact]
    public void A_drag_moves_map_and_arrow_within_the_view_and_is_no_tap()
    {
        using var game = TestGame.InHall(5);
        var (taps, node, map) = (Taps(game), game.Hall.NodeOfLevel(5)!, game.Hall.IsLandObj!);

        // So short a drag does not yet block the taps, and it ends on the node.
        game.Drag(node.WorldPosition, node.WorldPosition + new Vector2(0.15f, 0), seconds: 0);
        game.Drag(new(-3, 0), new(6, 0), seconds: 1);
        // This click follows the long drag at once, while taps are still blocked, so the list
        // stays empty.
        game.Click(node.WorldPosition - new Vector2(0.1f, 0));
        Assert.Empty(taps);
        // The pointer travels 9 units, but the map stops at the edge of the view, between 4 and
        // about 4.27.
        Assert.InRange(map.WorldPosition.X, 4, 6.4f - 6.4f / 3);
        Assert.Equal(0, Vector2.Distance(node.WorldPosition, game.Hall.CurLevelArrow.WorldPosition), 0.001f);

        // Taps are free again one second after a drag. The next drag starts on a button, so it
        // neither moves the map nor blocks the click that follows. That click in turn blocks
        // dragging for two seconds, so the last drag leaves the map at rest.
        game.Wait(1.1f);
        float resting = map.WorldPosition.X;
        game.Drag(game.Menu.IslandButton.WorldCentre, new(-3, 0));
        game.Click(game.Hall.NodeOfLevel(1)!.WorldPosition);
        game.Drag(new(3, 0), new(0, 0));
        Assert.Equal(["1"], taps);
        Assert.Equal(resting, map.WorldPosition.X);
    }

    [Fact]
    public void On_every_island_every_node_can_be_tapped_with_all_buttons_up()
    {
        // With the very last level as the player's level, no node on any island is locked.
        using var game = TestGame.InHall(GameSetup.Content.Tables.CopyDataList.Count);
        var taps = Taps(game);
        foreach (var island in GameDataMgr.Instance.IslandDataList)
        {
            MgrUser.Instance.SetSelectedIsland(island.Id);
            game.Hall.LoadIslandMap();
            for (int level = island.minLevelId; level <= island.maxLevelId; level++)
            {
                // Hidden buttons are included and switched on again before each click, so whatever
                // the hall has hidden since is tested too.
                foreach (var button in game.Menu.Node.FindAll<MenuButton>(includeInactive: true))
                    button.Active = true;
                game.Click(game.Hall.NodeOfLevel(level)!.WorldPosition);
            }
        }
        // A button lying over a node would swallow its click and leave a gap in this list.
        Assert.Equal(GameDataMgr.Instance.CopyDataList.Select(row => $"{row.Level}"), taps);
    }

    /// <summary>
    /// Level 18 is the last of island 1, so going on from it also changes the island. After 360
    /// there is no next level: ReturnFrom selects 361, and the hall has to come back to 360 and
    /// open nothing.
    /// </summary>
    [Theory]
    [InlineData(GamePalyStatus.NORMAL, 4, 1, 4, false)]
    [InlineData(GamePalyStatus.REPLAY, 4, 1, 4, true)]
    [InlineData(GamePalyStatus.NEXT, 4, 1, 5, true)]
    [InlineData(GamePalyStatus.NEXT, 18, 2, 19, true)]
    [InlineData(GamePalyStatus.NEXT, 360, 20, 360, false)]
    public void The_return_from_a_level_leads_on_as_the_player_chose(GamePalyStatus status, int played, int island, int level, bool opens)
    {
        using var game = ReturnFrom(played, status);
        game.Wait(4);

        Assert.Equal((island, level), (MgrUser.Instance.GetSelectedIsland(), MgrUser.Instance.GetSelectedLevel()));
        Assert.Equal(game.Hall.NodeOfLevel(level)!.WorldPosition, game.Hall.CurLevelArrow.WorldPosition);
        Assert.Equal(opens ? level : null, game.Run.Find<LevelConfirmLayer>()?.Level);
        // The status is used up by the return, so that a later visit to the hall does not act on
        // it again.
        Assert.Equal(GamePalyStatus.NORMAL, GameData.Instance.PlayStatus);
    }

    [Fact]
    public void A_node_under_a_window_takes_no_tap()
    {
        using var game = TestGame.InHall(18);
        var taps = Taps(game);
        game.OpenLevelDialog(18);
        // Takes a node with a widget lying over it; First throws if the dialog covers none, so the
        // test cannot pass idly.
        var covered = game.Hall.IsLandObj!.FindAll<LevelButton>().First(node => game.Run.Pointer.WidgetAt(node.Node.WorldPosition) is not null);

        game.Click(covered.Node.WorldPosition);
        game.Wait(1);

        // The one entry comes from OpenLevelDialog, which taps the node of level 18 itself.
        Assert.Equal(["18"], taps);
        Assert.Equal(18, game.Menu.ConfirmLevelLayer.Level);
    }

    [Fact]
    public void On_a_new_island_the_arrow_comes_back_with_the_first_tap_and_the_dialog_with_the_second()
    {
        using var game = ReturnFrom(18, GamePalyStatus.NEXT);
        game.WaitUntil(() => game.Run.Find<LevelConfirmLayer>()?.CopyData?.Level == 19);
        game.Press(game.Menu.ConfirmLevelLayer.CloseButton);
        var node = game.Hall.NodeOfLevel(19)!;
        // Closing the dialog on a newly reached island leaves the arrow hidden, so the first tap
        // only brings it back to the node.
        Assert.False(game.Hall.CurLevelArrow.Active);

        game.TapOnMap(node);
        game.Wait(1);
        Assert.Equal((true, false), (game.Hall.CurLevelArrow.Active, game.Shows<LevelConfirmLayer>()));
        Assert.Equal(node.WorldPosition, game.Hall.CurLevelArrow.WorldPosition);

        game.TapOnMap(node);
        game.WaitFor<LevelConfirmLayer>(2);
    }

    /// <summary>
    /// For two seconds: the second Clear comes after 1.2 s, and at 2.4 s dragging is still barred,
    /// since only 1.2 s have passed since that call. At 3.4 s it is 2.2 s, and dragging is allowed.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_pause_between_dragging_and_tapping_counts_from_its_last_cause(bool isDrag, float seconds)
    {
        using var game = TestGame.InHall();
        void Clear()
        {
            if (isDrag)
                game.Hall.IsLandDarg = false;
            else
                game.Hall.IsLandClick = false;
        }
        bool IsAllowed() => isDrag ? game.Hall.IsLandDarg : game.Hall.IsLandClick;

        Clear();
        game.Wait(seconds * 0.6f);
        Clear();
        game.Wait(seconds * 0.6f);
        Assert.False(IsAllowed());
        game.Wait(seconds * 0.5f);
        Assert.True(IsAllowed());
    }

    /// <summary>
    /// Eleven hours after noon is still the same day; thirteen hours after it is the next day, and
    /// of the next year too. The tickets then go at either level, but the tries are refilled only
    /// from level 54 on. A clock set back a year counts as no new day and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(54, 11, 0, 2)]
    [InlineData(54, 13, 3, 0)]
    [InlineData(53, 13, 0, 0)]
    [InlineData(54, -24 * 365, 0, 2)]
    public void A_new_server_day_refills_the_endless_tries_and_ends_the_tickets(int lastLevel, int hoursLater, int tries, int tickets)
    {
        var noon = new DateTimeOffset(2027, 12, 31, 12, 0, 0, TimeSpan.Zero);
        using var game = TestGame.InHall(lastLevel, new GameSetup { Start = noon.AddHours(hoursLater) }.Preparing(_ =>
        {
            GUtils.SetProfileString(Constant.Prefs.CUR_UPDATE_SERVER_TIME_ENDLESS, $"{noon.ToUnixTimeSeconds()}.0");
            GUtils.SetProfileString(Constant.Prefs.CUR_UPDATE_SERVER_TIME_FREELEVELPROP, $"{noon.ToUnixTimeSeconds()}.0");
            MgrUser.Instance.SetEndlessLevelNum(0);
            MgrUser.Instance.SetItemNum(Constant.Item.FreePlayTicket, 2);
        }));

        Assert.Equal((tries, tickets), (MgrUser.Instance.GetEndlessLevelNum(), MgrUser.Instance.GetItemNum(Constant.Item.FreePlayTicket)));
        Assert.Equal(GameDataMgr.Instance.PetDataList[0].Id, MgrUser.Instance.GetUsingPet()?.ID);
    }

    /// <summary>A hall that the player has just reached from a won level, as the result screen leaves it.</summary>
    static TestGame ReturnFrom(int played, GamePalyStatus status)
    {
        var game = TestGame.InHall(played);
        MgrUser.Instance.GameLevelCleanSuccess(3, played);
        // After NEXT the following level is already selected before the hall loads, even where no
        // such level exists.
        MgrUser.Instance.SetSelectedLevel(status == GamePalyStatus.NEXT ? played + 1 : played);
        (GameData.Instance.PlayStatus, GameData.Instance.preLevelIndex) = (status, played);

        // The hall that stands in for the level scene must not act on the status itself.
        game.Hall.isStop = true;
        SceneLoading.ChangeTo(Scenes.Hall);
        // The game is handed over running, and the caller has to dispose it.
        return game;
    }

    static List<string> Taps(TestGame game)
    {
        List<string> taps = [];
        // Each entry is the name of the tapped node, which is its level number as text.
        game.Run.Events.Register<SelectableButtonClickedEvent>(tap => taps.Add(tap.SenderObj!.Name));
        return taps;
    }
}
