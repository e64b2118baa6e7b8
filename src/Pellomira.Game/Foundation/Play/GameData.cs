namespace Pellomira.Game.Foundation;

/// <summary>The record of the current play, carried between the hall and the level. It lasts for the run and is never saved.</summary>
public sealed class GameData
{
    // The states of a level.
    public const int SceneInStatus = 0;
    public const int GameGuideStatus = 1;
    public const int ShowPokerInStatus = 2;
    public const int UiAnimationStatus = 3;
    public const int ShowGuideReward = 4;
    public const int InGameStatus = 5;
    public const int EndGameStatus = 6;
    public const int ExitGameStatus = 7;
    public const int ShowPetSkill = 14;

    const int BoostersPerLevel = 3;

    public static GameData Instance => Run.Current.GetOrAdd<GameData>();

    /// <summary>The level being played, counted from 1.</summary>
    public int levelIndex { get; set; } = 1;

    /// <summary>The level of the last result screen, where the hall's arrow starts from.</summary>
    public int preLevelIndex { get; set; }

    public int selectedIsland { get; set; } = 1;

    public GamePalyStatus PlayStatus { get; set; }

    public GamePalyMode PlayMode { get; set; }

    /// <summary>Which entries of the level's item list were chosen in the level dialog.</summary>
    public bool[] LevelPropStatus { get; } = new bool[BoostersPerLevel];

    /// <summary>The guide that the last guide check chose.</summary>
    public GGuideData? GameGuideData { get; set; }

    /// <summary>The seconds left of an endless run.</summary>
    public int EndlessTime { get; set; }

    public int EndlessRound { get; set; }

    public int EndlessGold { get; set; }

    /// <summary>Whether buying an item for coins asks for confirmation.</summary>
    public bool IsNeedHint { get; set; } = true;

    public float pixelsToUnits { get; } = 100;
}

public enum GamePalyMode { NORMAL, ENDLESS }

/// <summary>What the hall does on the return from a level: nothing, reopen that level, or open the next.</summary>
public enum GamePalyStatus { NORMAL, REPLAY, NEXT }
