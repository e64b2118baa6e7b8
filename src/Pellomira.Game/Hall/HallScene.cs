namespace Pellomira.Game.Hall;

/// <summary>Builds the hall anew for each visit, with whatever the later layers add to its menu.</summary>
public sealed class HallScene
{
    Action<HallMenu>? furnishings;

    /// <summary>Has the step run on every visit's menu, before anything in the scene is created.</summary>
    public static void Furnish(Run run, Action<HallMenu> furnish) => run.GetOrAdd<HallScene>().furnishings += furnish;

    public static Node Build()
    {
        var menu = new HallMenu();
        Run.Current.GetOrAdd<HallScene>().furnishings?.Invoke(menu);
        return new Node(new MgrGameHall(menu).Node, menu.Node);
    }
}
