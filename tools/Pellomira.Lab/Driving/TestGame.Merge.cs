using System.Globalization;
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Lab.Driving;

// A board is written row by row from the top, as "2 2 . ./. . . ./. 4 . ./. . . 8"; rows that are left out are empty.
public sealed partial class TestGame
{
    public MiniGameMgr Merge => The<MiniGameMgr>();

    public string MergeBoard => string.Join('/', Merge.Cells.GroupBy(cell => cell.Coord.Y).Reverse()
        .Select(row => string.Join(' ', row.Select(cell => cell.Element?.m_Num.ToString(CultureInfo.InvariantCulture) ?? "."))));

    /// <summary>Launches into the hall of a player who has just unlocked the merge game.</summary>
    public static TestGame BeforeMerge(GameSetup? setup = null) =>
        InHall((int)(setup ?? new()).Tables.Config.GetFloatValue(ConfigKey.MiniGameLimit) + 1, setup);

    /// <summary>Gives the player a kept board.</summary>
    public static void KeepMergeBoard(string board, int moves = 20, int offers = 0) => MgrUser.Instance.SetMiniGameData(new()
    {
        isPause = true,
        remainSteps = moves,
        vedioTime = offers,
        elementsList =
        [
            .. from row in board.Split('/').Index()
               from tile in row.Item.Split(' ').Index()
               where tile.Item != "."
               let value = int.Parse(tile.Item, CultureInfo.InvariantCulture)
               select new SaveElement { num = value, xIdx = tile.Index, yIdx = MiniGameMgr.maxMapNum - 1 - row.Index },
        ],
    });

    /// <summary>From the hall's button, through the start screen, until the board has come in.</summary>
    public void StartMerge()
    {
        Press(Menu.MiniGameButton);
        Press(MgrUser.Instance.User.MiniGData.isPause ? "MergeContinue" : "MergeStart");
        WaitUntil(() => Merge.m_MiniGameStates != MiniGameState.StartAnimation && Merge.m_CanOperate);
    }

    /// <summary>Drags across the middle of the window and waits for the tiles to come to rest.</summary>
    public void Swipe(Direction direction)
    {
        var way = direction switch
        {
            Direction.Left => -Vector2.UnitX,
            Direction.Right => Vector2.UnitX,
            Direction.Up => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        Drag(Vector2.Zero, way, seconds: 0.05f);
        WaitUntil(() => Merge.m_CanOperate);
    }
}
