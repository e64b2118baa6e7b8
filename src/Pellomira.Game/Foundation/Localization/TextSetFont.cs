namespace Pellomira.Game.Foundation;

/// <summary>Restyles the named labels of its panel for the current language, by the rows of the table "textstyle".</summary>
public sealed class TextSetFont : Component
{
    public void DoWork() => DoWork(Node);

    /// <summary>Restyles the labels below any node, such as a list item, by the rows of this panel.</summary>
    public void DoWork(Node targetObj) => CopyDoWork(targetObj.FindAll<Label>(includeInactive: true), Node.Name);

    public static void CopyDoWork(IEnumerable<Label> texts, string foldername)
    {
        var language = LocalizationService.GetCurLanguageString();
        var rows = GameDataMgr.Instance.TextStyleList.Where(row => row.Panel == foldername).ToList();
        foreach (var label in texts)
        {
            if ((Find(label, language) ?? Find(label, LocalizationType.ENGLISH.ResourceName())) is { } row)
                label.Style = row.ApplyTo(label.Style);
        }

        GTextStyleData? Find(Label label, string name) => rows.Find(row => row.Label == label.Name && row.Language == name);
    }

    protected override void Created() => DoWork();
}
