namespace Pellomira.Game.Foundation;

/// <summary>A row of "petSkill".</summary>
/// <param name="Probability">The percent chance that it acts at the start of a level.</param>
public sealed record GPetSkillData(int Id, string? Name, string? SkillDes, string? Effect, int Type, int Lv, float Probability, float Value)
{
    public static GPetSkillData ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        return new(cells.Int(1), cells.Text(2), cells.Text(3), cells.Text(4), cells.Int(5), cells.Int(6), cells.Float(7), cells.Float(8));
    }
}
