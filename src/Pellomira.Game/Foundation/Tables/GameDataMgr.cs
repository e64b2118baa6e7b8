/*
 * Builds the game's table data in one pass: the constructor asks loadLines for each table by name,
 * wraps the lines in a TableText and lets Rows turn every line after the three headers into a
 * record. Rows keeps the order of the file, which matters where a row's position is its level, as
 * in "copy" and "streak". A TableException from a row parser is rethrown with the table's name and
 * row number, and it ends construction, so the first faulty table in the order below is the one
 * reported.
 */
namespace Pellomira.Game.Foundation;

/// <summary>Every table, parsed once before the first scene. Nothing in here changes, so any number of runs can share one.</summary>
public sealed partial record GameDataMgr
{
    /// <param name="loadLines">The lines of the table of a name, or null when there is no such table.</param>
    public GameDataMgr(Func<string, TableLines?> loadLines)
    {
        Config = new Config(Mandatory(Config.TableName));
        // The name given here is both the key for loadLines and the name shown in a fault, so it
        // must match the stored table exactly.
        CopyDataList = Mandatory("copy").Rows(GCopyData.ParseDataRow);
        IslandDataList = Mandatory("island").Rows(GIslandData.ParseDataRow);
        ItemdataList = Mandatory("item").Rows(GItemData.ParseDataRow);
        StreakDataList = Mandatory("streak").Rows(GStreakData.ParseDataRow);
        CoinBuyDataList = Mandatory("coinsbuy").Rows(GCoinsBuyData.ParseDataRow);
        ADCoinsDataList = Mandatory("adcoins").Rows(GADCoinsData.ParseDataRow);
        AudioDataList = Mandatory("audio").Rows(GAudioData.ParseDataRow);
        LanguageList = Mandatory("language").Rows(GLanguageData.ParseDataRow);
        GuideList = Mandatory("guide").Rows(GGuideData.ParseDataRow);
        EndlessLevelList = Mandatory("endlevel").Rows(GEndlessLevelData.ParseDataRow);
        MiniGameDataList = Mandatory("minigame").Rows(GMiniGameData.ParseDataRow);
        PetDataList = Mandatory("pet").Rows(GPetData.ParseDataRow);
        PetLVDataList = Mandatory("petlv").Rows(GPetLvData.ParseDataRow);
        PetSkillDataList = Mandatory("petSkill").Rows(GPetSkillData.ParseDataRow);
        SignInRewardDataList = Mandatory("loginawards").Rows(GSignInRewardData.ParseDataRow);
        // Without this table the list is empty rather than null, so readers can loop over it but
        // must not count on a first row.
        QuestList = Optional("quest").Rows(GQuest.ParseDataRow);
        DashEventDataList = Optional("dashevent").Rows(GDashEvent.ParseDataRow);
        LuckWheelDataList = Mandatory("luckwheel").Rows(GLuckWheelData.ParseDataRow);
        RandomItemList = Mandatory("randomitem").Rows(GRandomItem.ParseDataRow);
        TextStyleList = Optional("textstyle").Rows(GTextStyleData.ParseDataRow);
        Texts = new TextTable(Optional(TextTable.TableName));

        // Only a null from loadLines fails here, with no row or cell in the message. A table that
        // holds just its headers passes and gives an empty list.
        TableText Mandatory(string name) => new(name, loadLines(name) ?? throw new TableException("the archive does not hold it", name));

        // TableLines.Empty has no lines at all, so skipping the headers leaves nothing to parse.
        TableText Optional(string name) => new(name, loadLines(name) ?? TableLines.Empty);
    }

    /// <summary>
    /// Looked up in the current run at each call, so the result follows Run.Current.
    /// </summary>
    public static GameDataMgr Instance => Run.Current.Get<GameDataMgr>();

    /// <summary>
    /// The init setters let a "with" copy replace one table and share the other lists, without
    /// loading or parsing again.
    /// </summary>
    public Config Config { get; init; }
    public IReadOnlyList<GCopyData> CopyDataList { get; init; }
    public IReadOnlyList<GIslandData> IslandDataList { get; init; }
    public IReadOnlyList<GItemData> ItemdataList { get; init; }
    public IReadOnlyList<GStreakData> StreakDataList { get; init; }
    public IReadOnlyList<GCoinsBuyData> CoinBuyDataList { get; init; }
    public IReadOnlyList<GADCoinsData> ADCoinsDataList { get; init; }
    public IReadOnlyList<GAudioData> AudioDataList { get; init; }
    public IReadOnlyList<GLanguageData> LanguageList { get; init; }
    public IReadOnlyList<GGuideData> GuideList { get; init; }
    public IReadOnlyList<GEndlessLevelData> EndlessLevelList { get; init; }
    public IReadOnlyList<GMiniGameData> MiniGameDataList { get; init; }
    public IReadOnlyList<GPetData> PetDataList { get; init; }
    public IReadOnlyList<GPetLvData> PetLVDataList { get; init; }
    public IReadOnlyList<GPetSkillData> PetSkillDataList { get; init; }
    public IReadOnlyList<GSignInRewardData> SignInRewardDataList { get; init; }
    public IReadOnlyList<GQuest> QuestList { get; init; }
    public IReadOnlyList<GDashEvent> DashEventDataList { get; init; }
    public IReadOnlyList<GLuckWheelData> LuckWheelDataList { get; init; }
    public IReadOnlyList<GRandomItem> RandomItemList { get; init; }
    public IReadOnlyList<GTextStyleData> TextStyleList { get; init; }
    public TextTable Texts { get; init; }
}
