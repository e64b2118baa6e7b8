using System.Text.Json.Nodes;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Services;

// What the profile store needs of the rest of the game. It looks each up in the run whenever it needs it, and does without a missing one.

/// <summary>Carries changed fields of the record to the game server.</summary>
public interface IUserUploader
{
    void PutLocalDataToServer(JsonObject userData, string new_update);
}

/// <summary>The level on screen. There is none outside the level scene.</summary>
public interface ILevelState
{
    /// <summary>One of the state constants of <see cref="GameData"/>.</summary>
    int m_GameState { get; }
}

/// <summary>The top bar's coin counter.</summary>
public interface ICoinDisplay
{
    void UpdateCoin(int coins);
}

public interface IVitalityEvent
{
    bool IsRunning { get; }

    /// <summary>Refreshes the red flag on the event's button, where there is one.</summary>
    void ShowFalg();
}

/// <summary>Posted whenever the coin balance is set.</summary>
public sealed class UserCoinChangeEvent : GameEvent;
