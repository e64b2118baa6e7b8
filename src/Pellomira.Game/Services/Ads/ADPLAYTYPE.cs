namespace Pellomira.Game.Services;

/// <summary>What the last reward video was asked for. Every feature hears every outcome, and acts on its own kind only.</summary>
public enum ADPLAYTYPE
{
    None,
    FreeAwardAD,
    GameLoseAD,
    FreeLevelAD,
    NextLevelAD,
    DoubleAwardAD,
    QuestAD,
    DoubleFreeCoinAD,
    DoubleSignCoinAD,
    FreeProp,
    PassLevel,
    FreeCoinMultiple,
    FreeLuckWheel,
}
