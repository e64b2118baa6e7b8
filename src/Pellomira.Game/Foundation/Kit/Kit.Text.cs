namespace Pellomira.Game.Foundation;

/// <summary>The one set of widgets that every screen is made from. A text argument is a key; null leaves the label for code to fill.</summary>
public static partial class Kit
{
    /// <summary>As wide as its text, which shrinks or wraps rather than pass <paramref name="maxWidth"/>.</summary>
    public static Label Text(string? key, TextStyle style, float maxWidth = 0)
    {
        var label = new Label("", style) { MaxWidth = maxWidth };
        return key is null ? label : label.With(new LocalizedUI(key));
    }

    public static Label Heading(string? key = null, float maxWidth = 480, float size = 34) => Text(key, Lettering.Golden(size), maxWidth);

    /// <summary>Wrapped text on paper, as tall as it needs.</summary>
    public static Label Body(string? key = null, float width = 460) => Text(key, Lettering.Body).Sized(width, 0);

    /// <summary>A count or a short word, outlined so that it reads on anything.</summary>
    public static Label Number(float size = 24, float maxWidth = 0) => Text(null, Lettering.Outlined(size), maxWidth);

    /// <summary>A line of text between two flourishes.</summary>
    public static Row Divider(string key, float maxWidth = 300) =>
        Row(6, new Image("Kit/Flourish").Scaled(-1, 1), Text(key, Lettering.Plain(22), maxWidth), new Image("Kit/Flourish"));

    /// <summary>Shows the text of a key, with its placeholders filled.</summary>
    public static void Say(this Label label, string key, params object[] values)
    {
        if (values.Length == 0 && label.Get<LocalizedUI>() is { } localized)
            localized.Key = key;
        label.Text = LocalizationService.Format(key, values);
    }

    /// <summary>Shows a number with its thousands grouped.</summary>
    public static void Show(this Label label, long number) => label.Text = LocalizationService.Count(number);
}
