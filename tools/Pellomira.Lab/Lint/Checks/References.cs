/*
 * Gathers the values that cells use and reports those with no match among the ids, keys or files
 * that define them. Item, row and text names mostly go through Unknown, while pictures and sounds
 * are looked up as files. A Value keeps its Place when it is split or its text is rewritten, so a
 * fault still points at the table cell.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;

namespace Pellomira.Lab.Lint;

/// <summary>Whatever a cell names exists: an item, a row of another table, a text, a picture, a sound.</summary>
static class References
{
    public static IEnumerable<Fault> Check(Content content) => [.. Items(content), .. Rows(content), .. Texts(content), .. Files(content)];

    static IEnumerable<Fault> Items(Content content)
    {
        (string, string)[] idLists = [("copy", "ItemList"), ("copy", "FreeItemList"), ("luckwheel", "ItemId"), ("randomitem", "itemId")];
        (string, string)[] rewardLists =
            [("copy", "SpecialAwards"), ("island", "ChapterReward"), ("endlevel", "Awards"), ("loginawards", "Awards"), ("quest", "prop"),
                ("minigame", "Award"), ("guide", "Reward")];

        // A cell "12,5;30,1" gives the rewards "12,5" and "30,1", and the next line takes 12 and
        // 30 as ids. A trailing ";" leaves an empty reward, which is a fault.
        var rewards = Cells(content, rewardLists).SelectMany(cell => cell.Split(';')).ToArray();
        var ids = Cells(content, idLists).SelectMany(cell => cell.Split(',')).Concat(rewards.Select(reward => reward.Split(',').First()));
        return rewards.Where(reward => !IsReward(reward.Text)).Select(reward => reward.Fault($"\"{reward.Text}\" is not an item and a count"))
            .Concat(Unknown(ids, content.Column("item", "Id"), "item"));

        // Parts after the count, such as a weight, are allowed: "5,1,20" passes, while "5" and
        // "5,0" do not.
        static bool IsReward(string entry) => entry.Split(',') is [_, var count, ..] && int.TryParse(count, out var number) && number > 0;
    }

    static IEnumerable<Fault> Rows(Content content) =>
    [
        .. Unknown(content.Filled("island", "Music"), content.Column("audio", "Id"), "music"),
        .. Unknown(content.Filled("petlv", "PetId"), content.Column("pet", "Id"), "pet"),
        .. Unknown(content.Filled("petlv", "SkillId").SelectMany(cell => cell.Split(',')), content.Column("petSkill", "Id"), "skill"),
        .. content.Filled("guide", "Prefab").Where(cell => !GuidePictures.Has(cell.Text))
            .Select(cell => cell.Fault($"there is no guide picture \"{cell.Text}\"")),
    ];

    /// <summary>The cells that name a text.</summary>
    public static IEnumerable<Value> TextCells(Content content) =>
        Cells(content, ("island", "Name"), ("item", "name"), ("item", "note"), ("guide", "Title"), ("guide", "Text"), ("quest", "desc"),
            ("pet", "Name"), ("petSkill", "Name"), ("petSkill", "SkillDes"), ("coinsbuy", "Label"));

    static IEnumerable<Fault> Texts(Content content) =>
        Unknown(TextCells(content), content.Texts(LocalizationType.ENGLISH).Select(line => line.Key), "English text");

    static IEnumerable<Fault> Files(Content content)
    {
        // The text becomes the path to look for, so "coin" turns into art/Sprite/UI/coin.svg, and
        // the fault names that path.
        var icons = Cells(content, ("island", "Icon"), ("item", "icon"), ("copy", "SpecialAwardsIcon"), ("coinsbuy", "Icon"),
                ("minigame", "Pic"), ("minigame", "AwardShow"))
            .Select(cell => cell with { Text = $"art/Sprite/UI/{cell.Text}.svg" });
        // Zip pairs by position, so the parsed rows must stand in the order of the table's lines.
        // The row's type picks the folder.
        var sounds = content.Tables.AudioDataList.Zip(content.Column("audio", "FileName"),
            (row, cell) => cell with { Text = $"audio/{(row.Type == 1 ? "Music" : "Sound")}/{cell.Text}.ogg" });
        return icons.Concat(sounds).Where(file => !content.Exists(file.Text)).Select(file => file.Fault($"there is no content/{file.Text}"));
    }

    /// <summary>
    /// Empty cells are left out, so a reference may stay blank.
    /// </summary>
    static IEnumerable<Value> Cells(Content content, params (string Table, string Column)[] columns) =>
        columns.SelectMany(column => content.Filled(column.Table, column.Column));

    /// <summary>
    /// ExceptBy yields each missing name once, so an id 99 used in three cells gives one fault, at
    /// the first of them.
    /// </summary>
    static IEnumerable<Fault> Unknown(IEnumerable<Value> used, IEnumerable<Value> defined, string kind) =>
        used.ExceptBy(defined.Select(value => value.Text), value => value.Text)
            .Select(value => value.Fault($"there is no {kind} \"{value.Text}\""));
}
