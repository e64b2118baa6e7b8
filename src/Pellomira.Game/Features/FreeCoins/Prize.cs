using System.Globalization;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Features;

/// <summary>What a card of the prize pick may hide.</summary>
/// <param name="MultipleReward">Above 0 when a further video may multiply it.</param>
public sealed record Prize(int Id, int Count, int Weight, int MultipleReward)
{
    public Reward Reward => new(Id, Count);

    /// <summary>Reads "item,count,weight". An entry of another length has no weight, and so is never drawn.</summary>
    public static Prize Parse(string entry, int multipleReward) => entry.Split(',') is [var id, var count, var weight]
        ? new(Number(id), Number(count), Number(weight), multipleReward)
        : new(0, 0, 0, multipleReward);

    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
