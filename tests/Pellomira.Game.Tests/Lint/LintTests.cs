using System.Text.RegularExpressions;
using Pellomira.Lab.Lint;

namespace Pellomira.Game.Tests.Lint;

public class LintTests
{
    [Fact]
    public void The_shipped_content_has_no_fault() => Assert.Equal("", string.Join('\n', LintVerb.Run(new Content())));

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
    [InlineData("tables/copy.tsv", "\tCrab\t", "\tKraken\t", "there is no such boss")]
    [InlineData("levels/level_5.json", "\"selfX\":[^,]*", "\"selfX\":6", "level_5.json: card 1 reaches out")]
    [InlineData("texts/de.tsv", "^", "Lost\tVerloren\n", "de.tsv, row 1, cell 0: the key \"Lost\" has no English text")]
    [InlineData("texts/de.tsv", "^", "LinkTips\tNetz {0}\n", "de.tsv, row 1, cell 1: the placeholders differ")]
    [InlineData("texts/de.tsv", "^", "LinkTips\tNetz 🐷\n", "de.tsv, row 1, cell 1: no font has \"🐷\"")]
    public void A_planted_fault_is_found_where_it_lies(string file, string pattern, string replacement, string expected)
    {
        var firstMatch = new Regex(pattern, RegexOptions.Multiline);

        var faults = LintVerb.Run(new Content((path, text) => path == file ? firstMatch.Replace(text, replacement, 1) : text));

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
        var strings = CodeStrings.Read(source, CodeStrings.Constants([source]));

        Assert.Equal(expected, string.Join('|', strings.Select(literal => literal.Text.Replace(CodeString.Hole, '*'))));
    }
}
