/*
 * Checks how the game picks its language and what follows from it: texts, number formats, currency
 * and label styles. Each test starts a blank game with a system language, a build language or a
 * replaced table, and reads the result through LocalizationService or from labels in the scene.
 * Labels get their text and style from components that look at the label's name, so the names
 * given here act as keys.
 */
using Pellomira.Game.Foundation;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.Foundation;

public class LocalizationTests
{
    /// <summary>
    /// The first three lines are header. In a row, cell 2 is the key, cell 3 Chinese, cell 4
    /// English and cell 8 German. "Hello" is given twice to show that the first row wins.
    /// </summary>
    const string Texts = "#\n#\n#\n"
        + "\t\tHello\t\tHello@there\t\t\t\tHallo@du\n"
        + "\t\tHello\t\tDoubled\n"
        + "\t\tEnglishOnly\t\tOnly {0}\n"
        + "\t\tChineseOnly\t你好\n";

    static readonly GameSetup German = new() { Language = "de-AT", Tables = TableTests.With("text", Texts) };

    /// <summary>
    /// Chinese is decided by script or region: "zh-Hant-HK" and "zh-TW" are traditional,
    /// "zh-Hans-CN" and "zh_CN" simplified. A bare "zh" names neither and falls to English, as does
    /// Turkish, which has no row of its own.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", "China", 1)]
    [InlineData("zh-Hant-HK", "TraditionalChinese", 3)]
    [InlineData("zh-TW", "TraditionalChinese", 3)]
    [InlineData("zh-Hans-CN", "China", 1)]
    [InlineData("zh", "English", 2)]
    [InlineData("es-419", "Spanish", 6)]
    [InlineData("ar-SA", "Arabic", 8)]
    [InlineData("th_TH.UTF-8", "Thai", 10)]
    [InlineData("pt-BR", "Portuguese", 7)]
    [InlineData("ru", "Russia", 11)]
    [InlineData("tr-TR", "English", 2)]
    public void The_game_starts_in_the_language_of_the_system(string system, string language, int currency)
    {
        using var game = TestGame.Blank(new GameSetup { Language = system });

        Assert.Equal((language, currency), (LocalizationService.GetCurLanguageString(), LocalizationService.GetCurCurrency()));
    }

    [Fact]
    public void The_language_of_the_build_takes_over_with_its_currency_and_its_letter_forms()
    {
        using var game = TestGame.Blank(new GameSetup { Language = "fr", Settings = GameSetup.Content.Settings with { Language = "ja" } });

        Assert.Equal("Japanese", LocalizationService.GetCurLanguageString());
        Assert.Equal(("キャンセル", 4), (LocalizationService.GetLocalizedString("UiButtonCancel"), LocalizationService.GetCurCurrency()));
        // The text renderer has to be told the language too, since Chinese and Japanese draw some
        // shared characters differently.
        Assert.Equal("ja", game.Run.Text.Language);
    }

    [Theory]
    [InlineData("en", "12,500 and 0.5")]
    [InlineData("de", "12.500 and 0,5")]
    [InlineData("fr", "12\u00A0500 and 0,5")]
    [InlineData("ar", "12,500 and 0.5")]
    public void Numbers_are_written_as_the_language_writes_them(string language, string expected)
    {
        // Only the English cell is filled, so the other languages borrow the English text. The
        // numbers in it must still follow the current language and not the language of the text.
        var texts = TableTests.With("text", "#\n#\n#\n\t\tBoth\t\t{0:N0} and {1}\n");
        using var game = TestGame.Blank(new GameSetup { Language = language, Tables = texts });

        Assert.Equal(expected, LocalizationService.Format("Both", 12500, 0.5));
        // The first six characters of each expected text are the grouped number alone, for example
        // "12.500" in German.
        Assert.Equal(expected[..6], LocalizationService.Count(12500));
    }

    [Theory]
    [InlineData("Hello", "Hallo@du")]
    [InlineData("EnglishOnly", "Only {0}")]
    [InlineData("ChineseOnly", "ChineseOnly")]
    [InlineData("Unknown", "Unknown")]
    public void A_text_falls_back_to_English_and_then_to_its_key(string key, string text)
    {
        using var game = TestGame.Blank(German);

        // The "@" comes back unchanged here; turning it into a line break is left to the label.
        Assert.Equal(text, LocalizationService.GetLocalizedString(key));
    }

    [Fact]
    public void A_label_shows_its_key_in_lines_and_follows_the_language()
    {
        using var game = TestGame.Blank(German);
        // The label has no text of its own. LocalizedUI takes the key from the node's name,
        // written in square brackets.
        var label = game.Run.Scene.Add(new Label("", new TextStyle()).Named("[Hello]").With(new LocalizedUI()));
        Assert.Equal("Hallo\ndu", label.Text);

        // The label is not touched again, so it has to follow the change by itself.
        LocalizationManager.Instance.Language = LocalizationType.ENGLISH;
        Assert.Equal("Hello\nthere", label.Text);
    }

    [Fact]
    public void A_label_takes_its_panel_s_style_for_the_language_or_else_the_English_one()
    {
        // The cells after the language are weight, size and alignment, and an empty one leaves the
        // label's own value. "Title" has a German row, "Note" only an English one, and the row for
        // "Price" belongs to another panel, so that label stays plain.
        var styles = TableTests.With("textstyle", "#\n#\n#\n"
            + "\tShop\tTitle\tEnglish\t\t40\t\n\tShop\tTitle\tGerman\t\t30\tLeft\n"
            + "\tShop\tNote\tEnglish\tExtraBold\t\t\n\tWheel\tPrice\tGerman\t\t10\t\n");
        using var game = TestGame.Blank(German with { Tables = styles });
        var plain = new TextStyle();
        Label[] labels = [.. new[] { "Title", "Note", "Price" }.Select(name => new Label("", plain).Named(name))];

        // The parent's name selects the panel's rows and the labels' names select the row among
        // them.
        game.Run.Scene.Add(new Node(labels).Named("Shop").With(new TextSetFont()));

        Assert.Equal(
            [plain with { Size = 30, Align = TextAlign.Left }, plain with { Weight = FontWeight.ExtraBold }, plain],
            labels.Select(label => label.Style));
    }
}
