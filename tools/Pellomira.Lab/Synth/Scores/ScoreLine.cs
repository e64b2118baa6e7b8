using System.Globalization;

namespace Pellomira.Lab.Synth;

/// <summary>A line of a score: a keyword, plain words and "name=value" options.</summary>
sealed class ScoreLine(string place, string[] fields)
{
    public string Keyword => fields[0];

    public string[] Words { get; } = [.. fields.Skip(1).Where(field => !field.Contains('='))];

    public static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    public string Word(int index) => index < Words.Length ? Words[index] : throw Fault($"'{Keyword}' needs more words");

    public string? Option(string name) =>
        fields.FirstOrDefault(field => field.StartsWith($"{name}=", StringComparison.Ordinal))?[(name.Length + 1)..];

    public double Number(string name, double otherwise) => Option(name) is { } text ? Read(() => Number(text)) : otherwise;

    public Ramp Ramp(string name, double otherwise) => Option(name) is { } text ? Read(() => Synth.Ramp.Parse(text, Number)) : otherwise;

    /// <summary>Refuses any other option, since a misspelt one would silently leave its default.</summary>
    public void Allow(params string[] options)
    {
        if (fields.FirstOrDefault(field => field.Split('=') is [var name, _, ..] && !options.Contains(name)) is { } unknown)
            throw Fault($"'{Keyword}' has no option '{unknown}'");
    }

    /// <summary>Blames this line for whatever does not parse.</summary>
    public T Read<T>(Func<T> parse)
    {
        try
        {
            return parse();
        }
        catch (FormatException e)
        {
            throw Fault(e.Message);
        }
    }

    public InvalidDataException Fault(string message) => new($"{place}: {message}");
}
