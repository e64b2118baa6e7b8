/*
 * Counts the language table's rows for each known language and reports any count but one, so a
 * missing row and a doubled one are both found.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Lab.Lint;

/// <summary>Every language has a currency.</summary>
static class Currencies
{
    public static IEnumerable<Fault> Check(Content content) =>
        from language in Languages.All
        where content.Tables.LanguageList.Count(row => row.Language == (int)language) != 1
        select new Fault(new Place(Content.TableFile("language")), $"language {(int)language} ({language.Tag()}) must have exactly one row");
}
