/*
 * Checks the bar above the table and the hall, with the profile and the shop button it opens. Each
 * test enters the hall or a level, presses the real buttons and reads the panels' texts and
 * values. The last one measures the bar in windows of different shapes.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using Pellomira.Lab.Levels;
using Pellomira.Platform;

namespace Pellomira.Game.Tests.CardPlay;

public sealed class TopBarTests
{
    [Fact]
    public void The_profile_shows_the_players_progress_and_switches_the_sound()
    {
        using var game = TestGame.InHall(lastLevel: 91, stars: 2);
        game.Press(game.The<PlayerMenu>().PlayerAvatar);
        var panel = game.The<PlayerInfo>();
        game.Press(panel.CopyButton);
        game.Press(panel.AudioButton);
        game.Wait(0.1f);

        int levels = GameDataMgr.Instance.CopyDataList.Count;
        Assert.Equal(("GUEST", "180", "91"), (panel.PlayerNickName.Text, panel.PlayerStarNum.Text, panel.PlayerGameProcess.Text));
        // The 180 stars are 2 for each of the 90 levels before level 91, and the slider sets them
        // against 3 for every level there is.
        Assert.Equal((180f / (3 * levels), 91f / levels), (panel.StartSlider.Value, panel.LevelSlider.Value));
        Assert.Equal("UID:" + Report.PlayerId, game.Device.Clipboard);
        Assert.Equal((true, true, false), (SoundMgr.Instance.IsMute, panel.AudioOn.IsShown, panel.QuitButton.IsShown));
    }

    [Fact]
    public void Leaving_through_the_profile_records_nothing_and_carries_no_booster_over()
    {
        var level = LevelSetup.Of("5♥", "9♠").WithRow(row => row with { ItemList = "202" }) with { Boosters = [Constant.Item.HintEye] };
        using var game = TestGame.InLevel(level);
        game.Press(game.The<PlayerMenu>().PlayerAvatar);
        game.Press(game.The<PlayerInfo>().QuitButton);
        game.Press("UIButtonOK");
        game.WaitForScene(Scenes.Hall);

        // Quitting midway must not count as a failed try, and the booster brought along must not
        // stay chosen for the next level.
        Assert.Equal((0, false), (MgrUser.Instance.GetLevelFailedTimes(level.Level), GUtils.GetLevelPropStatus(0)));
        Assert.False(game.Shows<LevelConfirmLayer>());
    }

    [Theory]
    [InlineData(VersionTp.CN, false)]
    [InlineData(null, true)]
    public void The_shop_needs_an_edition_that_has_one_and_a_connection(VersionTp? edition, bool hasButton)
    {
        // A null edition keeps the one in the settings.
        var settings = GameSetup.Content.Settings;
        using var game = TestGame.InHall(setup: new() { Settings = settings with { Edition = edition ?? settings.Edition } });
        game.Web.IsOffline = true;
        // Clicks the place rather than the button, so the row without a button can run too. Being
        // offline, a working button answers with LinkTips, and silence means there is none.
        game.Click(game.The<PlayerMenu>().BuyButton.WorldCentre);
        Assert.Equal(hasButton, game.Says("LinkTips"));
    }

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void The_levels_top_bar_keeps_in_line_with_the_table_however_wide_the_window(int width, int height)
    {
        var (usual, here) = (Across(1280, 720), Across(width, height));
        // Each position may differ from that in the 1280 by 720 window by 0.01 at most, in a wider
        // window and in a narrower one.
        Assert.All(usual.Zip(here), pair => Assert.InRange(pair.Second - pair.First, -0.01f, 0.01f));

        // Opens a game of its own for the given window and returns three horizontal positions in a
        // fixed order, which the caller compares pair by pair.
        static float[] Across(int width, int height)
        {
            using var game = TestGame.InLevel(LevelSetup.Of("9♣ 5♥", "6♠"), new GameSetup { Window = (width, height) });
            var hud = GameUiMgr.Instance!;
            return [game.The<PlayerMenu>().PlayerAvatar.WorldCentre.X, hud.NormalTimeUi.Node.WorldPosition.X, hud.ExitButton.WorldCentre.X];
        }
    }
}
