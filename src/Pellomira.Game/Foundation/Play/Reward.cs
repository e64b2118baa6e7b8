namespace Pellomira.Game.Foundation;

/// <summary>So many of one item, or so many coins. The weight matters only in a list that is drawn from.</summary>
public readonly record struct Reward(int ItemId, int Count, int Weight = 0)
{
    public bool IsCoins => ItemId == Constant.Item.Coins;

    /// <summary>Reads "item,count" or "item,count,weight".</summary>
    /// <exception cref="FormatException">The text has another form.</exception>
    public static Reward Parse(string entry) => GUtils.SplitStringConnectByCommaToIntArray(entry) switch
    {
        [var item, var count] => new(item, count),
        [var item, var count, var weight] => new(item, count, weight),
        _ => throw new FormatException($"\"{entry}\" is not a reward."),
    };

    /// <summary>Reads rewards joined by ";". An empty cell is an empty list.</summary>
    public static List<Reward> ParseList(string? text) =>
        [.. (text ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(Parse)];
}
