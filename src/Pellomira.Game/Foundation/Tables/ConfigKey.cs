/*
 * Names the config keys and sorts them by the form their values must have. Config uses the four
 * lists twice: while reading a row, to choose how its value is checked, and after the last row, to
 * make sure that each listed key was present. A new constant therefore needs a place in exactly
 * one list, or neither check covers it.
 */
namespace Pellomira.Game.Foundation;

/// <summary>The keys of the table "config", whose last column says what each one means.</summary>
public static class ConfigKey
{
    /// <summary>
    /// Through nameof the key text is the identifier itself, and the lookup is case-sensitive.
    /// Renaming a constant therefore changes the key sought in the table, and loading fails until
    /// the table is spelled the same way.
    /// </summary>
    public const string ADCoinsWatchTimes = nameof(ADCoinsWatchTimes);
    public const string BoomTime = nameof(BoomTime);
    public const string BossActionFace = nameof(BossActionFace);
    public const string BossBeStoneCD = nameof(BossBeStoneCD);
    public const string BossCD = nameof(BossCD);
    public const string BossLockedFace = nameof(BossLockedFace);
    public const string BossLockedTime = nameof(BossLockedTime);
    public const string CardCoinsBuyCoeff = nameof(CardCoinsBuyCoeff);
    public const string CardGetLookMVCards = nameof(CardGetLookMVCards);
    public const string CardReturnCoeff = nameof(CardReturnCoeff);
    public const string CardStoneTime = nameof(CardStoneTime);
    public const string CoinsBoxInitialNum = nameof(CoinsBoxInitialNum);
    public const string CoinsBoxInitialNumMax = nameof(CoinsBoxInitialNumMax);
    public const string DailyQuestTimes = nameof(DailyQuestTimes);
    public const string EndLessAwardsShow = nameof(EndLessAwardsShow);
    public const string EndLessLevelOpen = nameof(EndLessLevelOpen);
    public const string EndLessLevelTimeLimit = nameof(EndLessLevelTimeLimit);
    public const string EndLessLevelTimes = nameof(EndLessLevelTimes);
    public const string FreeLevelButtonProb = nameof(FreeLevelButtonProb);
    public const string GuideFirstLevelForceSteps = nameof(GuideFirstLevelForceSteps);
    public const string LevelComboAmazing = nameof(LevelComboAmazing);
    public const string LevelComboExcellent = nameof(LevelComboExcellent);
    public const string LevelComboGood = nameof(LevelComboGood);
    public const string LevelComboGreat = nameof(LevelComboGreat);
    public const string LevelComboUnbelievable = nameof(LevelComboUnbelievable);
    public const string LevelGuideDelay = nameof(LevelGuideDelay);
    public const string LevelOneFlopTipTimes = nameof(LevelOneFlopTipTimes);
    public const string LuckWheelCD = nameof(LuckWheelCD);
    public const string LuckWheelCost = nameof(LuckWheelCost);
    public const string LuckWheelLimit = nameof(LuckWheelLimit);
    public const string MiniGameCD = nameof(MiniGameCD);
    public const string MiniGameLimit = nameof(MiniGameLimit);
    public const string NewRoleGold = nameof(NewRoleGold);
    public const string QuestOpen = nameof(QuestOpen);
    public const string SettlingIntervalTime = nameof(SettlingIntervalTime);
    public const string VolcanoOpenCopy = nameof(VolcanoOpenCopy);
    public const string WildOpenCopy = nameof(WildOpenCopy);

    /// <summary>
    /// Whole numbers, read with GetIntValue. "15" passes, while "1.5" or an empty cell throws as
    /// the row is read.
    /// </summary>
    public static IReadOnlyList<string> Integers { get; } =
    [
        ADCoinsWatchTimes, BossBeStoneCD, BossCD, BossLockedTime, CardGetLookMVCards, CardStoneTime, CoinsBoxInitialNum,
        CoinsBoxInitialNumMax, DailyQuestTimes, EndLessLevelTimes, GuideFirstLevelForceSteps, LevelGuideDelay, LevelOneFlopTipTimes,
        LuckWheelCD, LuckWheelCost, LuckWheelLimit, MiniGameCD, NewRoleGold, VolcanoOpenCopy, WildOpenCopy,
    ];

    /// <summary>
    /// Finite numbers with a point as the decimal separator, read with GetFloatValue. Both "0.5"
    /// and "3" pass; "0,5" and an empty cell throw.
    /// </summary>
    public static IReadOnlyList<string> Decimals { get; } =
    [
        BoomTime, CardCoinsBuyCoeff, CardReturnCoeff, EndLessLevelOpen, EndLessLevelTimeLimit, FreeLevelButtonProb, MiniGameLimit,
        QuestOpen, SettlingIntervalTime,
    ];

    /// <summary>
    /// Integers separated by commas: "10,20" gives two values and an empty cell gives none, but
    /// "10,,20" throws at the empty part between the commas.
    /// </summary>
    public static IReadOnlyList<string> IntegerLists { get; } =
    [
        EndLessAwardsShow, LevelComboAmazing, LevelComboExcellent, LevelComboGood, LevelComboGreat, LevelComboUnbelievable,
    ];

    /// <summary>
    /// Free text, for which only presence is checked; an empty cell passes.
    /// </summary>
    public static IReadOnlyList<string> Texts { get; } =
    [
        BossActionFace, BossLockedFace,
    ];
}
