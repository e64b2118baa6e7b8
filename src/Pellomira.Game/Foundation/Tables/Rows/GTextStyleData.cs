namespace Pellomira.Game.Foundation;

/// <summary>A row of "textstyle": how one label of one panel differs in one language. An empty cell changes nothing.</summary>
/// <param name="Language">The language's resource name, such as "German".</param>
public sealed record GTextStyleData(string Panel, string Label, string Language, FontWeight? Font, float Size, TextAlign? Alignment)
{
    public static GTextStyleData ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        if (!Languages.All.Any(language => language.ResourceName() == cells[3]))
            throw Cells.Fault(3, $"\"{cells[3]}\" is not the name of a language");
        return new(cells[1], cells[2], cells[3], cells.Choice<FontWeight>(4), cells.Float(5), cells.Choice<TextAlign>(6));
    }

    public TextStyle ApplyTo(TextStyle style) =>
        style with { Weight = Font ?? style.Weight, Size = Size > 0 ? Size : style.Size, Align = Alignment ?? style.Align };
}
