/*
 * Drives the shared windows and widgets through a blank test game: message box, coin prompt,
 * toast, reward pop-up, loading curtain, coin flight, object pool and nested scrolling. Each test
 * builds its own game, opens the window through the entry point that game code uses, and then
 * moves time with Wait or sends input with Press, Click or Drag. The assertions read the scene
 * afterwards, so the waiting times are part of what is tested.
 */
using Pellomira.Game.Foundation;
using Pellomira.Lab.Driving;
using Pellomira.Platform;

namespace Pellomira.Game.Tests;

public class CommonWindowTests
{
    [Fact]
    public void A_second_message_replaces_the_first_and_its_callbacks()
    {
        using var game = TestGame.Blank();
        List<object> answers = [];
        // Every callback writes its parameters into the same list, so a callback surviving from
        // the first message would leave "first" among the answers.
        MessageBoxUI.ShowConfirmCancel("first", "", "UITextTips", ["first"], ps => answers.AddRange(ps!), ps => answers.AddRange(ps!));
        MessageBoxUI.ShowConfirm("second", "", "UITextTips", ["second"], ps => answers.AddRange(ps!));
        // An empty notice must leave the current message alone: "second" is still up afterwards.
        // The missing cancel button shows that the two-button form of the first message went with
        // it.
        MessageBoxUI.ShowNotice("");
        Assert.Equal((true, false), (game.Says("second"), game.Says("UiButtonCancel")));

        game.Press("UIButtonOK");

        Assert.Equal(["second"], answers);
        Assert.False(game.Shows<MessageBoxUI>());
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(16, true)]
    public void A_message_too_long_for_its_box_has_a_bar_whose_thumb_runs_with_the_text(int lines, bool hasBar)
    {
        using var game = TestGame.Blank();
        // Five lines fit into the box and sixteen do not. The explicit line breaks make the height
        // depend on the number of lines and not on word wrapping.
        MessageBoxUI.ShowNotice(string.Join('\n', Enumerable.Range(1, lines).Select(line => $"Line {line}")));
        var view = MessageBoxUI.Self!.ScrollObj;
        var (bar, thumb) = (view.Child("ScrollBar")!, view.Child("ScrollBar/Thumb")!);
        game.Wait(0.1f);
        // The thumb node exists in both cases, so its alpha tells whether the bar is shown.
        Assert.Equal(hasBar, thumb.Alpha > 0);
        if (!hasBar)
            return;

        // World Y grows upwards, so the top edge is the maximum and the bottom edge the minimum.
        static float Top(Node node) => node.WorldBox.Extent.Max.Y;
        static float Bottom(Node node) => node.WorldBox.Extent.Min.Y;
        Assert.Equal(Top(bar), Top(thumb), 0.01f);
        // Before the drag the thumb touches the top of the bar and must end clearly above its
        // foot, otherwise the last assertion would hold without any movement.
        Assert.True(Bottom(thumb) > Bottom(bar) + 0.5f);

        // Dragging upwards pulls the text up. The second of waiting lets the content come to rest
        // at its limit, where its offset equals the excess height and the thumb stands at the foot
        // of the bar.
        game.Drag(view.WorldCentre, view.WorldCentre + new Vector2(0, 4));
        game.Wait(1);

        Assert.Equal(view.Excess.Y, view.Content.Position.Y, 0.5f);
        Assert.Equal(Bottom(bar), Bottom(thumb), 0.01f);
    }

    [Theory]
    [InlineData(VersionTp.COM, "GetGoldTips2", MessageParent.StoreLayer)]
    [InlineData(VersionTp.COM, "GetGoldTips3", MessageParent.FreeGoldLayer)]
    [InlineData(VersionTp.CN, "GetGoldTips3", MessageParent.FreeGoldLayer)]
    public void The_coin_prompt_opens_one_copy_of_the_chosen_panel(VersionTp edition, string choice, string panel)
    {
        using var game = TestGame.Blank(new() { Settings = GameSetup.Content.Settings with { Edition = edition } });
        // The prompt finds its panel by this path, so the spelling of the folder has to match the
        // one that the game asks for.
        game.Run.Templates.Add($"Prefebs/{panel}", () => new Node());
        var top = game.Run.FindNamed(MessageParent.HallTopCanvas)!;

        // The second visit finds the panel of the first one still there but inactive.
        // Assert.Single fails if another copy is made, and the Active check fails if the old one
        // is not switched on again.
        for (int visit = 0; visit < 2; visit++)
        {
            MessageParent.Instance!.TipUserBuyCoin();
            // The choice "GetGoldTips2" is offered in the COM edition only; the CN row has just
            // the free-gold choice.
            Assert.Equal(edition == VersionTp.COM, game.Says("GetGoldTips2"));
            game.Press(choice);
            var opened = Assert.Single(top.Children);
            Assert.Equal((panel, true), (opened.Name, opened.Active));
            opened.Active = false;
        }
    }

