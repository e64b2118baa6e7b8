using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;

namespace Pellomira.Lab.Driving;

public sealed partial class TestGame
{
    static readonly string[] HallGuideFlags =
    [
        Constant.Prefs.CUR_FRIST_GUIDE_QUEST, Constant.Prefs.CUR_FRIST_GUIDE_LUCKWHEEL, Constant.Prefs.CUR_FRIST_GUIDE_MINIGAME,
        Constant.Prefs.CUR_FRIST_GUIDE_ENDLESS, Constant.Prefs.CUR_FRIST_PASS_ISLAND,
    ];

    public MgrGameHall Hall => The<MgrGameHall>();

    public HallMenu Menu => Hall.GetHallMenu;

    /// <summary>Launches into the hall with every level below <paramref name="lastLevel"/> won. The setup prepares after that.</summary>
    /// <param name="guides">Leaves the hall's first-run guides still to come.</param>
    /// <param name="popUps">Leaves today's sign-in unclaimed and the vitality window unseen, so that they open by themselves.</param>
    public static TestGame InHall(int lastLevel = 2, GameSetup? setup = null, bool guides = false, bool popUps = false, int stars = 3)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(lastLevel, 2);
        setup ??= new();
        var game = Launch(setup with { Prepare = (_ => GiveProgress(lastLevel, stars, guides)) + setup.Prepare });
        game.WaitUntil(() => game.Run.SceneIndex == Scenes.Hall && !game.Shows<IslandSwitchTransition>(), 60);
        if (popUps)
            return game;

        foreach (var day in GameDataMgr.Instance.SignInRewardDataList.Take(GUtils.GetProfileInt(Constant.Prefs.CUR_USE_LOGIN_TIMES)))
        {
            if (!MgrUser.Instance.ISGotRewardCheck(day.Id))
                MgrUser.Instance.SetRewardGotIT(day);
        }
        GUtils.SetProfileInt(Constant.Prefs.CUR_FIEXED_SHOW_ACTIVITY, 1);
        game.WaitUntil(() => !game.Hall.isStop || game.Menu.HallGuideUi.IsBusy);
        return game;
    }

    /// <summary>Waits until the map takes a tap on that node or reward button, and taps it.</summary>
    public void TapOnMap(Node node)
    {
        WaitUntil(() => Hall.IsLandClick && Run.Pointer.WidgetAt(node.WorldPosition) is null, 10, $"{node} can be tapped");
        Click(node.WorldPosition);
    }

    /// <summary>Taps a level's node and waits for its dialog. An arrow that is on another island takes a tap of its own.</summary>
    public LevelConfirmLayer OpenLevelDialog(int level)
    {
        var node = Hall.NodeOfLevel(level) ?? throw new InvalidOperationException($"Level {level} is not on this island.");
        if (!Hall.CurLevelArrow.Active)
            TapOnMap(node);
        TapOnMap(node);
        WaitUntil(() => Run.Find<LevelConfirmLayer>()?.CopyData?.Level == level, 5, $"the dialog of level {level} is open");
        return Menu.ConfirmLevelLayer;
    }

    /// <summary>Waits for the pointing hand, clicks where it points, and gives the row that it showed.</summary>
    public GGuideData FollowHand()
    {
        var hand = The<HallGuideUi>();
        WaitUntil(() => hand.m_GGuideData is not null, 10);
        var row = hand.m_GGuideData!;
        Press(hand.m_ShouBtn);
        return row;
    }

    static void GiveProgress(int lastLevel, int stars, bool guides)
    {
        var (player, levels) = (MgrUser.Instance, GameDataMgr.Instance.CopyDataList);
        player.User.LevelStatusList.AddRange(
            Enumerable.Range(1, lastLevel - 1).Select(level => new LevelStatus { Level = level, IsLocked = 0, StarNum = stars }));
        player.SetLastLevel(lastLevel);

        var selected = levels[Math.Min(lastLevel, levels.Count) - 1];
        player.SetSelectedLevel(selected.Level);
        player.SetSelectedIsland(selected.Island);
        foreach (string flag in guides ? [] : HallGuideFlags)
            GUtils.SetProfileInt(flag, 0);
    }
}
