using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Hall;

// The buttons that come with progress, and the guides that introduce them.
public sealed partial class HallMenu
{
    /// <summary>Points the hand at a world position; the origin stands for the button of the row's trigger.</summary>
    public void ShowHallGuide(GGuideData? row, Vector2 position)
    {
        if (row is not null)
            HallGuideUi.SetGuide(row, position == Vector2.Zero ? GetMenuButtonTransform(row.Trigger) : position);
    }

    public void ShowHallMenuGuide(int key)
    {
        if (ButtonOf(key) is { } button)
            HallGuideUi.SetHallMenuGuide(key, button);
    }

    public Vector2 GetMenuButtonTransform(int key) => ButtonOf(key)?.WorldPosition ?? Vector2.Zero;

    MenuButton? ButtonOf(int key) => key switch
    {
        HallGuides.Quests => QuestButton,
        HallGuides.Islands => IslandButton,
        HallGuides.Wheel => LuckWheelButton,
        HallGuides.MiniGame => MiniGameButton,
        HallGuides.Endless => EndLessButton,
        _ => null,
    };

    void UnlockFeatures()
    {
        var config = GameDataMgr.Instance.Config;
        Unlock(EndLessButton, (int)config.GetFloatValue(ConfigKey.EndLessLevelOpen), Constant.Prefs.CUR_FRIST_GUIDE_ENDLESS);
        Unlock(MiniGameButton, (int)config.GetFloatValue(ConfigKey.MiniGameLimit), Constant.Prefs.CUR_FRIST_GUIDE_MINIGAME);
        Unlock(LuckWheelButton, config.GetIntValue(ConfigKey.LuckWheelLimit), Constant.Prefs.CUR_FRIST_GUIDE_LUCKWHEEL);
        Unlock(QuestButton, (int)config.GetFloatValue(ConfigKey.QuestOpen), Constant.Prefs.CUR_FRIST_GUIDE_QUEST);
    }

    /// <param name="unlockLevel">The level after which the button appears, which is also the key of its button and its guide.</param>
    void Unlock(MenuButton button, int unlockLevel, string guideFlag)
    {
        bool isUnlocked = MgrUser.Instance.GetLastLeve() > unlockLevel;
        bool isNew = isUnlocked && HallGuides.IsDue(guideFlag);
        button.Active = isUnlocked && !isNew;
        if (isNew)
            ShowHallMenuGuide(unlockLevel);
    }

    void IsLandBtnSet()
    {
        var (tables, player) = (GameDataMgr.Instance, MgrUser.Instance);
        var first = tables.IslandDataList[0];
        if (player.GetLastLeve() >= first.maxLevelId && player.GetStarOfLevel(first.maxLevelId) > 0
            && HallGuides.IsDue(Constant.Prefs.CUR_FRIST_PASS_ISLAND))
        {
            ShowHallGuide(tables.GuideList.FirstOrDefault(row => row.Id == first.plateGuideId), GetMenuButtonTransform(first.maxLevelId));
        }
    }
}
