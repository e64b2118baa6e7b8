namespace Pellomira.Game.Foundation;

/// <summary>A row of "adcoins": the prizes of one free-coins video.</summary>
public sealed record GADCoinsData(
    int Id, int Times, int Type, string? Reward, string? ExtraRewardIcon, string? Firstreward, int MultipleReward)
{
    public static GADCoinsData ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        return new(cells.Int(1), cells.Int(2), cells.Int(3), cells.Text(4), cells.Text(5), cells.Text(6), cells.Int(7));
    }
}
