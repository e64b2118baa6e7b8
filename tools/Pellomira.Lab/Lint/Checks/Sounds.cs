using System.Globalization;
using System.Reflection;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Synth;

namespace Pellomira.Lab.Lint;

/// <summary>
/// Every sound id of the code has a row of the audio table, and every row is played: by a constant or by an island.
/// The music stays under every sound.
/// </summary>
static class Sounds
{
    const int MusicType = 1;

    /// <summary>How far the quietest sound, at its loudest tenth of a second, stands above the music as it plays.</summary>
    const double SoundsOverMusic = 3;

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

        foreach (var fault in UnderTheMusic(content))
            yield return fault;
    }

    // Each recording is mastered to a common loudness, so the volumes of the table alone set the mix.
    static IEnumerable<Fault> UnderTheMusic(Content content)
    {
        var rows = content.Column("audio", "Type").Zip(content.Column("audio", "Vol"), (type, vol) => (Type: type.Text, Vol: vol))
            .Where(row => int.TryParse(row.Vol.Text, CultureInfo.InvariantCulture, out _)).ToList();
        var music = rows.Where(row => row.Type == $"{MusicType}").Select(row => Heard(row.Vol, Mastering.MusicLoudness)).DefaultIfEmpty(double.MinValue).Max();
        foreach (var (_, vol) in rows.Where(row => row.Type != $"{MusicType}"))
        {
            if (Heard(vol, Mastering.SoundLoudness) < music + SoundsOverMusic)
                yield return vol.Fault($"a sound at {vol.Text} % is lost under the music");
        }
    }

    // A row without a volume plays at the full one.
    static double Heard(Value vol, double loudness) => loudness + Dsp.Decibels(int.Parse(vol.Text, CultureInfo.InvariantCulture) is > 0 and var percent ? percent / 100.0 : 1);
}
