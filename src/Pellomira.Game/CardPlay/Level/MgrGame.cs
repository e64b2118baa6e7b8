using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

public sealed partial class MgrGame : Component, ILevelState
{
    public static MgrGame? Instance => Run.Current.Optional<MgrGame>();

    public int m_GameState { get; private set; }

    public bool IsPlaying => m_GameState == GameData.InGameStatus;

    public bool IsOver => m_GameState is GameData.EndGameStatus or GameData.ExitGameStatus;

    public void EnterPlay() => m_GameState = IsOver ? m_GameState : GameData.InGameStatus;
}
