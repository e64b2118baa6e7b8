using Pellomira.Game.Foundation;

namespace Pellomira.Game.Features;

// One move: slide, merge, slide again, spawn. Each pass changes the cells at once; the first of its tweens to end starts the next.
public sealed partial class MiniGameMgr
{
    const int NoMove = 0, FirstSlide = 1, Merging = 2, SecondSlide = 3;

    static readonly Direction[] AllWays = [Direction.Up, Direction.Down, Direction.Left, Direction.Right];

    /// <summary>The move's phase: odd while a slide's end is awaited, and past the last while the new tile appears.</summary>
    int m_OperateStep;
    Direction m_Dir;

    /// <summary>Whether the board is at rest, so that a swipe may start a move.</summary>
    public bool m_CanOperate { get; set; } = true;

    /// <summary>Starts a move, unless one is under way or the board is full and nothing would merge.</summary>
    public void Swipe(Direction direction)
    {
        if (!m_CanOperate)
            return;
        m_Dir = direction;
        if (!ConfirmCanMoveOrMerge())
        {
            m_Dir = Direction.None;
            return;
        }

        (m_CanOperate, m_OperateStep) = (false, FirstSlide);
        MoveMergeProcess(isMerge: false);
        m_MiniGameUiCtrl.ChangeGameStepAnimation();
    }

    /// <summary>Whether the present swipe is accepted; between moves, whether any would be. One empty cell accepts all.</summary>
    public bool ConfirmCanMoveOrMerge() => Cells.Any(cell =>
        cell.Element is null
        || (m_Dir == Direction.None ? AllWays : [m_Dir]).Any(way => SearchMergeCell(cell.Coord.X, cell.Coord.Y, way, isMerge: false)));

    public void MoveMergeProcess(bool isMerge)
    {
        bool changed = false;
        var behind = Opposite(m_Dir);
        foreach (var (x, y) in VisitingOrder(m_Dir))
            changed |= isMerge ? SearchMergeCell(x, y, behind, isMerge: true) : SearchMoveCell(x, y, behind);
        if (changed)
            return;

        if (isMerge)
            StartSecondSlide();
        else
            FinishSlide();
    }

    /// <summary>Fills an empty cell with the nearest tile in that direction.</summary>
    public bool SearchMoveCell(int baseX, int baseY, Direction dir)
    {
        var gap = m_CellsList[baseX][baseY];
        if (gap.Element is not null)
            return false;

        var nearest = Neighbour(gap, dir);
        while (nearest is { Element: null })
            nearest = Neighbour(nearest, dir);
        nearest?.Element?.SetElementMove(baseX, baseY);
        return nearest is not null;
    }

    /// <summary>Whether a tile equals its neighbour in that direction, which with <paramref name="isMerge"/> it then takes in.</summary>
    public bool SearchMergeCell(int baseX, int baseY, Direction dir, bool isMerge)
    {
        var cell = m_CellsList[baseX][baseY];
        if (cell.Element is not { } tile || Neighbour(cell, dir)?.Element is not { } other || other.m_Num != tile.m_Num)
            return false;

        if (isMerge)
        {
            other.SetElementMergeDisappera(baseX, baseY);
            tile.SetElementMergeChange(isAward: false);
        }
        return true;
    }

    public void TileHasSlid()
    {
        if (int.IsEvenInteger(m_OperateStep))
            return;
        if (m_OperateStep == FirstSlide)
            SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_MINIGAME_MOVE_ID);
        FinishSlide();
    }

    public void TileHasVanished()
    {
        if (m_OperateStep != Merging)
            return;
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_MINIGAME_MERGE_ID);
        StartSecondSlide();
    }

    public void CreateNewElement()
    {
        if (m_MiniGameStates == MiniGameState.Play && !m_GenerateCtrl.Generate())
            m_GenerateCtrl.CreateElementDone();
    }

    public void ReadyForSwipe() => (m_OperateStep, m_CanOperate, m_Dir) = (NoMove, true, Direction.None);

    /// <summary>Goes on to the offer or the result if play cannot go on.</summary>
    public void ConfirmPlayable()
    {
        ConfirmGameStepStatus();
        if (m_MiniGameStates == MiniGameState.Play && !ConfirmCanMoveOrMerge())
            ChangeToGameResult();
    }

    public void ConfirmGameStepStatus()
    {
        if (m_GameSteps > 0)
            return;
        if (m_VideoTime >= OffersInAGame)
        {
            ChangeToGameResult();
            return;
        }

        m_MiniGameStates = MiniGameState.Viedo;
        ShowMiniGameWatchAD(true);
    }

    /// <summary>From the side that the tiles go to, so that the pair nearest to it merges first.</summary>
    static IEnumerable<(int X, int Y)> VisitingOrder(Direction direction) =>
        from step in Enumerable.Range(0, maxMapNum)
        from across in Enumerable.Range(0, maxMapNum)
        let along = direction is Direction.Left or Direction.Down ? step : maxMapNum - 1 - step
        select direction is Direction.Left or Direction.Right ? (along, across) : (across, along);

    static Direction Opposite(Direction direction) => direction switch
    {
        Direction.Left => Direction.Right,
        Direction.Right => Direction.Left,
        Direction.Up => Direction.Down,
        _ => Direction.Up,
    };

    Cell? Neighbour(Cell cell, Direction direction)
    {
        var (x, y) = cell.Coord;
        (x, y) = direction switch
        {
            Direction.Left => (x - 1, y),
            Direction.Right => (x + 1, y),
            Direction.Up => (x, y + 1),
            _ => (x, y - 1),
        };
        return m_CellsList.ElementAtOrDefault(x)?.ElementAtOrDefault(y);
    }

    void FinishSlide()
    {
        if (m_OperateStep == FirstSlide)
            MoveMergeProcess(isMerge: true);
        else if (m_OperateStep == SecondSlide)
            CreateNewElement();
        m_OperateStep++;
    }

    void StartSecondSlide()
    {
        m_OperateStep = SecondSlide;
        MoveMergeProcess(isMerge: false);
    }
}
