using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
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
        while (game.Level.m_DrawAreaPokerList.Count > 0)
            game.Play("draw");
        game.WaitUntil(() => game.Says("GuideMoreCards"), 2);
        game.Wait(0.5f);

        string words = LocalizationService.Format("GuideMoreCards");
        var speech = game.Run.FindAll<Label>().Single(label => label.Text == words).Parent!.Parent!;
        var free = game.Level.m_FlopAreaPokerList.Where(card => card.IsFree).Append(game.Level.PileTop!).ToList();
        Assert.True(free.Count > 2);
        foreach (var piece in speech.Children)
        {
            foreach (var card in free)
            {
                var outline = TableGeometry.Outline(card.Node.WorldPosition, card.Node.Rotation, card.Node.Scale.X).Extent;
                var shared = piece.WorldBox.Extent.Intersect(outline).Size;
                Assert.True(shared.X * shared.Y == 0, $"The guide's words cover the {card.pokerNum} at {card.Node.WorldPosition}.");
            }
        }
    }
}
