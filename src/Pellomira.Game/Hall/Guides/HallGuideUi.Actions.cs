using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Hall;

// What a click on each guide does.
public sealed partial class HallGuideUi
{
    HallMenu Menu => Run.Get<MgrGameHall>().GetHallMenu;

    static void MarkLevelGuided(bool isGuided) => _ = isGuided;

    static void Finish(string flag, int? reportedStep = null)
    {
        GUtils.SetProfileInt(flag, 0);
        if (reportedStep is { } step)
            Report.Guide(step);
    }

    void Follow(GGuideData row)
    {
        switch (row)
        {
            case { Trigger: HallGuides.Quests }:
                Menu.OnClickQuest();
                Finish(Constant.Prefs.CUR_FRIST_GUIDE_QUEST, reportedStep: 25);
                break;
            case { Trigger: HallGuides.Wheel }:
                Menu.onClickLuckWheel();
                Finish(Constant.Prefs.CUR_FRIST_GUIDE_LUCKWHEEL, reportedStep: 26);
                break;
            case { Trigger: HallGuides.MiniGame }:
                Menu.MiniGameWaringUi?.OnClockMiniGameBtn();
                Finish(Constant.Prefs.CUR_FRIST_GUIDE_MINIGAME, reportedStep: 27);
                break;
            case { Trigger: HallGuides.Endless }:
                Menu.ShowEndlessLevel();
                Finish(Constant.Prefs.CUR_FRIST_GUIDE_ENDLESS, reportedStep: 28);
                break;
            case { Id: HallGuides.IslandButtonRow }:
                Menu.ShowIslandSelection();
                Report.Guide(32);
                break;
            case { TypeParam: HallGuides.IslandChest }:
                Finish(Constant.Prefs.CUR_FRIST_PASS_ISLAND);
                Run.Find<IslandSelection>()?.OnIslandRewardClick();
                break;
            case { TypeParam: HallGuides.SecondIsland }:
                Finish(Constant.Prefs.CUR_FRIST_PASS_ISLAND);
                Run.Find<IslandSelection>()?.Open2Island();
                break;
        }
    }
}
