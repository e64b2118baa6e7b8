namespace Pellomira.Game.Foundation;

// Which of a level's boosters were chosen before it began, by their position in its item list.
public static partial class GUtils
{
    public static void SetLevelPropStatus(int idx, bool status) => GameData.Instance.LevelPropStatus[idx] = status;

    public static bool GetLevelPropStatus(int idx) => GameData.Instance.LevelPropStatus[idx];

    public static void ResetLevelPropStatus() => Array.Clear(GameData.Instance.LevelPropStatus);

    public static void ReSetLevelPropStatus() => ResetLevelPropStatus();
}
