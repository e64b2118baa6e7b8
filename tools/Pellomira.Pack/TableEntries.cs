/*
 * Yields the tables under their names without extension, followed by "text", each as UTF-8
 * scrambled with the key from settings.json. JoinTexts builds "text" from one file per language,
 * with a row for each key and a column for each language.
 */
using System.Text;

namespace Pellomira.Pack;

/// <summary>The entries of the archive "datas": every table, and the per-language text files joined into the table "text".</summary>
static class TableEntries
{
    /// <summary>The columns of "text", in the order of the game's language numbers.</summary>
    static readonly string[] Languages = ["zh-Hans", "en", "zh-Hant", "ja", "ko", "de", "it", "fr", "pt", "es", "ar", "vi", "th", "ru", "id"];

    public static IEnumerable<(string Name, byte[] Bytes)> Of(ContentFolder content)
    {
        // The key is read first, so a bad one stops the run before any table or text is read.
        var key = content.ReadTableKey();
        return content.Files("tables", "*.tsv")
            .Select(file => (Name: file.Stem, Text: File.ReadAllText(file.FullPath).ReplaceLineEndings("\n")))
            .Append((Name: "text", Text: JoinTexts(content)))
            .Select(table => (table.Name, Scramble(table.Text, key)));
    }

    /// <summary>
    /// XORs each byte with the key, which starts again after its last character: with 14
    /// characters, byte 14 meets key[0] again. Running it twice with one key restores the text. The
    /// key is ASCII, so the cast to a byte loses nothing.
    /// </summary>
    static byte[] Scramble(string text, string key)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] ^= (byte)key[i % key.Length];
        return bytes;
    }

    static string JoinTexts(ContentFolder content)
    {
        // The ordinal order sets the row numbers, so a new key moves up the Id of every key after
        // it.
        var rows = new SortedDictionary<string, string?[]>(StringComparer.Ordinal);
        foreach (var file in content.Files("texts", "*.tsv"))
        {
            var column = Array.IndexOf(Languages, file.Stem);
            if (column < 0)
                throw new ContentException(file.FullPath, $"not one of the languages {string.Join(' ', Languages)}");

            // Lines are numbered before the empty ones are dropped, so the number in an error is
            // the one an editor shows.
            foreach (var (index, line) in File.ReadLines(file.FullPath).Index().Where(line => line.Item.Length > 0))
            {
                if (line.Split('\t') is not [{ Length: > 0 } key, var text])
                    throw new ContentException($"{file.FullPath}({index + 1})", "a line holds a key, one tab and a text");
                rows.TryAdd(key, new string?[Languages.Length]);
                // The first text of a key in a file wins, even an empty one, since only null is
                // replaced.
                rows[key][column] ??= text;
            }
        }

        string[] header = ["#\ttext", $"#\tId\tKey\t{string.Join('\t', Languages)}", "#\tinteger\ttext"];
        // A language without the key leaves null, which joins as an empty field and keeps later
        // columns in place.
        var lines = rows.Select((row, index) => $"\t{index + 1}\t{row.Key}\t{string.Join('\t', row.Value)}");
        return string.Join('\n', header.Concat(lines)) + '\n';
    }
}
