using System.Text.RegularExpressions;
using Pellomira.Game.Foundation;

namespace Pellomira.Lab.Lint;

/// <summary>No key is doubled or blank, and every translation has an English text with the same placeholders.</summary>
static partial class Translations
{
    public static IEnumerable<Fault> Check(Content content)
    {
        var english = content.Texts(LocalizationType.ENGLISH).ToLookup(line => line.Key.Text, line => line.Text.Text);
        foreach (var language in Languages.All)
        {
            HashSet<string> seen = [];
            foreach (var (key, text) in content.Texts(language))
            {
                if (!seen.Add(key.Text))
                    yield return key.Fault($"the key \"{key.Text}\" is given twice");
                else if (string.IsNullOrWhiteSpace(text.Text))
                    yield return text.Fault($"the text of \"{key.Text}\" is blank");
                else if (english[key.Text].FirstOrDefault() is not { } original)
                    yield return key.Fault($"the key \"{key.Text}\" has no English text");
                else if (!Placeholders(text.Text).SetEquals(Placeholders(original)))
                    yield return text.Fault($"the placeholders differ from those of \"{original}\"");
            }
        }
    }

    static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{[^{}]*\}|[{}]")]
    private static partial Regex Placeholder();
}
