namespace Pellomira.Game.Features;

/// <summary>Puts tiles on the board.</summary>
public sealed class CreateElementCtrl(MiniGameMgr game)
{
    public const int FirstValue = 2;

    public void GenerateFirst()
    {
        // The tile's appearing ends a move, so none may begin before.
        game.m_CanOperate = false;
        Generate();
    }

    /// <summary>Places a new tile on a random empty cell; false when there is none.</summary>
    public bool Generate()
    {
        Cell[] empty = [.. game.Cells.Where(cell => cell.Element is null)];
        if (empty.Length == 0)
            return false;

        var (x, y) = Run.Current.Random.Pick(empty).Coord;
        new MiniGameElement(game).InitElement(x, y, FirstValue, needAnimation: true);
        return true;
    }

    public void CreateSavedElement(int row, int line, int num)
    {
        new MiniGameElement(game).InitElement(row, line, num, needAnimation: false);
        game.ReadyForSwipe();
    }

    public void CreateElementDone()
    {
        game.ReadyForSwipe();
        game.ConfirmPlayable();
    }
}
