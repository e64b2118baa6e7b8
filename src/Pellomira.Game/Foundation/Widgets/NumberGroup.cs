namespace Pellomira.Game.Foundation;

/// <summary>A whole number as a centred row of digits, in the world or among widgets. It is built once, when it first runs.</summary>
public sealed class NumberGroup(TextStyle style) : Component
{
    /// <summary>A negative number shows nothing.</summary>
    public int INumber { get; set; } = -1;

    public List<ArtCharatcterNumber> numList { get; } = [];

    /// <summary>A node that shows the number over whatever it is put on.</summary>
    public static Node Build(int number, TextStyle style) => new Pixels().With(new NumberGroup(style) { INumber = number });

    protected override void FirstRun()
    {
        // The outlines of neighbours overlap, as they do within one word.
        var row = Node.Add(new Row(-2 * style.OutlineWidth));
        foreach (char digit in INumber < 0 ? "" : $"{INumber}")
            numList.Add(row.Add(new ArtCharatcterNumber(style) { Number = digit - '0' }));
    }
}

/// <summary>One digit; any other value keeps the one that is shown.</summary>
public sealed class ArtCharatcterNumber(TextStyle style) : Label("", style)
{
    public int Number
    {
        get;
        set
        {
            field = value;
            if (value is >= 0 and <= 9)
                Text = $"{value}";
        }
    }
}
