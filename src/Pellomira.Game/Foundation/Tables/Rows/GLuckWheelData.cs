namespace Pellomira.Game.Foundation;

/// <summary>A row of "luckwheel": one segment of the prize wheel.</summary>
public sealed record GLuckWheelData(int Id, int ItemId, int ItemNum, int Weights)
{
    public static GLuckWheelData ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        return new(cells.Int(1), cells.Int(2), cells.Int(3), cells.Int(4));
    }
}
