/*
 * Runs the content lint twice over: on the shipped tables, texts, levels, sources and pictures,
 * which must give no fault, and on the same content with one edit planted in a single file, which
 * must give the expected fault. The planted cases lean on the first test: only while the shipped
 * content is faultless does a fault point to the edit alone. The last test leaves the lint aside
 * and checks the reader that lists the strings spelled in C# source, with a mark wherever a value
 * is filled in at run time.
 */
using System.Text.RegularExpressions;
using Pellomira.Lab.Lint;

namespace Pellomira.Game.Tests.Lint;

public class LintTests
{
    /// <summary>
    /// The faults are joined into one text instead of being counted, so a failing run prints each
    /// of them with its place. An empty list joins to the empty string, which is what passes.
    /// </summary>
    [Fact]
    public void The_shipped_content_has_no_fault() => Assert.Equal("", string.Join('\n', LintVerb.Run(new Content())));

    /// <summary>
    /// Each row gives a file, a pattern, its replacement and a part of the expected report. Rows
    /// count from 1 and cells from 0: a table line starts with a tab, so cell 0 is empty and the id
    /// is cell 1, while a text's key is cell 0. A line put in front of a text is therefore row 1.
    /// The fault may be reported in another file than the edited one, as with petlv and pet.
    /// Numbers follow from the edit: an island that runs from level 343 to 359 instead of 360 holds
    /// 17 levels, not 18.
    /// </summary>
    [Theory]
    [InlineData("tables/island.tsv", "^\t1\t", "\tone\t", "island.tsv, row 4, cell 1: \"one\" is not an integer")]
    [InlineData("tables/island.tsv", "^\t2\t", "\t1\t", "island.tsv, row 5, cell 1: the id 1 is used twice")]
    [InlineData("tables/island.tsv", "^\t1\t.*", "$0\tmore", "island.tsv, row 4: the row has 13 cells")]
    [InlineData("tables/island.tsv", "\t36\t19\t", "\t36\t20\t", "island.tsv, row 5, cell 8: this must be 19")]
    [InlineData("tables/island.tsv", "\t1,\\d+;", "\t999,1;", "island.tsv, row 4, cell 10: there is no item \"999\"")]
    [InlineData("tables/island.tsv", "island1\t", "Island1\t", "island.tsv, row 4, cell 3: there is no content/art/Sprite/UI/Island1.svg")]
    [InlineData("tables/island.tsv", "IslandName1\t", "Atlantis\t", "island.tsv, row 4, cell 4: there is no English text \"Atlantis\"")]
    [InlineData("tables/streak.tsv", "^\t2\t2\t.*\n", "", "streak.tsv, row 5, cell 2: this must be 2")]
    [InlineData("tables/petlv.tsv", "^Piglet\t23\t.*\n", "", "pet.tsv, row 5, cell 7: level 3 needs a row in petlv")]
    [InlineData("tables/petSkill.tsv", "TimeMax", "Time", "cell 3: a skill of the highest level fills only {0} and {1}")]
    [InlineData("tables/adcoins.tsv", "^\t2\t2\t1\t[^\t]*", "\t2\t2\t1\t1,5,1;1,6,1", "adcoins.tsv, row 5, cell 4: this must list 3 or more")]
    [InlineData("tables/quest.tsv", "^(\t101\t101\t1)\t1", "$1\t2", "quest.tsv, row 4, cell 7: two groups would share")]
    [InlineData("tables/language.tsv", "^\t15\t.*\n", "", "language.tsv: language 14 (id) must have exactly one row")]
    [InlineData("tables/minigame.tsv", ",\\d+;", ",0;", "minigame.tsv, row 10, cell 4: the weights must add up")]
    [InlineData("tables/coinsbuy.tsv", "\t1.99\t", "\t1.49\t", "coinsbuy.tsv, row 11, cell 3: the store charges 1.99")]
    [InlineData("texts/de.tsv", "^", "LinkTips\tA\nLinkTips\tB\n", "de.tsv, row 2, cell 0: the key \"LinkTips\" is given twice")]
    [InlineData("tables/island.tsv", "\tisland1\t", "\tisland2\t", "art/Sprite/UI/island1.svg: no code, table or plan names this picture")]
    [InlineData("src/Pellomira.Game/Services/Ads/Shows/Interstitial.cs", "Launch/Boat", "Launch/Raft", "Interstitial.cs names \"Launch/Raft\", and there")]
    [InlineData("src/Pellomira.Game/Features/Pets/Figures/PetFigure.cs", "\\$\"Pets/\\{name}/\"", "$\"Pet/{name}/\"", "art/Pets/Piglet/Head.svg: no code")]
    [InlineData("tables/audio.tsv", "^\t547\t.*\n", "", "audio.tsv: the sound SOUND_WHEEL_STOP_ID (547) has no row")]
    [InlineData("tables/audio.tsv", "^\t201\t", "\t200\t", "no sound id of the code and no island plays the clip 200")]
    [InlineData("tables/audio.tsv", "\tdeal\t\\d+", "\tdeal\t30", "audio.tsv, row 20, cell 4: a sound at 30 % is lost under the music")]
    [InlineData("tables/copy.tsv", "\tCrab\t", "\tKraken\t", "there is no such boss")]
    [InlineData("levels/level_5.json", "\"selfX\":[^,]*", "\"selfX\":6", "level_5.json: card 1 reaches out")]
    [InlineData("levels/level_5.json", "\"selfX\":[^,]*", "\"selfX\":1.2345", "level_5.json: selfX 1.2345 is cut to its first 5")]
    [InlineData("levels/level_5.json", "\"selfX\":[^,]*", "\"selfX\" : 1.5e-05", "level_5.json: selfX 1.5e-05 is cut to its first 5")]
    [InlineData("tables/island.tsv", "\t360\t343\t", "\t359\t343\t", "island.tsv, row 23, cell 7: every island holds 18 levels, and this one 17")]
    [InlineData("tables/copy.tsv", "\n\t360\t360\t.*", "", "copy.tsv: the campaign has 360 levels, and this table 359")]
    [InlineData("tables/guide.tsv", "\t202,1\t", "\t999,1\t", "guide.tsv, row 7, cell 7: there is no item \"999\"")]
    [InlineData("tables/copy.tsv", "\t5.45,0.3,0\t", "\t-3.95,0.5,0\t", "level_50.json: card 1 lies under the boss")]
    [InlineData("levels/level_5.json", "\"parent\":\"16\"", "\"parent\":\"16,99\"", "level_5.json: card 1 names the cover 99, which the layout")]
    [InlineData("levels/level_5.json", "\"type\":0", "\"type\":304", "level_5.json: card 1 changes its value, but neither up (1) nor down (2)")]
    [InlineData("levels/level_5.json", "\"type\":0", "\"type\":5", "level_5.json: a level with ice needs its breaker")]
    [InlineData("levels/level_5.json", "\"type\":0", "\"type\":2", "level_5.json: every shark needs a fish of its own")]
    [InlineData("levels/level_5.json", "\"type\":0", "\"type\":308", "level_5.json: a level with spiders needs a torch")]
    [InlineData("levels/level_100011.json", "(?s)^.*", "{}", "level_100011.json: it holds 0 faces, and the first play deals")]
    [InlineData("tables/guide.tsv", "^\t5\t1\t7\t", "\t5\t1\t12\t", "guide.tsv, row 8, cell 3: a level's guide cannot start on 12")]
    [InlineData("tables/guide.tsv", "^\t33\t", "\t39\t", "the island guide is the row with Id 33")]
    [InlineData("texts/de.tsv", "^", "Lost\tVerloren\n", "de.tsv, row 1, cell 0: the key \"Lost\" has no English text")]
    [InlineData("texts/de.tsv", "^", "LinkTips\tNetz {0}\n", "de.tsv, row 1, cell 1: the placeholders differ")]
    [InlineData("texts/de.tsv", "^", "LinkTips\tNetz 🐷\n", "de.tsv, row 1, cell 1: no font has \"🐷\"")]
    [InlineData("texts/de.tsv", "^UIButtonOK\t.*\n", "", "content/texts/de.tsv: the key \"UIButtonOK\" is missing")]
    [InlineData("texts/en.tsv", "^", "NeverShown\tNowhere\n", "en.tsv, row 1, cell 0: nothing shows the text \"NeverShown\"")]
    [InlineData("texts/de.tsv", "^", "GuideCombo\tKarte um Karte\n", "de.tsv, row 1, cell 1: the line breaks (\"@\") differ")]
    [InlineData("texts/th.tsv", "^", "LinkTips\tไม่มีการเชื่อมต่อโปรดตรวจสอบเครือข่าย\n", "th.tsv, row 1, cell 1: \"ไม่มีการเชื่อมต่อโปรดตรวจสอบเครือข่าย\" needs a zero-width space")]
    [InlineData("tables/guide.tsv", "^\t5\t1\t7\t", "\t5\t1\t12\t", "guide.tsv, row 8, cell 3: the trigger 12 belongs to a guide of the hall")]
    [InlineData("tables/guide.tsv", "^\t30\t3\t12\t", "\t30\t3\t7\t", "guide.tsv, row 26, cell 3: an earlier row has the trigger 7")]
    [InlineData("tables/guide.tsv", "^\t33\t3\t18\t", "\t38\t3\t18\t", "guide.tsv: the island guide must have the id 33")]
    [InlineData("tables/guide.tsv", "\t14\t0\t0$", "\t19\t0\t0", "guide.tsv: there must be a row whose TypeParam is \"14\"")]
    [InlineData("tables/endlevel.tsv", "^\t1\t202,1,", "\t1\t1,1,", "endlevel.tsv, row 4, cell 2: \"1,1,40\" must be an item other than coins")]
    [InlineData("tables/endlevel.tsv", "^\t1\t202,1,", "\t1\t202,2,", "endlevel.tsv, row 4, cell 2: \"202,2,40\" must be an item")]
    [InlineData("tables/randomitem.tsv", "\t302\t70", "\t302\t100", "randomitem.tsv, row 9, cell 3: a row is drawn when a roll")]
    [InlineData("tables/island.tsv", "10000,1;", "", "pet.tsv, row 5, cell 5: no prize pays the chip 10000")]
    [InlineData("tables/island.tsv", "\t36\t19\t26\t", "\t36\t19\t60\t", "island.tsv, row 5, cell 9: the levels before this island give at most 54")]
    [InlineData("tables/copy.tsv", "^\t1\t1\t100\t", "\t1\t1\t-5\t", "copy.tsv, row 4, cell 3: a level cannot pay for being played")]
    [InlineData("tables/copy.tsv", "^\t1\t1\t100\t", "\t1\t1\t900\t", "copy.tsv, row 4, cell 21: a full coin box must pay at least")]
    [InlineData("tables/config.tsv", "\t201,202,203,301,302\t", "\t201,202,999\t", "config.tsv, row 18, cell 3: endless mode would show the prize \"999\"")]
    [InlineData("tables/config.tsv", "\tCoinsBoxInitialNum\tinteger\t500\t", "\tCoinsBoxInitialNum\tinteger\t0\t", "config.tsv, row 15, cell 3: the first coin box must hold coins")]
    public void A_planted_fault_is_found_where_it_lies(string file, string pattern, string replacement, string expected)
    {
        // With Multiline, "^" and "$" match at each line, so a pattern can pick out a table row by
        // its first cells. An instance is built because the static Replace takes no count, and the
        // edit must touch the first match only.
        var firstMatch = new Regex(pattern, RegexOptions.Multiline);

        // The edit is made on the text as the content hands it over, and other paths pass through
        // unchanged. A pattern that matches nothing leaves the text whole; the expected fault is
        // then missing and the case fails, so a row that has gone stale shows itself.
        var faults = LintVerb.Run(new Content((path, text) => path == file ? firstMatch.Replace(text, replacement, 1) : text));

        // One edit may break several rules, so the list is searched instead of being compared as a
        // whole. Giving the guide row with Id 5 the trigger 12, for example, stands in two cases
        // above, each waiting for a different message about the same cell.
        Assert.Contains(faults, fault => fault.ToString().Contains(expected, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("""var a = "Hud/Clock"; // "Hud/Not" """, "Hud/Clock")]
    [InlineData("""var a = @"Hud\Clock"; /* "Hud/Not" */ var b = '"';""", "Hud\\Clock")]
    [InlineData("""var a = $"Cards/Rank/{(red ? "Red" : "Black")}{num}";""", "Red|Black|Cards/Rank/**")]
    [InlineData("""const string Logo = "Logo"; var a = $"{Logo}_{language:D}";""", "Logo|Logo_*")]
    [InlineData("var q = \"\"\"\n  it's \"raw\"\n  \"\"\"; var a = \"Hud/Clock\";", "Hud/Clock")]
    public void The_code_is_read_for_the_strings_that_it_spells(string source, string expected)
    {
        // The constants are gathered first, because a hole that names one can only be filled when
        // its value is known. Here the source under test is the only one searched for them.
        var strings = CodeStrings.Read(source, CodeStrings.Constants([source]));

        // The hole mark is shown as "*" to keep the expected texts readable. Joining the strings
        // checks their order and number as well as their wording.
        Assert.Equal(expected, string.Join('|', strings.Select(literal => literal.Text.Replace(CodeString.Hole, '*'))));
    }
}
