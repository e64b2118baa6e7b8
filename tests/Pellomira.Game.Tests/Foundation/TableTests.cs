/*
 * Tests the game's tables from the packed archive down to single cells. Content gives access to
 * the source tables, and With builds a GameDataMgr from them with one table replaced or left out,
 * so a test needs to write only the rows it is about. The parsers of single rows are also called
 * directly, on rows built by Row. Other test classes use With to plant their own tables.
 */
using System.Globalization;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using Pellomira.Lab.Lint;

namespace Pellomira.Game.Tests.Foundation;

public class TableTests
{
    /// <summary>
    /// Three header lines precede the data, so the first data row is reported as row 4.
    /// </summary>
    const string Header = "#\n#\n#\n";

    static readonly Content Sources = new();

    [Fact]
    public void The_packed_archive_is_scrambled_and_gives_back_every_table_and_text()
    {
        var archives = new ArchiveMgr(Path.Combine(AppContext.BaseDirectory, "data"));
        var archive = archives.LoadArchive("datas")!;

        // The second request must return the archive already loaded instead of reading it again.
        Assert.Same(archive, archives.LoadArchive("datas"));
        // "NewRoleGold" is a key of the config table; it must not be readable in the raw bytes of
        // the entry.
        Assert.Equal(-1, archive.Entries["config"].AsSpan().IndexOf("NewRoleGold"u8));
        Assert.All(Sources.Files("tables", "*.tsv"), file => Assert.Equal(
            Sources.Lines(file), GameDataMgr.LoadArchiveText(archive, Path.GetFileNameWithoutExtension(file), GameSetup.Content.Settings.TableKey)));
        // A key may be given more than once in the sources and the first one counts, hence the
        // DistinctBy.
        Assert.All(Languages.All, language => Assert.All(Sources.Texts(language).DistinctBy(line => line.Key.Text),
            line => Assert.Equal(line.Text.Text, GameSetup.Content.Tables.Texts.Find(line.Key.Text, language))));
    }

    [Fact]
    public void A_missing_archive_stops_the_start_but_a_missing_optional_table_does_not()
    {
        // The archive lies in the "data" folder below this directory, so loading from the
        // directory itself finds none.
        Assert.Contains("\"datas\"", Assert.Throws<TableException>(() => GameDataMgr.Load("any", AppContext.BaseDirectory)).Message);
        Assert.Empty(With("quest", null).QuestList);
    }

    /// <summary>
    /// Rows count from 1 and include the header; cells count from 0, and cell 0 is the empty one
    /// before the first tab. The row "2, 2, clack" thus ends after cell 3 when cell 4 is wanted. An
    /// empty line between rows is passed over but still counted, which gives row 6, while a second
    /// line break at the end is reported as an empty row 5.
    /// </summary>
    [Theory]
    [InlineData("pet", null, "Table \"pet\": the archive does not hold it")]
    [InlineData("audio", Header + "\t1\t2\tclick\t90\n\t2\t2\tclack\n", "Table \"audio\", row 5, cell 4: the row ends after cell 3")]
    [InlineData("audio", Header + "\t1\t2\tclick\t90\n\n", "Table \"audio\", row 5, cell 1: the row ends after cell 0")]
    [InlineData("audio", Header + "\t1\t2\tclick\t90\n\n\t2\t2\tclack\n", "Table \"audio\", row 6, cell 4: the row ends after cell 3")]
    [InlineData("audio", Header + "\t1\t2\tclick\tloud", "Table \"audio\", row 4, cell 4: \"loud\" is not an integer")]
    [InlineData("petSkill", Header + "\t1\t\t\t\t1\t1\t1,5\t1", "Table \"petSkill\", row 4, cell 7: \"1,5\" is not a number")]
    [InlineData("loginawards", Header + "\t1\t1\t201", "Table \"loginawards\", row 4, cell 3: a reward is an item and a count")]
    [InlineData("config", Header, "Table \"config\": the key \"ADCoinsWatchTimes\" is missing")]
    [InlineData("config", Header + "\tBossCD\t\t1\n\tBossCD\t\t2", "Table \"config\", row 5, cell 1: the key \"BossCD\" is given twice")]
    [InlineData("config", Header + "\tBossCD\t\t1.5", "Table \"config\", row 4, cell 3: \"1.5\" of \"BossCD\" is not an integer")]
    public void A_fault_names_its_table_row_and_cell(string table, string? text, string message) =>
        Assert.Equal(message, Assert.Throws<TableException>(() => With(table, text)).Message);

    /// <summary>
    /// The rows vary the final line break, the Windows line ends, an empty line within the header
    /// and a surplus cell at the end. All of them have to give the same single entry.
    /// </summary>
    [Theory]
    [InlineData("#\n#\n#\n\t7\t201\t2\t5\n")]
    [InlineData("#\n#\n#\n\t7\t201\t2\t5")]
    [InlineData("#\r\n#\r\n#\r\n\t7\t201\t2\t5\r\n")]
    [InlineData("#\n\n#\n#\n\t7\t201\t2\t5\tignored")]
    public void Line_ends_and_one_empty_line_make_no_difference(string text) =>
        Assert.Equal([new GLuckWheelData(7, 201, 2, 5)], With("luckwheel", text).LuckWheelDataList);

