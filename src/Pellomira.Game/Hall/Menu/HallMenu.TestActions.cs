using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Hall;

// Short cuts for a developer, who binds them to a button for as long as they are needed. The game calls none of them.
public sealed partial class HallMenu
{
    const string TestView = nameof(TestView);
    const int FirstBulkChip = 10011;
    const int BulkChips = 28;
    static readonly int[] SingleChips = [10000, 10001, 10002, 10003, 10010];

    public void OpenLevel() => MgrUser.Instance.openAllLevel();

    public void OpenNextLevel() => FixedTimeButtonLayer.ActicityListRequest();

    public void ClearData() => MgrUser.Instance.ClearAllData();

    public void AddCion() => MgrUser.Instance.AddCoinNum(50000);

    public void AddChips()
    {
        int use = Run.GetOrAdd<ChipHandouts>().Count++;
        foreach (int chip in use < SingleChips.Length ? [SingleChips[use]] : Enumerable.Range(FirstBulkChip, BulkChips))
            MgrUser.Instance.SetItemNum(chip, 1);
        if (use < SingleChips.Length)
            MgrUser.Instance.SetItemNum(Constant.Item.FreePlayTicket, 10);
    }

    public void AddStars()
    {
        for (int level = 1; level < MgrUser.Instance.GetLastLeve(); level++)
            MgrUser.Instance.SetStarForLevel(level, 3);
    }

    /// <summary>Shows whatever a developer has registered as the template "TestView".</summary>
    public void SimulatorTest()
    {
        if ((PopUI.Child(TestView) ?? GUtils.LoadTemplate(TestView)?.Invoke().Named("TestPanel")) is { } view)
            PopUI.Add(view).Active = true;
    }

    sealed class ChipHandouts
    {
        public int Count { get; set; }
    }
}
