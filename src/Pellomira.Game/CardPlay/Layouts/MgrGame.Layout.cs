/*
 * Turns a level's records into cards on the table. LoadLevelMap picks the level's data rows, then
 * CreateLevelObject reads the layout file, makes a card for each record and links the covers.
 * FlopAreaPokerPreProcess may run only after that has succeeded, since it reads the first card; it
 * initialises the cards and may make one a bonus card. Records and m_FlopAreaPokerList share their
 * positions, which the cover links rely on.
 */
using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

// Building the layout from its file.
public sealed partial class MgrGame
{
    const string UnreadableFile = "读取关卡索引为：{Number} 的数据表错误！";

    readonly Node flopArea = new Node().Named("FlopArea");
    readonly Node m_DrawAreaTrans = new Node().Named("DrawArea");

    public bool IsFixedLevel => LayoutRules.IsFixedLevel(GameData.Instance.levelIndex);

    /// <summary>The faces of a scripted first play that have yet to be dealt, the next one last.</summary>
    public List<LevelData.Entity>? fixedTable { get; private set; }

    /// <summary>The parent of every card that the level makes.</summary>
    public Node m_LevelObj { get; } = new();

    /// <summary>
    /// The last arm takes plain and bonus cards only, because LayoutRules.FaultOf has already
    /// turned away layouts with undefined kinds, pile specials or stones. For ChangeValue, any
    /// chang other than 1 means Decrease.
    /// </summary>
    static GPoker CreatePokerObj(LevelData.Entity record) => (PokerType)record.type switch
    {
        PokerType.Lock => new GLockPoker(),
        PokerType.Ice => new GIcePoker(),
        PokerType.Bomb => new GBombPoker(),
        PokerType.SeaWave => new GSeaWavePoker(),
        PokerType.Shark or PokerType.Fish => new GSharkPoker((PokerType)record.type),
        PokerType.ChangeValue => new GChangePoker(record.chang == 1 ? GChangePoker.ChangeType.Increase : GChangePoker.ChangeType.Decrease),
        PokerType.Defoliation => new GDefoliationPoker(),
        PokerType.Spider => new GSpiderPoker(),
        PokerType.Torch => new GTorchPoker(),
        var plainOrBonus => new GPoker(plainOrBonus),
    };

    /// <summary>False when the layout cannot be played.</summary>
    bool LoadLevelMap()
    {
        // Levels count from 1 and rows from 0, so level 1 reads row 0.
        int row = GameData.Instance.levelIndex - 1;
        (m_LevelData, m_StreakData) = (GameDataMgr.Instance.CopyDataList[row], GameDataMgr.Instance.StreakDataList[row]);
        m_IsHaveBossInScene = m_LevelData.IsBossScent == 1;
        ResetPokerLibrary();
        return CreateLevelObject();
    }

    bool CreateLevelObject()
    {
        int level = GameData.Instance.levelIndex;
        bool isScripted = IsFristGame && IsFixedLevel;
        // On a scripted first play, level 19 reads layout file 10019 and faces file 1001919; on
        // later plays it reads file 19.
        int file = isScripted ? LayoutRules.FirstPlayFile(level) : level;
        if (ReadLayout(file, LayoutRules.FaultOf) is not { } records)
            return false;
        // A fault in the faces file is logged and leaves fixedTable null, but does not stop the
        // level from loading.
        if (isScripted)
            fixedTable = ReadLayout(LayoutRules.FacesFile(level), LayoutRules.FaultOfFaces);

        m_PokerLayer.Add(m_LevelObj.Named($"Level{file}").Holding(flopArea, m_DrawAreaTrans, m_BossArea));
        foreach (var (position, record) in records.Index())
        {
            var card = CreatePokerObj(record);
            flopArea.Add(card.Node.Named($"poker{position}"));
            card.Follow(record);
            m_FlopAreaPokerList.Add(card);
        }

        // This needs a second pass, because a card's cover may stand later in the list and must
        // exist before it can be linked.
        foreach (var (position, card) in m_FlopAreaPokerList.Index())
            card.coverPokers.AddRange(LayoutRules.CoversOf(records, position).Select(cover => m_FlopAreaPokerList[cover]));
        return true;
    }

    /// <summary>
    /// Gives the records, or logs the fault and gives null. A missing table is reported before
    /// faultOf is asked, so an unreadable file is not described as one without cards.
    /// </summary>
    List<LevelData.Entity>? ReadLayout(int number, Func<List<LevelData.Entity>, string?> faultOf)
    {
        var layout = TableManager.Instance.levelData(number);
        var records = layout.GetAll<LevelData.Entity>();
        if ((layout.table is null ? "it is missing or is not JSON" : faultOf(records)) is not { } fault)
            return records;
        Run.Log.LogError(UnreadableFile + " {File}: {Fault}", number, $"level_{number}.json", fault);
        return null;
    }

    void FlopAreaPokerPreProcess()
    {
        m_LevelPokerScale = m_FlopAreaPokerList[0].Node.Scale;
        m_FlopAreaPokerList.ForEach(card => card.InitPoker(PokerArea.FlopArea));
        BonusCardProcess();
    }

    void BonusCardProcess()
    {
        var plain = m_FlopAreaPokerList.FindAll(card => card.pType == PokerType.Normal);
        // The roll comes first, so it is made even when there is no plain card to pick. A
        // BonusProbility of 0 never gives a bonus card, as no roll falls below it.
        if (Run.Random.Range(0, 100) < m_LevelData.BonusProbility && plain.Count > 0)
            Run.Random.Pick(plain).ResetSpecilaPokerRandom(PokerType.Bouns);
    }
}
