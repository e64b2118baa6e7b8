using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Platform;

namespace Pellomira.Lab.Driving;

public sealed partial class TestGame
{
    public const string Closed = """{ "open": 0 }""";
    public const string AlwaysTriple = """{ "open": 1, "probability": 100, "rewardTimes": 3, "rewarded_type": 1 }""";

    /// <summary>Puts the table's first quest of each of these kinds in the place of the player's own.</summary>
    public static void GiveQuests(params ConditionType[] kinds)
    {
        MgrUser.Instance.ClearAllQuest();
        foreach (var kind in kinds)
        {
            var quest = new DailyQuest(GameDataMgr.Instance.QuestList.First(row => row.conditionType == (int)kind));
            quest.SetDateTime(GUtils.LocalNow);
            MgrUser.Instance.SetNewQuest(quest);
        }
    }

    /// <summary>Gives one placement these limits, and every other its defaults.</summary>
    public void LimitAds(string placementId, string limits) => Run.Get<HouseAds>().Limits = new($$"""{ "{{placementId}}": {{limits}} }""");

    /// <summary>Presses a button of the hall, and waits until its panel has heard from the server.</summary>
    public T Open<T>(Button button) where T : class
    {
        WaitUntil(() => button.Interactable, 5);
        Press(button);
        var panel = WaitFor<T>(5);
        Wait(Dialog.PopSeconds);
        return panel;
    }

    /// <summary>Presses the close button of the topmost dialog.</summary>
    public void CloseDialog()
    {
        Dialog? Topmost() => Run.FindAll<Dialog>().Find(dialog => CanClick(dialog.CloseButton));
        WaitUntil(() => Topmost() is not null, 10, "a dialog can be closed");
        Press(Topmost()!.CloseButton);
    }

    /// <summary>Sits through the video that is about to start.</summary>
    public void WatchVideo(bool cheers = false)
    {
        var video = WaitFor<RewardVideo>(10);
        if (cheers)
            Click(video.CheerButton);
        WaitUntil(() => !Shows<RewardVideo>());
        Step(2);
    }

    /// <summary>Makes the progress that a quest asks for, as levels would, and gives the row of the open panel that shows it.</summary>
    public QuestItemRender Fulfil(DailyQuest quest)
    {
        int island = MgrUser.Instance.GetSelectedIsland();
        if (quest.conditionType is ConditionType.ChapterLevel or ConditionType.ChapterWin)
            MgrUser.Instance.SetSelectedIsland(quest.conditionParam1);
        MgrQuest.Instance.SetGameDataByQuestTarget(quest.conditionType, quest.conditionParam2, quest.conditionParam1);
        MgrUser.Instance.SetSelectedIsland(island);
        The<QuestLayer>().Init();
        return Run.FindAll<QuestItemRender>().First(row => row.dailyQuest == quest);
    }

    /// <summary>Claims quest after quest in the open panel until the day has no more, and says how many there were.</summary>
    public int ClaimAllQuests()
    {
        int claimed = 0;
        for (; Run.Find<QuestItemRender>() is { } row; claimed++)
            Press(Fulfil(row.dailyQuest!).m_AreakBtn);

        return claimed;
    }

    /// <summary>Quits, lets that much time pass, and launches into the hall again. Dispose of both games.</summary>
    public TestGame ComeBackAfter(TimeSpan time, Action<TestGame>? prepare = null)
    {
        Clock.Advance(time);
        var again = Restart(prepare);
        again.WaitUntil(() => again.Run.SceneIndex == Scenes.Hall, 60);
        again.Wait(2);
        return again;
    }
}
