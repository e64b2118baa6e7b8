using Pellomira.Game.Features;
using Pellomira.Game.Foundation;

namespace Pellomira.Lab.Journey;

/// <summary>
/// A merge game as a casual player plays it, with no extra moves: each swipe goes where it merges most. The tiles then pay by the
/// game's own draw. The board is kept here as numbers, since a swipe of the real board takes a second of animation.
/// </summary>
static class MergeGame
{
    const int Side = MiniGameMgr.maxMapNum;

    public static IEnumerable<Reward> Play(GameDataMgr tables, Dice dice)
    {
        var board = new int[Side * Side];
        Spawn(board, dice);
        Spawn(board, dice);
        for (int move = 0; move < MiniGameMgr.MovesInAGame; move++)
        {
            var best = Enumerable.Range(0, 4).Select(way => Swiped(board, way))
                .Where(after => after.Board is not null).DefaultIfEmpty().MaxBy(after => after.Merged);
            if (best.Board is null)
                break;
            board = best.Board;
            Spawn(board, dice);
        }

        return board.Where(tile => tile > 0)
            .Select(tile => tables.GetMiniGameDataByNum(tile) is { } row ? MiniGameElement.DrawAward(row, dice) : default)
            .Where(award => award.Count > 0)
            .ToList();
    }

    static void Spawn(int[] board, Dice dice)
    {
        var empty = Enumerable.Range(0, board.Length).Where(cell => board[cell] == 0).ToList();
        if (empty.Count > 0)
            board[empty[dice.Range(0, empty.Count)]] = CreateElementCtrl.FirstValue;
    }

    /// <summary>The board after a swipe, and the value of what merged; no board when nothing moves.</summary>
    static (int[]? Board, int Merged) Swiped(int[] board, int way)
    {
        var after = new int[board.Length];
        int merged = 0;
        for (int line = 0; line < Side; line++)
        {
            // Cell k of a line, counted from the edge that the tiles move towards.
            int Cell(int k) => way switch
            {
                0 => line * Side + k,
                1 => line * Side + Side - 1 - k,
                2 => k * Side + line,
                _ => (Side - 1 - k) * Side + line,
            };

            var tiles = Enumerable.Range(0, Side).Select(k => board[Cell(k)]).Where(tile => tile > 0).ToList();
            int put = 0;
            for (int i = 0; i < tiles.Count; i++)
            {
                if (i + 1 < tiles.Count && tiles[i] == tiles[i + 1])
                {
                    merged += tiles[i] * 2;
                    after[Cell(put++)] = tiles[i++] * 2;
                }
                else
                {
                    after[Cell(put++)] = tiles[i];
                }
            }
        }
        return after.SequenceEqual(board) ? (null, 0) : (after, merged);
    }
}