    [Fact]
    public void Every_cell_of_a_level_fills_the_field_that_heads_its_column()
    {
        // The second line of the file holds the column names, which are also the property names.
        var names = Sources.Lines("tables/copy.tsv")[1].Split('\t');
        // Each cell contains its own number, so a property filled from the wrong column shows the
        // number of that column.
        var level = GCopyData.ParseDataRow(string.Join('\t', Enumerable.Range(0, names.Length)));

        // BossPosition is the one column without a property of its name: it is split into X, Y and
        // Z, and a single number lands in X.
        Assert.All(names.Index().Skip(1), column => Assert.Equal($"{column.Index}", Convert.ToString(
            typeof(GCopyData).GetProperty(column.Item == "BossPosition" ? "BossPositionX" : column.Item)!.GetValue(level),
            CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Cells_with_rules_of_their_own_follow_them()
    {
        // The carriage return is cut from the awards. Reading the position stops at the first part
        // that is no number, so Z stays 0 although its text is "3". The word "stone" reads as 0.
        var boss = GCopyData.ParseDataRow(Row(38, (25, "1,5;2,10\r"), (34, "1.5,x,3"), (35, "stone")));
        Assert.Equal(("1,5;2,10", 1.5f, 0f, 0f, 0), (boss.SpecialAwards, boss.BossPositionX, boss.BossPositionY, boss.BossPositionZ, boss.BossSkillType));
        Assert.Null(boss.SpecialAwardsIcon);

        // A trigger cell is "index,trigger"; a single number is the trigger, with index 0.
        Assert.True(GGuideData.ParseDataRow(Row(10, (3, "2,15"), (10, "\r"))) is { TriggerIndex: 2, Trigger: 15, ForceClick: 0 });
        Assert.True(GGuideData.ParseDataRow(Row(10, (3, "15"))) is { TriggerIndex: 0, Trigger: 15 });
        // A single number is treated differently in each pair: it fills the second condition
        // parameter, is ignored for the reward, and fills the first part of the link.
        Assert.True(GQuest.ParseDataRow(Row(12, (7, "3"), (9, "5"), (12, "4"))) is
        { conditionParam1: 0, conditionParam2: 3, propId: 0, propNum: 0, link: 4, linkZhang: 0 });
        Assert.True(GQuest.ParseDataRow(Row(12, (7, "1,2,3"), (9, "201,2"), (12, "3,8"))) is
        { conditionParam1: 0, conditionParam2: 0, propId: 201, propNum: 2, link: 3, linkZhang: 8 });

        // A pair cell that splits into other than two values sets neither, whatever those values are.
        Assert.True(GQuest.ParseDataRow(Row(12, (7, "1,2,"), (9, "201,2,x"), (12, ",3,8"))) is
        { conditionParam1: 0, conditionParam2: 0, propId: 0, propNum: 0, link: 0, linkZhang: 0 });
        // The scores take cells 3 to 52, which makes 50, and empty cells count as 0.
        Assert.True(GStreakData.ParseDataRow(Row(52, (3, "4"), (52, "9"))).StreakScore is [4, 0, .., 9] and { Count: 50 });
    }

    [Fact]
    public void A_guide_is_due_once_and_only_by_the_first_row_of_its_trigger()
    {
        // Cell 1 is the id, cell 2 the kind (1 for a level, 2 for an item) and cell 3 the trigger.
        // Trigger 103 stands in an item row first and in a level row after it.
        var tables = With("guide", Header + string.Join('\n',
            Row(10, (1, "1"), (2, "1"), (3, "5")), Row(10, (1, "2"), (2, "2"), (3, "103")), Row(10, (1, "3"), (2, "1"), (3, "103"))));
        // The checks below write to GameData and read MgrUser, so a game has to be running.
        using var game = TestGame.Blank(new GameSetup { Tables = tables });

        Assert.True(tables.ConfirmLevelNeedGuideByLevelIdProcess(5));
        Assert.Equal(1, GameData.Instance.GameGuideData?.Id);
        // Only the first row with trigger 103 is looked at, and it is for an item, so the level
        // row behind it is never reached. The failed check also clears the guide that the previous
        // one had set.
        Assert.False(tables.ConfirmLevelNeedGuideByLevelIdProcess(103));
        Assert.Null(GameData.Instance.GameGuideData);
        Assert.True(tables.ConfirmItemNeedGuideByTriggerProcess(103));

        // Once the guide is marked as done, the check that succeeded above has to fail.
        MgrUser.Instance.SetGuideStatus(1, true);
        Assert.False(tables.ConfirmLevelNeedGuideByLevelIdProcess(5));
    }

    /// <summary>The shipped tables with one of them replaced or, for null, missing.</summary>
    internal static GameDataMgr With(string table, string? text) => new(name =>
        name == table ? (text is null ? null : TableText.SplitLines(text))
        : Sources.Exists(Content.TableFile(name)) ? Sources.Lines(Content.TableFile(name))
        : null);

    /// <summary>
    /// Cells not listed come out empty: Array.Find returns a default pair with a null text, and
    /// Join writes null as nothing.
    /// </summary>
    static string Row(int lastCell, params (int Cell, string Text)[] filled) =>
        string.Join('\t', Enumerable.Range(0, lastCell + 1).Select(cell => Array.Find(filled, given => given.Cell == cell).Text));
}
