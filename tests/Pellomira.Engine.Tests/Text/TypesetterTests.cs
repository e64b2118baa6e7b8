/*
 * Checks how text is broken into lines, shrunk, ordered by direction and drawn in the form its
 * language needs. A test sets a text with a style and an optional box, then asks the layout for
 * its size, its line count, the line of a character index or the x of a caret. The typesetter's
 * language decides the direction of mixed text and the shape of shared ideographs. The fonts are
 * loaded once and shared by the tests.
 */
using SkiaSharp;

namespace Pellomira.Engine.Tests;

public class TypesetterTests
{
    static readonly Fonts Fonts = new Assets(ShippedFonts.Archive).Fonts;
    static readonly TextStyle Body = new() { Size = 22, MinSize = 14, Wrap = true };

    [Theory]
    [InlineData("Größe, ação, ¡señor! cœur €9 Tuyệt vời ₫ Ёжик ₽", "")]
    [InlineData("纸牌岛屿，紙牌島嶼。カード、ふしぎ！ 카드 섬 ￥", "")]
    [InlineData("المستوى ١٤؟ เล่น\u200Bไพ่ ฿\n♠♥♦♣★✓→", "")]
    [InlineData("Hi 😀 ᚠ 😀", "😀ᚠ")]
    public void The_fonts_know_which_characters_they_lack(string text, string missing) => Assert.Equal(missing, Fonts.Missing(text));

    [Theory]
    [InlineData("Play", 200, 30, 22, 1, false)]
    [InlineData("Play a card one rank above or below", 240, 0, 22, 2, false)]
    [InlineData("Play a card one rank above or below", 300, 30, 17, 1, false)]
    [InlineData("Play a card one rank above or below", 150, 20, 14, 2, true)]
    [InlineData("Geschwindigkeitsbegrenzung", 250, 100, 17, 1, false)]
    [InlineData("เล่น\u200Bไพ่\u200Bที่\u200Bมี\u200Bแต้ม\u200Bสูง\u200Bกว่า", 120, 0, 22, 2, false)]
    [InlineData("가나다 라마바 사아자", 110, 0, 22, 3, false)]
    [InlineData("", 10, 10, 22, 1, false)]
    public void A_text_wraps_between_words_and_shrinks_to_its_box(string text, int width, int height, int size, int lines, bool overflows)
    {
        using var layout = new Typesetter(Fonts).Set(text, Body, new Vector2(width, height));
        // The cast cuts off the fraction, so 17 stands for any size from 17 up to 18.
        Assert.Equal((size, lines, overflows), ((int)layout.FontSize, layout.LineCount, layout.Overflows));
    }

    [Theory]
    [InlineData("Not enough coins! Shall we find some more?", 440, 2)]
    [InlineData("No connection. Check your network and try again.", 480, 2)]
    [InlineData("No connection. Check your network and try again.", 250, 3)]
    [InlineData("No connection. Check your network and try again.\nNo connection. Check your network and try again.", 480, 4)]
    [InlineData("The ice pick breaks every frozen card out of its ice.\nHere is one to try!", 497, 3)]
    public void A_wrapped_text_leaves_no_word_alone_on_the_last_line_of_a_paragraph(string text, int width, int lines)
    {
        using var layout = new Typesetter(Fonts).Set(text, Body, new Vector2(width, 0));

        // Goes through the paragraphs; an end of -1 means that the last one has been reached.
        for (int end = text.IndexOf('\n'); ; end = text.IndexOf('\n', end + 1))
        {
            int paragraphEnd = end < 0 ? text.Length : end;
            // The search for the word before starts at lastWord - 2 to step over the space in
            // front of the last word. In "No connection. Check your network and try again." the
            // last word starts at 42 and "try" at 38.
            int lastWord = text.LastIndexOf(' ', paragraphEnd - 1) + 1, wordBefore = text.LastIndexOf(' ', lastWord - 2) + 1;
            Assert.Equal(layout.LineOf(lastWord), layout.LineOf(wordBefore));
            if (end < 0)
                break;
        }
        Assert.Equal(lines, layout.LineCount);
    }

