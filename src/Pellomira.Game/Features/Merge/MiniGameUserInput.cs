namespace Pellomira.Game.Features;

/// <summary>Turns drags of the mouse into moves while the game is played.</summary>
public sealed class MiniGameUserInput(MiniGameMgr game) : Component
{
    MiniGameCtrlInput m_CtrlInput = new();
    bool m_MouseMove;

    public void ResetVariable()
    {
        m_MouseMove = false;
        m_CtrlInput = new();
        m_CtrlInput.Move += OnMove;
    }

    public void OnMove(Direction direction) => game.Swipe(direction);

    protected override void Step()
    {
        var pointer = Run.Pointer;
        m_MouseMove &= pointer.IsDown;
        if (game is not { m_MiniGameStates: MiniGameState.Play, m_IsShowMiniGame: true })
            return;

        // A press on a button or on a window over the board is not the board's.
        if (pointer.WentDown && pointer.WidgetAt(pointer.Position) == game.MiniGameCover)
        {
            m_MouseMove = true;
            m_CtrlInput.Begin(pointer.Position * Screen.PixelsPerUnit, Run.Time);
        }

        if (m_MouseMove)
            m_CtrlInput.Check(pointer.Position * Screen.PixelsPerUnit, Run.Time);
    }
}

/// <summary>Finds at most one swipe in each press. Points are in canvas pixels.</summary>
public sealed class MiniGameCtrlInput
{
    const int m_Len = 30;
    const float LongestSeconds = 3;

    Vector2 m_ptStart;
    double m_TimeStart;
    bool m_Flag;

    public event Action<Direction>? Move;

    public void Begin(Vector2 point, double time) => (m_ptStart, m_TimeStart, m_Flag) = (point, time, true);

    public void Check(Vector2 point, double time)
    {
        var way = point - m_ptStart;
        if (!m_Flag || time - m_TimeStart > LongestSeconds || way.Length() < m_Len)
            return;

        m_Flag = false;
        if (Math.Abs(way.X) >= Math.Abs(way.Y))
            Move?.Invoke(way.X < 0 ? Direction.Left : Direction.Right);
        else
            Move?.Invoke(way.Y > 0 ? Direction.Up : Direction.Down);
    }
}
