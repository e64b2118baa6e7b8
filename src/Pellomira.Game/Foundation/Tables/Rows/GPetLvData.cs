namespace Pellomira.Game.Foundation;

/// <summary>A row of "petlv": one level of one pet.</summary>
/// <param name="SkillId">Its skills at this level, joined by ",".</param>
public sealed record GPetLvData(int Id, int PetId, int Lv, int StarLimit, int Cost, string? SkillId)
{
    public static GPetLvData ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        return new(cells.Int(1), cells.Int(2), cells.Int(3), cells.Int(4), cells.Int(5), cells.Text(6));
    }
}
