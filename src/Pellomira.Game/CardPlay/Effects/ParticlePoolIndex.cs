namespace Pellomira.Game.CardPlay;

/// <summary>The level's effects, each with a pool of its own.</summary>
public enum ParticlePoolIndex
{
    GOLD_LV1,
    GOLD_LV2,
    GOLD_LV3,
    StreakFly,
    StreakComplete,
    OpenLock,
    SharkEat,
    Bombing,
    MagicEyeBase,
    MagicEyeAim,
    Volcano,
    SeaWave,
    GoodUI,
    GreatUI,
    AmazingUI,
    ExcellentUI,
    UnbelievableUI,
    DestoryIce,
    BossLock,
    Torch,
}
