using System.Globalization;

namespace Pellomira.Game.Foundation;

// The lists in table cells: "," between the fields of an entry, ";" between entries. Empty pieces are kept.
public static partial class GUtils
{
    public static List<string> SplitStringConnectBySemicolonToIntArray(string str) => [.. str.Split(';')];

    public static List<int> SplitStringConnectByCommaToIntList(string str) => [.. SplitStringConnectByCommaToIntArray(str)];

    public static int[] SplitStringConnectByCommaToIntArray(string str) =>
        Array.ConvertAll(str.Split(','), piece => int.Parse(piece, CultureInfo.InvariantCulture));
}
