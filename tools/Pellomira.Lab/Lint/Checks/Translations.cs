using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Pellomira.Game.Foundation;

namespace Pellomira.Lab.Lint;

/// <summary>
/// No key is doubled, blank or missing, every English key is shown somewhere, and every translation has an English text with the
/// same placeholders and line breaks. Thai marks the places where its lines may break.
/// </summary>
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
                else if (text.Text.Count(c => c == '@') != original.Count(c => c == '@'))
                    yield return text.Fault($"the line breaks (\"@\") differ from those of \"{original}\"");
                else if (LongThaiRun().Match(text.Text) is { Success: true } run)
                    yield return text.Fault($"\"{run.Value}\" needs a zero-width space (U+200B) between its words");
            }

            foreach (string missing in english.Select(texts => texts.Key).Where(key => !seen.Contains(key)))
                yield return new Fault(new Place(Content.TextFile(language)), $"the key \"{missing}\" is missing");
        }

        var shown = ShownKeys(content);
        foreach (var (key, _) in content.Texts(LocalizationType.ENGLISH).Where(line => !shown(line.Key.Text)))
            yield return key.Fault($"nothing shows the text \"{key.Text}\"");
    }

    /// <summary>
    /// A key is shown when a table names it or the game's code holds it as a literal. A literal followed by a number also counts, for keys
    /// such as "LoginAwardsDays3" that the code puts together.
    /// </summary>
    static Func<string, bool> ShownKeys(Content content)
    {
        HashSet<string> named = [.. References.TextCells(content).Select(cell => cell.Text), .. Literals(typeof(GameDataMgr).Assembly.Location)];
        return key => named.Contains(key) || named.Contains(key.TrimEnd("0123456789".ToCharArray()));
    }

    static List<string> Literals(string assembly)
    {
        using var file = File.OpenRead(assembly);
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        List<string> literals = [];
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
            literals.Add(metadata.GetUserString(handle));
        return literals;
    }

    static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{[^{}]*\}|[{}]")]
    private static partial Regex Placeholder();

    // Thai writes no spaces between words, so a line may break only where a zero-width space stands.
    [GeneratedRegex(@"[\u0E00-\u0E7F]{21,}")]
    private static partial Regex LongThaiRun();
}
