namespace Pellomira.Game.Foundation;

/// <summary>A row of "guide".</summary>
/// <param name="Type">1 for the guide of a level, 2 for that of a special card.</param>
/// <param name="Trigger">What starts it: a level, a card kind or a button of the hall.</param>
public sealed record GGuideData(
    int Id, int Type, int TriggerIndex, int Trigger, string? Prefab, string? Title, string? Text, string? Reward,
    string? TypeParam, int FollowId, int ForceClick)
{
    public static GGuideData ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        var (id, type) = (cells.Int(1), cells.Int(2));
        var (triggerIndex, trigger) = cells.Ints(3) is [var first, var second, ..] ? (first, second) : (0, cells.Int(3));
        return new(
            id, type, triggerIndex, trigger, cells.Text(4), cells.Text(5), cells.Text(6), cells.TextWithoutCr(7), cells.Text(8),
            cells.IntWithoutCr(9), cells.IntWithoutCr(10));
    }
}
