using System.Reflection;
using Pellomira.Game.Foundation;

namespace Pellomira.Lab.Lint;

/// <summary>Every sound id of the code has a row of the audio table, and every row is played: by a constant or by an island.</summary>
static class Sounds
{
    public static IEnumerable<Fault> Check(Content content)
    {
        var constants = typeof(Constant.Sound).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(int))
            .ToDictionary(field => (int)field.GetRawConstantValue()!, field => field.Name);
        var rows = content.Column("audio", "Id");
        var islands = content.Filled("island", "Music").Select(cell => cell.Text).ToHashSet();

        foreach (var (id, name) in constants.OrderBy(constant => constant.Key))
        {
            if (!rows.Any(row => row.Text == $"{id}"))
                yield return new Fault(new Place(Content.TableFile("audio")), $"the sound {name} ({id}) has no row");
        }
        foreach (var row in rows.Where(row => !int.TryParse(row.Text, out var id) || !constants.ContainsKey(id) && !islands.Contains(row.Text)))
            yield return row.Fault($"no sound id of the code and no island plays the clip {row.Text}");
    }
}
