using Pellomira.Game.CardPlay;
using Pellomira.Game.Features;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;

namespace Pellomira.Game.Composition;

static class FeaturesWiring
{
    public static void Register(Run run)
    {
        run.Set<IQuestProgress>(run.Set<IQuestList>(MgrQuest.Instance));
        run.Templates.Add(LaunchMgr.SystemManager, () => new Node().With(new NotificationMgr()));
        run.Templates.Add(FreeGoldLayer.Template, FreeGoldLayer.Build);
        HallScene.Furnish(run, AddDailyPanels);
    }

    static void AddDailyPanels(HallMenu menu)
    {
        (menu.QuestLayer, menu.luckWheelUi, menu.SignInRewardLayer) = (new QuestLayer(menu), new LuckWheelUI(), new SignInReward(menu).Node);
        menu.PopUI.Holding(menu.QuestLayer.Node, menu.luckWheelUi.Node, menu.SignInRewardLayer);
        menu.LuckWheelButton.Attach(new LuckWheelBtnSet(menu.LuckWheelButton.Flag));
        menu.Node.Attach(new SignInCheckNetworkManage());
    }
}
