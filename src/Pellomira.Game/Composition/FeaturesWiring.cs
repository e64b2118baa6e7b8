/*
 * Registers the quest manager and the free coins panel, and hands the hall two callbacks that
 * furnish its menu with the daily panels and the mini games. Managers supplies a separate node,
 * which PellomiraGame puts into the system manager's template.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Features;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;

namespace Pellomira.Game.Composition;

static class FeaturesWiring
{
    public static void Register(Run run)
    {
        // The inner call's result feeds the outer one, so both interfaces lead to the same quest
        // manager.
        run.Set<IQuestProgress>(run.Set<IQuestList>(MgrQuest.Instance));
        run.Templates.Add(FreeGoldLayer.Template, FreeGoldLayer.Build);
        HallScene.Furnish(run, AddDailyPanels);
        HallScene.Furnish(run, MiniGameMgr.Furnish);
    }

    /// <summary>The node of the features' managers that live for the whole run.</summary>
    public static Node Managers() => new Node().Named("Features").With(new NotificationMgr());

    static void AddDailyPanels(HallMenu menu)
    {
        (menu.QuestLayer, menu.luckWheelUi, menu.SignInRewardLayer) = (new QuestLayer(menu), new LuckWheelUI(), new SignInReward(menu).Node);
        // These are read back from the menu, so the assignment above must come first.
        menu.PopUI.Holding(menu.QuestLayer.Node, menu.luckWheelUi.Node, menu.SignInRewardLayer);
        menu.LuckWheelButton.Attach(new LuckWheelBtnSet(menu.LuckWheelButton.Flag));
        menu.Node.Attach(new SignInCheckNetworkManage());
    }
}