    [Fact]
    public void A_second_toast_starts_over_and_goes_by_itself()
    {
        using var game = TestGame.Blank();
        Toast.ShowToast("first", 1);
        game.Wait(1.2f);
        Toast.ShowToast("second", 1);
        // Now 2.4 s have passed since the first toast but only 1.2 s since the second. A countdown
        // carried over from the first would have hidden it already; half a second later, at 1.7 s
        // of its own time, it must be gone.
        game.Wait(1.2f);
        Assert.True(game.Says("second"));
        game.Wait(0.5f);
        Assert.False(game.Shows<Toast>());
    }

    [Fact]
    public void The_reward_pop_up_never_shows_a_reward_of_an_earlier_filling()
    {
        using var game = TestGame.Blank();
        var rewards = new CongratulationLayer(RewardType.ClosesItsWindow);
        // The pop-up sits inside another node because this reward type closes the window around
        // it, which the last assertion checks.
        var window = game.Run.Scene.Add(new Node(rewards.Node));

        rewards.Show(new(Constant.Item.Coins, 1), new(Constant.Item.Wild, 2), new(Constant.Item.Volcano, 3), new(Constant.Item.Wild, 4));
        // The second filling is shorter than the first, so cells left from the four earlier
        // rewards would appear in the list. The entry with item 0 gets no cell, and the ad removal
        // writes its count as days instead of "x7".
        rewards.Show(new(0, 9), new(Constant.Item.Coins, 500), new(Constant.Item.AdRemovalForEver, 7));

        Assert.Equal(["x500", "No ads: 7 days"], game.Run.FindAll<CongratulationItem>().Select(cell => cell.CountText.Text));
        game.Press(rewards.ConfirmButton);
        Assert.False(window.Active);
    }

    [Fact]
    public void The_curtain_blocks_the_pointer_loads_once_and_announces_its_opening_once()
    {
        using var game = TestGame.Blank();
        List<string> happened = [];
        game.Run.AddScene(7, () => new Node());
        game.Run.AddScene(8, () => new Node());
        game.Run.SceneLoaded += scene => happened.Add($"loaded {scene}");
        game.Run.Events.Register<SceneLoadingOpenEvent>(_ => happened.Add("open"));
        // The button fills the whole canvas, so the click at the centre would reach it if the
        // curtain let the pointer through.
        game.Run.Scene.Add(new Canvas(new Button(() => happened.Add("clicked")).Filling()));

        SceneLoading.ChangeTo(7);
        game.Click(Vector2.Zero);
        // This request comes while scene 7 is still loading and must be dropped: neither "loaded
        // 8" nor a second "open" may appear in the list.
        SceneLoading.ChangeTo(8);
        game.Wait(3);

        Assert.Equal(["loaded 7", "open"], happened);
        Assert.False(SceneLoading.IsDrawn);
    }

    [Fact]
    public void A_chain_of_coins_leaves_nothing_behind_and_lifts_its_cover()
    {
        using var game = TestGame.Blank();
        var (sky, cover) = (game.Run.Scene.Add(new Canvas()), game.Run.Scene.Add(new Node()));
        CoinFlyUi.FlyChain(sky, default, new(-5, 3), cover);
        // At 0.7 s the coins are still under way and the cover must hold; at 1 s the coins have to
        // be removed from the sky and the cover switched off.
        game.Wait(0.7f);
        Assert.True(cover.Active);
        game.Wait(0.3f);
        Assert.Equal((0, false), (sky.Children.Count, cover.Active));
    }

    [Fact]
    public void A_pool_gives_back_the_last_one_first_and_grows_when_it_is_empty()
    {
        using var game = TestGame.Blank();
        int made = 0;
        // The pool makes two nodes in advance, "1" and "2", and hands out from the end. Three
        // requests therefore give "2", then "1", then "3", which is made on demand.
        var pools = game.Run.Scene.Add(new Node()).Attach(new ObjectPools((() => new Node().Named($"{++made}"), 2)));
        Node[] taken = [pools.GetObject(0), pools.GetObject(0), pools.GetObject(0)];
        Assert.Equal(["2", "1", "3"], taken.Where(node => node.IsShown).Select(node => node.Name));

        pools.PutObject(taken[1], 0);
        Assert.False(taken[1].IsShown);
        Assert.Same(taken[1], pools.GetObject(0));
    }

    /// <summary>
    /// The larger part of the drag decides: (-1, 0.2) runs sideways and moves the pager, (0.2, 1)
    /// runs upwards and moves the list. The other one has to stay within 50 units of its start.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.2f, false)]
    [InlineData(0.2f, 1, true)]
    public void A_drag_on_a_list_in_a_pager_moves_the_one_that_runs_its_way(float x, float y, bool listMoves)
    {
        using var game = TestGame.Blank();
        // The list lies inside the pager and covers the point where the drag starts, so it gets
        // the drag first and has to pass on one that runs sideways.
        var list = new ScrollView(Axes.Y, Kit.Space(400, 2000)).Sized(400, 400).With(new VHScrollRect());
        var pager = new ScrollView(Axes.X, Kit.Row(0, list, Kit.Space(2000, 400))).Sized(400, 400);
        game.Run.Scene.Add(new Canvas(pager));

        game.Drag(default, new(x, y));

        Assert.Equal((listMoves, !listMoves), (list.Content.Y > 50, pager.Content.X < -50));
    }
}
