using System.Text;
using System.Text.RegularExpressions;

namespace Pellomira.Lab.Lint;

/// <summary>A string of the code. An interpolated one keeps its holes as <see cref="Hole"/>, unless a hole names a constant.</summary>
public sealed record CodeString(string Text, bool IsPattern)
{
    public const char Hole = '\u0001';

    /// <summary>Matches what the string can spell, a hole standing for any part of one folder or name.</summary>
    public Regex Pattern() => new($"^{Spelling}$", RegexOptions.CultureInvariant);

    /// <summary>Matches a name below the folder that the string spells, and captures that name.</summary>
    public Regex Prefix() => new($"^{Spelling}(?<name>[^/]+)$", RegexOptions.CultureInvariant);

    string Spelling => string.Join("[^/]*", Text.Split(Hole).Select(Regex.Escape));
}

/// <summary>Reads the string literals out of C# source: plain, verbatim and interpolated, past comments and characters.</summary>
public static partial class CodeStrings
{
    /// <summary>The values of the <c>const string</c> fields of the code, by name; a name that means two things means none.</summary>
    public static IReadOnlyDictionary<string, string> Constants(IEnumerable<string> sources) =>
        sources.SelectMany(source => Constant().Matches(source))
            .GroupBy(match => match.Groups[1].Value)
            .Where(group => group.Select(match => match.Groups[2].Value).Distinct().Count() == 1)
            .ToDictionary(group => group.Key, group => group.First().Groups[2].Value);

    public static IEnumerable<CodeString> Read(string source, IReadOnlyDictionary<string, string>? constants = null)
    {
        List<CodeString> found = [];
        new Scanner(source, constants ?? new Dictionary<string, string>(), found).Code(stopAtBrace: false);
        return found.Where(literal => literal.Text.Length > 0);
    }

    [GeneratedRegex("const string (\\w+) = \"([^\"\\\\]*)\";")]
    private static partial Regex Constant();

    sealed class Scanner(string source, IReadOnlyDictionary<string, string> constants, List<CodeString> found)
    {
        int at;

        char Peek(int ahead = 0) => at + ahead < source.Length ? source[at + ahead] : '\0';

        /// <summary>Reads code up to the end, or up to the brace that closes an interpolation's hole.</summary>
        public void Code(bool stopAtBrace)
        {
            var depth = 0;
            while (at < source.Length)
            {
                var c = Peek();
                if (c == '/' && Peek(1) == '/')
                    SkipPast("\n");
                else if (c == '/' && Peek(1) == '*')
                    SkipPast("*/");
                else if (c == '\'')
                    SkipCharacter();
                else if (c == '"' || (c is '$' or '@' && (Peek(1) == '"' || Peek(1) is '$' or '@' && Peek(2) == '"')))
                    found.Add(Literal());
                else if (c == '{')
                {
                    depth++;
                    at++;
                }
                else if (c == '}')
                {
                    if (stopAtBrace && depth == 0)
                        return;
                    depth--;
                    at++;
                }
                else
                    at++;
            }
        }

        CodeString Literal()
        {
            bool interpolated = false, verbatim = false;
            while (Peek() != '"')
            {
                interpolated |= Peek() == '$';
                verbatim |= Peek() == '@';
                at++;
            }
            if (source.AsSpan(at).StartsWith("\"\"\""))
            {
                // A raw string holds text such as a query, never a picture's name.
                var end = source.IndexOf("\"\"\"", at + 3, StringComparison.Ordinal);
                at = end < 0 ? source.Length : end + 3;
                return new CodeString("", false);
            }
            at++;

            var text = new StringBuilder();
            var holes = false;
            while (at < source.Length)
            {
                var c = source[at++];
                if (c == '"' && verbatim && Peek() == '"')
                    (text, at) = (text.Append('"'), at + 1);
                else if (c == '"' || c == '\n' && !verbatim)
                    break;
                else if (c == '\\' && !verbatim)
                    (text, at) = (text.Append(Peek()), at + 1);
                else if (interpolated && c is '{' or '}' && Peek() == c)
                    (text, at) = (text.Append(c), at + 1);
                else if (interpolated && c == '{')
                {
                    var start = at;
                    Code(stopAtBrace: true);
                    var hole = source[start..at].Split(':')[0].Trim();
                    at++;
                    if (constants.TryGetValue(hole, out var value))
                        text.Append(value);
                    else
                        (text, holes) = (text.Append(CodeString.Hole), true);
                }
                else
                    text.Append(c);
            }
            return new CodeString(text.ToString(), holes);
        }

        void SkipPast(string end)
        {
            var next = source.IndexOf(end, at + 2, StringComparison.Ordinal);
            at = next < 0 ? source.Length : next + end.Length;
        }

        void SkipCharacter()
        {
            at++;
            while (at < source.Length && Peek() != '\'')
                at += Peek() == '\\' ? 2 : 1;
            at++;
        }
    }
}
