/*
 * Plays the vitality event through the game's own screens: points unlock reward tiers, a hall
 * button opens the window that pays them, and the server's list starts, replaces or ends the
 * event. Each test enters the hall at a chosen level with one event on offer, then presses
 * buttons, lets time pass or changes the server's reply. Player and event state is reached through
 * singletons, so the game is built before they are touched. Tests that change the reply then
 * request the list or enter the hall again, so that the game reads it.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Game.Shop;
using Pellomira.Lab.Driving;
using Pellomira.Server.Wire;
using static Pellomira.Game.Tests.Shop.OfferFixtures;

namespace Pellomira.Game.Tests.Shop;

public class VitalityTests
{
    static MgrUser Player => MgrUser.Instance;

    [Fact]
    public void Points_unlock_the_tiers_each_pays_once_and_the_button_goes_with_the_last()
    {
        using var game = InHall(6);
        var (button, before) = (game.Menu.VitalityButton, Player.GetCoinNum());
        Assert.True(button.Flag.IsShown);
        // The last digit is left out, so 11:59:50 to 11:59:59 all pass and the seconds spent on
        // entering the hall do not matter.
        Assert.StartsWith("11:59:5", button.Countdown.Text);
        game.Press(button);
        var window = game.The<FixedTimeActivityLayer>();
        Assert.Equal([true, false], window.Rows.Select(row => row.m_GetBtn.Interactable));

        game.Press(window.Rows[0].m_GetBtn);
        game.Press("UIButtonOK");
        Assert.Equal((before + 70, 2), (Player.GetCoinNum(), Player.GetItemNum(202)));
        Assert.Equal((false, false), (window.Rows[0].m_GetBtn.IsShown, button.Flag.IsShown));
        game.Press(window.m_Close);

        // The paid purchase earns the missing points: the flag lights up again, the window reads
        // 30, and the second tier can be collected.
        game.Press(game.OpenCoinShop().Products[0].BuyButton);
        game.Pay();
        game.Press(game.The<StoreLayer>().CloseButton);
        Assert.True(button.Flag.IsShown);
        game.Press(button);
        Assert.True(game.Says("30 / 100"));
        // The reference from the first opening is used again, so reopening has to bring back the
        // same window object.
        game.Press(window.Rows[1].m_GetBtn);
        game.Press("UIButtonOK");
        game.Press(window.m_Close);
        // After the first claim only the flag went out; with no tier left to pay, the button
        // itself has to go.
        Assert.False(button.IsShown);
    }

    [Theory]
    [InlineData(5, false, false, false)]
    [InlineData(6, false, true, false)]
    [InlineData(7, false, true, true)]
    [InlineData(7, true, true, false)]
    public void It_opens_by_itself_once_a_day_and_never_leaves_the_gate_shut(int level, bool offline, bool buttonShows, bool opens)
    {
        using var game = InHall(level);
        // Entering the hall in the line above may already have used up the day's opening, so the
        // mark is cleared before the entry under test.
        GUtils.SetProfileInt(Constant.Prefs.CUR_FIEXED_SHOW_ACTIVITY, 0);
        game.ReenterHall();
        game.Web.IsOffline = offline;
        game.Wait(1.5f);
        // The hall is stopped exactly when the window opens. At level 7 offline the button shows,
        // but "LinkTips" appears in place of the window and the hall must not stay stopped.
        Assert.Equal((buttonShows, opens, opens), (game.Menu.VitalityButton.IsShown, game.Shows<FixedTimeActivityLayer>(), game.Hall.isStop));
        Assert.Equal(offline, game.Says("LinkTips"));
        if (opens)
            game.Press(game.The<FixedTimeActivityLayer>().m_Close);
        Assert.False(game.Hall.isStop);

        game.Web.IsOffline = false;
        game.ReenterHall();
        game.Wait(1.5f);
        // The offline row expects this too: being online again does not bring back the day's
        // missed opening.
        Assert.False(game.Shows<FixedTimeActivityLayer>());
    }

    [Fact]
    public void A_new_event_starts_from_nothing_once()
    {
        using var game = InHall(6);
        game.Machine.Server.Offers = Calendar(vitality: Event("next"));
        game.ReenterHall();
        Assert.Equal(0, Player.GetVitality.sumVatality);

        Player.AddLevelVitality();
        game.ReenterHall();
        // The id has not changed since the last entry, so the points stay; a reset on each entry
        // would give 0 here.
        Assert.Equal(MgrUser.LevelPoints, Player.GetVitality.sumVatality);
    }

    [Fact]
    public void The_window_does_not_open_without_an_event()
    {
        using var game = InHall(6);
        game.Machine.Server.Offers = Calendar();
        MgrFixedTimeActivity.Instance.ActicityListRequest();
        game.Wait(0.2f);
        game.Press(game.Menu.VitalityButton);
        Assert.False(game.Shows<FixedTimeActivityLayer>());
    }

    [Theory]
    [InlineData("'is_pop': true", "'is_pop': 'True'", true, true)]
    [InlineData("'is_pop': true", "'is_pop': 'yes'", true, false)]
    [InlineData("'pop_level': 6", "'pop_level': '6'", true, true)]
    [InlineData("'pop_level': 6", "'pop_level': 'six'", false, true)]
    [InlineData("'package_list': [", "'package_list': [null, ", false, true)]
    [InlineData("'active_value': 5", "'active_value': 'five'", false, true)]
    [InlineData("'props_list': []", "'props_list': {}", false, true)]
    [InlineData("'_id': 'new', ", "", false, true)]
    [InlineData("{ '_id': 'new'", "nothing { '_id': 'new'", false, true)]
    public void Only_a_whole_list_replaces_the_event_and_is_announced(string right, string wrong, bool isTaken, bool isPop)
    {
        using var game = InHall(6);
        var events = MgrFixedTimeActivity.Instance;
        var (running, heard) = (events.FiexedTimePackageActivity!.id, false);
        events.OnActivitySucceded += _ => heard = true;
        // Each row swaps one fragment of the fixture's text. Replace changes nothing when the
        // fragment is absent, so the rows must keep to the fixture's exact wording.
        game.Answer(ApiPaths.VitalityEvents, $"[{Event("new").Replace(right, wrong)}]");
        events.ActicityListRequest();
        game.Wait(0.2f);

        // A refused list leaves the running event and its isPop of true in place, and raises no
        // event. With 'yes' the list is taken, but isPop becomes false.
        Assert.Equal((isTaken ? "new" : running, isPop, isTaken), (events.FiexedTimePackageActivity?.id, events.isPop, heard));
    }

    [Fact]
    public void An_empty_list_ends_the_event_and_its_points()
    {
        using var game = InHall(6);
        game.Answer(ApiPaths.VitalityEvents, "[]");
        MgrFixedTimeActivity.Instance.ActicityListRequest();
        game.Wait(0.2f);
        int before = Player.GetVitality.sumVatality;

        Player.AddLevelVitality();
        Assert.Equal((null, before), (MgrFixedTimeActivity.Instance.FiexedTimePackageActivity, Player.GetVitality.sumVatality));
    }

    [Fact]
    public void The_button_goes_when_the_event_ends()
    {
        var justBeforeMidnight = new DateTimeOffset(2027, 3, 10, 23, 59, 45, TimeSpan.Zero);
        using var game = TestGame.InHall(6, new() { Offers = Calendar(vitality: Event()), Start = justBeforeMidnight });
        Assert.True(game.Menu.VitalityButton.IsShown);
        // Fifteen seconds from 23:59:45 reach midnight, and the hall is not entered again, so the
        // button has to go by itself.
        game.Wait(15);
        Assert.False(game.Menu.VitalityButton.IsShown);
    }

    static TestGame InHall(int level) => TestGame.InHall(level, new() { Offers = Calendar(vitality: Event()) });
}
