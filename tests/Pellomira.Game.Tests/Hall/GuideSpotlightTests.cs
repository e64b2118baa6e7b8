/*
 * Launches levels and halls with their guides on and checks that a guide's words and ring leave in
 * sight what the player has to read or take. Each test brings the game to a certain guide step,
 * lets a moment pass and compares boxes in world units. WordsSaying finds the words by their text
 * and returns the node whose children are the paper and the princess, so each piece is tested by
 * itself and not the gap between them. The ring's test asks the spotlight which labels its ring
 * crosses.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.Hall;

public sealed class GuideSpotlightTests
{
    [Fact]
    public void The_words_of_a_guide_in_a_level_leave_the_cards_free_to_take_in_sight()
    {
        // Level 6 shows the way out of a level, then the first out-of-cards offer over a full table; a taller window than the canvas
        // leaves the words room in the middle, where the free cards lie.
        using var game = TestGame.InLevel(new LevelSetup(6) { Guides = true }, new GameSetup { Window = (1024, 768) });
        for (int step = 0; step < 3; step++)
            game.FollowHand();
        game.Wait(0.5f);
        // The offer comes only once the pile is used up, so every card is drawn before its guide
        // is awaited.
        while (game.Level.m_DrawAreaPokerList.Count > 0)
            game.Play("draw");
        game.WaitUntil(() => game.Says("GuideMoreCards"), 2);
        game.Wait(0.5f);

        var speech = WordsSaying(game, "GuideMoreCards");
        // The pile's top card counts along with the free table cards, since it must be in sight to
        // tell which of them can be taken.
        var free = game.Level.m_FlopAreaPokerList.Where(card => card.IsFree).Append(game.Level.PileTop!).ToList();
        // Assert.All passes on an empty list, so this makes sure that there were table cards to
        // test besides the pile's.
        Assert.True(free.Count > 2);
        Assert.All(speech.Children, piece => Assert.All(free, card => AssertApart(piece.WorldBox.Extent, OutlineOf(card))));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void The_words_at_the_portrait_keep_clear_of_the_star_bars_and_the_pet(int width, int height)
    {
        var setup = new GameSetup { Window = (width, height) }.Preparing(_ => TestGame.GivePet(PetId, PETSTATE.USING));
        using var game = TestGame.InLevel(new LevelSetup(6) { Guides = true, Pet = true }, setup);
        game.Wait(1);

        var bars = game.The<StreakUI>().Node.FindAll<Image>().Where(image => image.Tag == Kit.GaugeTag).ToList();
        // The pet itself, rather than the corners of the islet it stands on.
        var pet = game.Run.FindAll<PetClass>().Single().Figure;
        // Hidden sprites are left out, as they would keep the words off places that look empty.
        Area[] inSight = [.. bars.Select(bar => bar.WorldBox.Extent), .. pet.FindAll<Sprite>().Where(piece => piece.IsShown).Select(piece => piece.WorldBox.Extent)];
        // Proves that the tag found the full set of bars; with none found, the check below would
        // have less to test and still pass.
        Assert.Equal(StreakUI.BarCount, bars.Count);
        Assert.All(WordsSaying(game, "GuideProfile").Children, piece => Assert.All(inSight, kept => AssertApart(piece.WorldBox.Extent, kept)));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("th")]
    public void The_words_over_the_profile_hide_none_of_its_texts_and_buttons(string language)
    {
        // A player's number makes its label as wide as a signed-in player sees it; longer words make wider paper.
        var setup = new GameSetup { Language = language }.Preparing(_ => GUtils.SetProfileString(Constant.Prefs.CUR_USER_SUID, "10000001"));
        using var game = TestGame.InLevel(new LevelSetup(6) { Guides = true }, setup);
        // This step opens the profile, where both steps of the loop then point.
        game.FollowHand();
        foreach (string step in (string[])["GuideLeave", "GuideCloseProfile"])
        {
            game.Wait(1);
            var profile = game.The<PlayerInfo>().Node;
            var labels = profile.FindAll<Label>().Where(label => label.IsShown && label.Text.Length > 0).ToList();
            Area[] inSight =
            [
                .. labels.Select(label => label.WorldBox.Extent),
                .. profile.FindAll<Button>().Where(button => button.IsShown).Select(button => button.WorldBox.Extent),
                // The star and the island before the rows' names.
                .. labels.SelectMany(label => label.Parent!.Children.OfType<Image>()).Where(icon => icon.Size == new Vector2(54))
                    .Select(icon => icon.WorldBox.Extent),
            ];
            // At least three boxes must come from the buttons and icons, or the queries above have
            // found too little to prove anything.
            Assert.True(inSight.Length > labels.Count + 2);
            foreach (var piece in WordsSaying(game, step).Children)
                Assert.All(inSight, kept => AssertApart(piece.WorldBox.Extent, kept));
            game.FollowHand();
        }
    }

    [Fact]
    public void The_ring_on_an_island_chest_leaves_the_island_card_readable()
    {
        var setup = new GameSetup().Preparing(_ =>
        {
            MgrUser.Instance.SetSelectedIsland(IslandSelection.FirstIsland);
            GUtils.SetProfileInt(Constant.Prefs.CUR_FRIST_GUIDE_QUEST, 0);
        });
        using var game = TestGame.InHall(19, setup, guides: true);
        game.FollowHand();
        game.Wait(2.4f);

        var (spotlight, card) = (game.The<GuideSpotlight>(), game.The<IslandSelection>().Cards[0]);
        // The ring must be on show and the card must have labels, since DoesNotContain would also
        // hold with nothing to cross.
        Assert.True(spotlight.Node.IsShown);
        var labels = card.Node.FindAll<Label>().Where(label => label.IsShown && label.Text.Length > 0).ToList();
        Assert.NotEmpty(labels);
        Assert.DoesNotContain(labels, spotlight.RingCrosses);
    }

    const int PetId = 2;

    /// <summary>The paper with the words and the princess beside it.</summary>
    static Node WordsSaying(TestGame game, string key)
    {
        string words = LocalizationService.Format(key);
        // Single fails on no match as well as on two. Matching the formatted text rather than the
        // key makes this work in whichever language the test has set. The label's parent is the
        // paper, and the paper's parent also holds the princess.
        return game.Run.FindAll<Label>().Single(label => label.Text == words && label.IsShown).Parent!.Parent!;
    }

    /// <summary>
    /// A card may lie turned and scaled, so its outline is worked out from its place, rotation and
    /// scale in the world, and the box around that outline is what the words must avoid.
    /// </summary>
    static Area OutlineOf(GPoker card) => TableGeometry.Outline(card.Node.WorldPosition, card.Node.Rotation, card.Node.Scale.X).Extent;

    /// <summary>
    /// Boxes that merely touch pass, since what they share has no width or no height.
    /// </summary>
    static void AssertApart(Area a, Area b)
    {
        var shared = a.Intersect(b).Size;
        Assert.True(shared.X * shared.Y == 0, $"{a} covers {b}");
    }
}