    [Theory]
    [InlineData("The prize wheel is open. Give it a spin!", 345, 2, true)]
    [InlineData("The prize wheel is open. Give it a spin!", 370, 2, true)]
    [InlineData("Well done! The prize wheel is open. Give it a spin!", 420, 2, true)]
    [InlineData("ルーレットが開きました。回してみよう！", 300, 2, true)]
    // A new sentence that takes most of the line keeps its place, and so does one that would need another line.
    [InlineData("Yes. The wheel is open, so give it a good spin!", 345, 2, false)]
    [InlineData("The prize wheel is open. Give it a spin and win some coins!", 330, 2, false)]
    public void A_line_leaves_a_new_sentence_begun_near_its_end_to_the_next_line(string text, int width, int lines, bool startsALine)
    {
        using var layout = new Typesetter(Fonts).Set(text, Body, new Vector2(width, 0));

        // The search starts one before the end, so it skips the closing mark and finds the end of
        // the sentence before the last.
        int last = text.LastIndexOfAny(['.', '。', '!'], text.Length - 2) + 1;
        // Japanese has no space after the mark, so the next sentence may start right there. For
        // "Yes. The" last is 4 and next is 5.
        int next = text[last] == ' ' ? last + 1 : last;
        Assert.Equal((lines, startsALine), (layout.LineCount, layout.LineOf(next) > layout.LineOf(last - 1)));
    }

    [Theory]
    [InlineData("ar", "14 مستوى", true)]
    [InlineData("ar", "4 / 10", false)]
    [InlineData("en", "14 مستوى", false)]
    public void Only_arabic_words_in_the_arabic_game_start_from_the_right(string language, string text, bool startsRight)
    {
        using var layout = new Typesetter(Fonts) { Language = language }.Set(text, Body);
        // The text is centred on x = 0, so a caret after the first character is right of 0 only if
        // the text starts from the right.
        Assert.Equal(startsRight, layout.CaretX(1) > 0);
    }

    [Fact]
    public void An_arabic_sentence_runs_from_the_right_and_its_numbers_from_the_left()
    {
        const string text = "المنظار مقابل 1,500 عملة؟";
        using var layout = new Typesetter(Fonts) { Language = "ar" }.Set(text, Body);
        float At(string part) => layout.CaretX(text.IndexOf(part, StringComparison.Ordinal));

        // A caret between two directions stands where they meet, so the number is probed inside.
        Assert.True(At("المنظار") > At("مقابل") && At("مقابل") > At("500") && At("500") > At("عملة"));
        // Within the number the order turns round: the comma, the 5 and the zeros stand from left
        // to right.
        Assert.True(At(",") < At("5") && At("5") < At("00"));
    }

    [Fact]
    public void Simplified_and_traditional_chinese_and_japanese_draw_a_shared_ideograph_each_in_its_own_form()
    {
        byte[][] forms = [Pixels("zh-Hans"), Pixels("zh-Hant"), Pixels("ja")];
        // Arrays compare by reference by default, so the comparer is needed to count the different
        // pictures.
        Assert.Equal(3, forms.Distinct(new BytesComparer()).Count());
        // A language without a form of its own for the character, here English, gets the
        // simplified Chinese one.
        Assert.Equal(Pixels("zh-Hans"), Pixels("en"));

        static byte[] Pixels(string language)
        {
            using var bitmap = new SKBitmap(40, 40);
            using var canvas = new SKCanvas(bitmap);
            using var painter = new TextPainter();
            canvas.Clear();
            // Moves the origin to the middle of the bitmap, since the text is set around it.
            canvas.Translate(20, 20);
            painter.Draw(canvas, new Typesetter(Fonts) { Language = language }.Set("骨", Body));
            return bitmap.Bytes;
        }
    }

    sealed class BytesComparer : IEqualityComparer<byte[]>
    {
        public bool Equals(byte[]? x, byte[]? y) => x.AsSpan().SequenceEqual(y);

        /// <summary>
        /// Equal arrays have equal lengths, as a hash needs. The bitmaps here are equally large, so
        /// their hashes coincide and Equals decides.
        /// </summary>
        public int GetHashCode(byte[] bytes) => bytes.Length;
    }
}
