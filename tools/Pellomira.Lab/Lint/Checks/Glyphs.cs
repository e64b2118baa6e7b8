/*
 * Runs the texts of Languages.All through one font set, loaded by file name from the content's
 * fonts folder, and reports each text with the characters no font has.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Lab.Lint;

/// <summary>The shipped fonts can draw every character of every text.</summary>
static class Glyphs
{
    public static IEnumerable<Fault> Check(Content content)
    {
        var fonts = new Fonts(resource => content.Bytes($"fonts/{Path.GetFileName(resource)}"));
        return from line in Languages.All.SelectMany(content.Texts)
               let missing = fonts.Missing(line.Text.Text)
               where missing.Length > 0
               select line.Text.Fault($"no font has \"{missing}\"");
    }
}
