using System.Globalization;

namespace Pellomira.Game.Foundation;

/// <summary>The cells of one table row. An empty cell reads as 0 or null; a missing or malformed one is a fault.</summary>
readonly struct Cells(string dataRowText)
{
    readonly string[] cells = dataRowText.Split('\t');

    public string this[int cell] => cell < cells.Length ? cells[cell] : throw Fault(cell, $"the row ends after cell {cells.Length - 1}");

    public static bool TryInt(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public static TableException Fault(int cell, string problem) => new(problem, cell: cell);

    public string? Text(int cell) => this[cell] is { Length: > 0 } text ? text : null;

    public int Int(int cell) => this[cell] is { Length: > 0 } text ? ParseInt(text, cell) : 0;

    /// <summary>For a cell that may be empty and end its line, where a file with CR LF line ends leaves a lone CR.</summary>
    public int IntWithoutCr(int cell) => TextWithoutCr(cell) is { Length: > 0 } text ? ParseInt(text, cell) : 0;

    public string? TextWithoutCr(int cell) => Text(cell)?.Replace("\r", "", StringComparison.Ordinal);

    public float Float(int cell) => this[cell] is { Length: > 0 } text ? ParseFloat(text, cell) : 0;

    public int[] Ints(int cell) => [.. Values(cell).Select(text => ParseInt(text, cell))];

    public float[] Floats(int cell) => [.. Values(cell).Select(text => ParseFloat(text, cell))];

    public string[] Values(int cell) => Text(cell)?.Split(',') ?? [];

    public T? Choice<T>(int cell) where T : struct, Enum => Text(cell) switch
    {
        null => null,
        var text when Enum.TryParse(text, out T choice) && Enum.IsDefined(choice) => choice,
        var text => throw Fault(cell, $"\"{text}\" is none of {string.Join(", ", Enum.GetNames<T>())}"),
    };

    static int ParseInt(string text, int cell) => TryInt(text, out var value) ? value : throw Fault(cell, $"\"{text}\" is not an integer");

    static float ParseFloat(string text, int cell) => TryFloat(text, out var value) ? value : throw Fault(cell, $"\"{text}\" is not a number");
}
