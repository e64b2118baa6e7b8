/*
 * Reads the raw lines of each table, first the header and then row by row. A table with a wrong
 * header gets one fault and is skipped, because the width and the id column come from its second
 * line.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Lab.Lint;

/// <summary>Every table has its three header lines, rows as wide as its header, and no id twice.</summary>
static class TableShape
{
    public static IEnumerable<Fault> Check(Content content)
    {
        foreach (var file in content.Files("tables", "*.tsv"))
        {
            var lines = content.Lines(file);
            if (lines.TakeWhile(line => line.StartsWith('#')).Count() != TableText.HeaderLines)
            {
                yield return new(new Place(file), "a table starts with three header lines, each marked \"#\"");
                continue;
            }

            var names = lines[1].Split('\t');
            HashSet<string> ids = [];
            foreach (var (position, cells) in lines.Skip(TableText.HeaderLines).Select(line => line.Split('\t')).Index())
            {
                var row = new Place(file, lines.LineNumber(position + TableText.HeaderLines));
                // Ids are compared only in rows of the right width, so cells[1] exists. Tables
                // whose second column is not the id are checked for width alone.
                if (cells.Length != names.Length)
                    yield return new(row, $"the row has {cells.Length} cells, and the header {names.Length}");
                else if (names is [_, "Id" or "id", ..] && !ids.Add(cells[1]))
                    yield return new(row with { Cell = 1 }, $"the id {cells[1]} is used twice");
            }
        }
    }
}
