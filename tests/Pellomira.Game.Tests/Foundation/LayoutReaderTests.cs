/*
 * Covers the lenient reading of JSON tables: single members read as text, integer or decimal, and
 * whole level layouts read as cards. Layouts are planted in TableManager.Drafts of a blank game
 * and fetched back through levelData.
 */
using Pellomira.Game.Foundation;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.Foundation;

public class LayoutReaderTests
{
    /// <summary>
    /// The integer is read from the whole text and is 0 if that is not an integer, as for "7.5".
    /// The decimal sees only the first five characters: "-3.257" becomes -3.25 and "123456" becomes
    /// 12345.
    /// </summary>
    [Theory]
    [InlineData("7.0", "7", 7, 7)]
    [InlineData("7.5", "7.5", 0, 7.5f)]
    [InlineData("\"12\"", "12", 12, 12)]
    [InlineData("-3.257", "-3.257", 0, -3.25f)]
    [InlineData("123456", "123456", 123456, 12345)]
    [InlineData("true", "True", 0, 0)]
    [InlineData("null", "", 0, 0)]
    public void A_member_is_read_through_its_text_and_a_decimal_from_five_characters(string json, string text, int whole, float cut)
    {
        var record = new TableEntity(TableBase.Decode($$"""{ "x": {{json}} }""")!.Value);

        Assert.Equal((text, whole, cut), (record.GetStringInTable("x"), record.GetIntInTable("x"), record.GetFloatInTable("x")));
    }

    /// <summary>
    /// Card "b" stands first in the text but has the higher id, so it comes second. Card "a" has no
    /// "num" and reads as 0.
    /// </summary>
    [Theory]
    [InlineData("""{ "b": { "id": 2, "num": 13 }, "a": { "id": 1 } }""", new[] { 0, 13 })]
    [InlineData("[1]", null)]
    [InlineData("{ broken", null)]
    [InlineData(null, null)]
    public void Cards_come_in_id_order_and_an_unreadable_layout_has_none(string? json, int[]? ranks)
    {
        using var game = TestGame.Blank();
        // A null case plants nothing, which makes it the case of a level that does not exist.
        if (json is not null)
            TableManager.Instance.Drafts["level_999"] = json;

        var layout = TableManager.Instance.levelData(999);

        Assert.Equal(ranks is null, layout.table is null);
        Assert.Equal(ranks ?? [], layout.GetAll<LevelData.Entity>().Select(card => card.num));
    }
}
