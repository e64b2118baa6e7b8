/*
 * Tests the rules of the merge board: sliding, merging, drag recognition, the end of a game and
 * the drawing of awards. Boards are written as rows from the top, parted by slashes, with a dot
 * for an empty cell. Resume stores such a board as a kept game and starts it, after which swipes
 * or raw drags play it and the tiles and remaining moves are compared.
 */
using System.Text.RegularExpressions;
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.Features;

public sealed class MergeBoardTests : IDisposable
{
    /// <summary>
    /// The only equal neighbours are the two 4s at the top of the first column, so sideways swipes
    /// can do nothing on this full board.
    /// </summary>
    const string PairsInColumnsOnly = "4 8 4 8/4 16 32 16/8 4 8 4/16 8 16 8";

    readonly TestGame game = TestGame.BeforeMerge();

    MiniGameMgr Merge => game.Merge;

    /// <summary>
    /// A tile merges once a swipe: 2 2 2 2 gives 4 4, not 8. Pairs form from the edge swiped to, so
    /// 4 4 4 swiped right gives 4 8. The row 4 8 swiped left moves nothing, yet on a board with
    /// room it still costs a move and brings a tile.
    /// </summary>
    public void Dispose() => game.Dispose();

    // No 2 is left over in these, so the one 2 afterwards is the new tile.
    [Theory]
    [InlineData("2 2 2 2/4 4 4 ./8 . . 4/2 . 2 .", Direction.Left, "4 4 . ./8 4 . ./8 4 . ./4 . . .")]
    [InlineData("2 2 4 ./4 4 4 ./8 4 4 8/. . . .", Direction.Right, ". . 4 4/. . 4 8/. 8 8 8/. . . .")]
    [InlineData("4 . . 2/4 . 8 ./4 . . ./. . 16 2", Direction.Up, "8 . 8 4/4 . 16 ./. . . ./. . . .")]
    [InlineData("4 128 . ./4 . . ./4 . . ./. 128 . .", Direction.Down, ". . . ./. . . ./4 . . ./8 256 . .")]
    [InlineData("4 8 . .", Direction.Left, "4 8 . ./. . . ./. . . ./. . . .")]
    [InlineData(PairsInColumnsOnly, Direction.Up, "8 8 4 8/8 16 32 16/16 4 8 4/. 8 16 8")]
    public void A_swipe_slides_and_merges_once_costs_a_move_and_brings_a_new_tile(string board, Direction swipe, string after)
    {
        Resume(board);

        game.Swipe(swipe);
        game.Wait(0.2f);

        // The word boundaries blank only a lone 2, not the digit in 128 or 32.
        Assert.Equal(after, Regex.Replace(game.MergeBoard, @"\b2\b", "."));
        Assert.Single(Merge.Tiles, tile => tile.m_Num == 2);
        Assert.Equal("19", Merge.m_MiniGameUiCtrl.StepText);
    }

    [Fact]
    public void A_full_board_refuses_a_swipe_that_merges_nothing_and_ends_when_it_is_stuck()
    {
        Resume(PairsInColumnsOnly);
        game.Swipe(Direction.Left);
        game.Swipe(Direction.Right);
        Assert.Equal((PairsInColumnsOnly, 20), (game.MergeBoard, Merge.m_GameSteps));

        game.Press(Merge.m_MiniGameUiCtrl.CloseButton);
        game.Press("MergeGiveUp");
        // The one gap takes the new 2, which has only 4s beside it, so no merge is left.
        Resume("4 8 4 ./8 4 8 4/4 8 4 8/8 4 8 4");
        game.Swipe(Direction.Left);
        game.WaitFor<MiniGameAwardUi>();
    }

    /// <summary>
    /// Distances are in pixels. 29 is too short and 31 enough; 60 in 7 seconds is too slow. Equal
    /// parts count as sideways. The 8 starts at 1,2, with y counted from the bottom.
    /// </summary>
    [Theory]
    [InlineData(29, 0, 0.1f, null)]
    [InlineData(31, 0, 0.1f, "3,2")]
    [InlineData(60, 0, 7f, null)]
    [InlineData(50, 50, 0.02f, "3,2")]
    [InlineData(-50, 50, 0.02f, "0,2")]
    [InlineData(40, 50, 0.02f, "1,3")]
    [InlineData(0, -300, 1.5f, "1,0")]
    public void A_drag_is_one_swipe_if_it_is_long_and_quick_enough(float x, float y, float seconds, string? endsAt)
    {
        Resume(". . . ./. 8 . .");

        game.Drag(Vector2.Zero, new Vector2(x, y) / Screen.PixelsPerUnit, seconds);
        game.Wait(0.3f);

        var tile = Merge.Tiles.Single(each => each.m_Num == 8);
        Assert.Equal((endsAt ?? "1,2", endsAt is null ? 20 : 19), ($"{tile.initX},{tile.initY}", Merge.m_GameSteps));
    }

    [Theory]
    [InlineData(240)]
    [InlineData(60)]
    [InlineData(12)]
    public void Hasty_swipes_never_lose_a_tile_or_part_one_from_its_cell(int framesASecond)
    {
        game.FrameSeconds = 1f / framesASecond;
        game.Press(game.Menu.MiniGameButton);
        game.Press("MergeStart");
        game.WaitUntil(() => Merge.m_MiniGameStates == MiniGameState.Play);

        var dice = new Dice(framesASecond);
        while (Merge.m_MiniGameStates == MiniGameState.Play)
            game.Drag(Vector2.Zero, dice.Pick([Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY]), seconds: 0);
        game.Wait(0.3f);

        int moves = MiniGameMgr.MovesInAGame - Merge.m_GameSteps;
        Assert.InRange(moves, 30, MiniGameMgr.MovesInAGame);
        // Each tile arrives as a 2 and merging keeps the sum, so the first tile and one per move
        // give 2 * (moves + 1), or 62 after 30 moves.
        Assert.Equal(2 * (moves + 1), Merge.Tiles.Sum(tile => tile.m_Num));
        Assert.Equal(Merge.Tiles.Count(), Merge.MiniGameBg.FindAll<TileFace>().Count(face => face.Scale == Vector2.One));
        Assert.All(Merge.Cells.Where(cell => cell.Element is not null), cell => Assert.Equal(cell.Position, cell.Element!.Node.Position));
        // One slot is lit per doubling: a best tile of 64 is 1 << 6, six slots.
        Assert.Equal(Merge.Tiles.Max(tile => tile.m_Num), 1 << Merge.m_MiniGameUiCtrl.awardTrans.Count(slot => slot.IsLit));
    }

    [Fact]
    public void A_weighted_award_is_the_first_whose_running_sum_reaches_the_draw()
    {
        var (row, dice) = (new GMiniGameData(1, 2, null, "201,1,0;202,1,79;203,1,20;204,1,50", null, 1), new Dice(5));

        var percent = Enumerable.Range(0, 50_000).CountBy(_ => MiniGameElement.DrawAward(row, dice).ItemId)
            .OrderBy(drawn => drawn.Key).Select(drawn => (drawn.Key, (int)Math.Round(drawn.Value / 500.0)));

        // The running sums are 0, 79, 99 and 149. Draws from 0 to 99 give 201 for 0 alone, 202 for
        // 1 to 79 and 203 for the other 20, so 204 never comes up.
        Assert.Equal([(201, 1), (202, 79), (203, 20)], percent);
    }

    void Resume(string board)
    {
        TestGame.KeepMergeBoard(board);
        game.StartMerge();
    }
}
