/*
 * Checks the guides, hints and pointing hands that teach the player, and what they hold up
 * meanwhile: the deal, the draw pile, the pet and the clock. The tests take the guide rows from
 * the game's own tables and enter the level that triggers them. They note the clock or the card
 * count beforehand, so that a later comparison shows whether the game stood still.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.CardPlay;

public sealed class TutorialTests
{
    static MgrUser Player => MgrUser.Instance;

    [Fact]
    public void The_pet_keeps_out_of_sight_behind_a_guide_and_comes_back_for_the_deal()
    {
        // A guide without a reward is chosen because one with a gift goes on after the deal, until
        // the gift has been tried.
        var guide = GameSetup.Content.Tables.GuideList.First(row => (GuideType)row.Type == GuideType.Level && string.IsNullOrEmpty(row.Reward));
        var level = new LevelSetup(guide.Trigger) { Guides = true, Pet = true, IsReplay = true, Layout = LevelSetup.Of("9♣ 5♥, K♠ 2♦", "6♠").Layout };
        using var game = TestGame.EnteringLevel(level);
        var pet = (Component)game.Level.m_PokerLayer.Find<IPet>()!;
        // Long enough for the deal to have begun, had the guide not held it back.
        game.Wait(4);
        Assert.Equal((true, false), (game.Says(guide.Text!), pet.Node.Active));

        game.Press("UIButtonOK");
        game.WaitUntil(() => game.Level.IsPlaying);
        Assert.True(pet.Node.Active);
    }

    [Theory]
    [InlineData(Constant.Item.HintEye)]
    [InlineData(Constant.Item.ExtraTime)]
    [InlineData(Constant.Item.Wild)]
    [InlineData(Constant.Item.Volcano)]
    public void A_guide_comes_before_the_deal_and_its_gift_must_be_tried(int gift)
    {
        // The reward is written as item and count, so the match finds the guide that gives exactly
        // one of this gift.
        var guide = GameSetup.Content.Tables.GuideList.First(row => row.Reward == $"{gift},1");
        var level = new LevelSetup(guide.Trigger) { Guides = true, Pet = true, IsReplay = true, Layout = LevelSetup.Of("9♣ 5♥, K♠ 2♦", "6♠").Layout };
        using var game = TestGame.EnteringLevel(level.WithRow(row => row with { ItemList = "201,202,203" }));
        game.Wait(4);
        Assert.Equal((true, GameData.GameGuideStatus), (game.Says(guide.Text!), game.Level.m_GameState));

        game.Press("UIButtonOK");
        // Closing the words is not enough: the guide counts as done only once the deal is over.
        Assert.False(Player.GetGuideStatus(guide.Id));
        game.WaitUntil(() => game.Level.IsPlaying);
        game.Wait(1.5f);
        // Both numbers are noted before the draw and the gift, to be compared with what these
        // change.
        int cardsToDraw = game.Level.m_DrawAreaPokerList.Count, seconds = game.Hud.NormalTimeUi.timeNum;
        game.Play("draw", secondsEach: 0);
        // The draw is refused while the gift waits to be tried: the card count is unchanged, and
        // the gift is still in hand.
        Assert.Equal((true, 1, cardsToDraw), (Player.GetGuideStatus(guide.Id), Player.GetItemNum(gift), game.Level.m_DrawAreaPokerList.Count));

        game.Press(game.Hud.m_ItemGuideUi.m_ShouBtn);
        game.Wait(0.7f);
        Assert.Equal((true, 0, false), (game.Level.m_IsUseProp, Player.GetItemNum(gift), game.Shows<ItemGuideUi>()));
        // Only the extra time may put the clock above its earlier value; with the other gifts it
        // must not rise.
        Assert.Equal(gift == Constant.Item.ExtraTime, game.Hud.NormalTimeUi.timeNum > seconds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_special_card_is_explained_once_with_the_clock_stopped_and_can_be_clicked_at_once(bool hasHintEye)
    {
        // This guide alone is marked as unseen below, so that it appears when the red card is
        // drawn.
        var guide = GameSetup.Content.Tables.GetGuideDataByTrigger((int)PokerType.Red)!;
        var level = LevelSetup.Of("5♥, 8♠", pile: "K♠", draw: "K♦ K♦ K♦ K♦").Drawing(PokerType.Red).WithRow(row => row with { ItemList = "202" });
        using var game = TestGame.InLevel(
            level with { Boosters = hasHintEye ? [Constant.Item.HintEye] : [] }, new GameSetup().Preparing(_ => Player.SetGuideStatus(guide.Id, false)));
        game.Play("draw draw");
        int seconds = game.Hud.NormalTimeUi.timeNum;
        game.Wait(3);
        // Three seconds pass, and the clock has not moved.
        Assert.Equal((true, seconds), (game.Says(guide.Text!), game.Hud.NormalTimeUi.timeNum));

        game.Play("pile");
        // One click on the pile both ends the guide and sweeps 5♥ away, after which the clock runs
        // again and has lost a second.
        Assert.Equal(("8♠", seconds - 1, hasHintEye), (game.FaceUp, game.Hud.NormalTimeUi.timeNum, game.Shows<GMagicEye>()));
        game.Play("draw");
        // A second red card comes up, and this time nothing is explained.
        Assert.Equal(("Red", false), (game.PileTop, game.Shows<GuideUi>()));
    }

    [Fact]
    public void The_first_hints_of_the_first_level_cannot_be_clicked_away()
    {
        var draft = LevelSetup.Of("5♥, 4♠, 3♦, 2♣, 9♥", pile: "6♠");
        var tables = GameSetup.Content.Tables;
        // Two forced steps make the first two hints stay after a stray click, and the next two
        // vanish with it.
        var setup = new GameSetup { Tables = tables with { Config = tables.Config.With(ConfigKey.GuideFirstLevelForceSteps, "2") } };
        using var game = TestGame.InLevel(draft with { Level = 1, Row = draft.Row! with { Id = 1, Level = 1 } }, setup);

        List<bool> stayed = [];
        foreach (string card in "5♥ 4♠ 3♦ 2♣".Split(' '))
        {
            Assert.True(game.Says("GuideWords1"));
            // This click draws nothing in any of the four rounds, as no K♦ turns up in the final
            // pile.
            game.Play("draw");
            stayed.Add(game.Shows<HintUi>());
            game.Play(card);
        }

        Assert.Equal([true, true, false, false], stayed);
        // After 2♣ the remaining 9♥ does not fit, so the hint changes to the other words.
        Assert.Equal(("6♠ 5♥ 4♠ 3♦ 2♣", true), (game.Pile, game.Says("GuideWords3")));
    }

    /// <summary>
    /// On 6♠ the 5♥ fits, so FlopTipTimes sets the limit; on 9♠ neither card does, and
    /// ClearTipTimes sets it instead.
    /// </summary>
    [Theory]
    [InlineData("6♠", 2, 1, "GuideWords1", 2)]
    [InlineData("9♠", 2, 1, "GuideWords3", 1)]
    [InlineData("9♠", 0, 3, "GuideWords3", 0)]
    public void An_idle_player_is_reminded_as_often_as_the_level_allows(string pile, int layoutHints, int drawHints, string words, int reminders)
    {
        using var game = TestGame.InLevel(LevelSetup.Of("5♥, K♠", pile).WithRow(row => row with { FlopTipTimes = layoutHints, ClearTipTimes = drawHints }));
        int seen = 0;
        // The click must clear the hint, or the same one would be counted again at once. The loop
        // ends when three times the usual delay brings no more words.
        for (; game.TryWaitUntil(() => game.Says(words), 3 * game.Level.m_LevelGuideDelay); seen++)
            game.Click(Vector2.Zero);
        Assert.Equal(reminders, seen);
    }

    [Theory]
    [InlineData(false, "GuideProfile GuideLeave GuideCloseProfile")]
    [InlineData(true, "GuideLeave GuideCloseProfile")]
    public void The_hand_shows_the_way_out_of_a_level_and_gives_the_clock_back(bool opensProfileEarly, string steps)
    {
        using var game = TestGame.EnteringLevel(new LevelSetup(HallGuides.Portrait) { Guides = true });
        if (opensProfileEarly)
        {
            // The profile is opened before play begins, so the hand has no need to point to it and
            // starts with the way out.
            game.WaitUntil(() => game.Level.m_GameState == GameData.UiAnimationStatus);
            game.Press(game.The<PlayerMenu>().PlayerAvatar);
        }

        game.WaitUntil(() => game.Level.IsPlaying);
        int seconds = game.Hud.NormalTimeUi.timeNum;
        // Each FollowHand call carries out one step and returns its words, so the calls must match
        // the steps in number and order.
        Assert.Equal(steps.Split(' '), steps.Split(' ').Select(_ => game.FollowHand().Text));
        game.Wait(1.5f);
        // Only one second is lost in the 1.5 after the last step, so the clock stood still while
        // the hand was showing.
        Assert.Equal((false, false, seconds - 1), (game.Shows<PlayerInfo>(), HandGuides.IsExitGuideDue, game.Hud.NormalTimeUi.timeNum));
    }

    [Fact]
    public void A_profile_opened_before_play_begins_still_shows_the_way_out_and_gives_the_clock_back()
    {
        using var game = TestGame.EnteringLevel(new LevelSetup(HallGuides.Portrait) { Guides = true });
        game.Press(game.The<PlayerMenu>().PlayerAvatar);
        game.WaitUntil(() => game.Level.IsPlaying);
        int seconds = game.Hud.NormalTimeUi.timeNum;

        // The profile is open already, so two steps remain instead of three.
        Assert.Equal(["GuideLeave", "GuideCloseProfile"], Enumerable.Range(0, 2).Select(_ => game.FollowHand().Text));
        game.Wait(1.5f);
        Assert.Equal((false, false, seconds - 1), (game.Shows<PlayerInfo>(), HandGuides.IsExitGuideDue, game.Hud.NormalTimeUi.timeNum));
    }
}
