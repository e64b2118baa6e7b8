using Pellomira.Game.Foundation;

namespace Pellomira.Game.Services;

// The sign-in days and the daily quests.
public sealed partial class MgrUser
{
    /// <summary>The quests under way, in the order in which they were given.</summary>
    public List<DailyQuest> GetAllQuest => User.DailyQuest;

    public int DailyCompleteQuestCount => User.DailyCompleteQuest.Count;

    public bool ISGotRewardCheck(int rewardId) => User.DailyRewards.Exists(day => day.ID == rewardId);

    public void SetRewardGotIT(GSignInRewardData signInRewardData)
    {
        var day = new DailyReward(signInRewardData);
        User.DailyRewards.Add(day);
        UploadEntry(nameof(User.DailyRewards), day.ID, day);
        SaveGameData();
    }

    public void ClearRewardAll() => ClearAndSave(User.DailyRewards);

    public bool GetIsQuestByGroup(int group) => User.DailyQuest.Exists(quest => quest.group == group);

    public int GetDailyCompletQuestCountByGruop(int group) => User.DailyCompleteQuest.Count(quest => quest.group == group);

    /// <summary>True when the quest may be given: it is unlocked, not under way and not completed today.</summary>
    public bool IsCompleteQuestContains(DailyQuest quest) =>
        !User.DailyCompleteQuest.Exists(SameAs(quest)) && !User.DailyQuest.Exists(SameAs(quest)) && GetLastLeve() >= quest.openLimit;

    public void SetNewQuest(DailyQuest gQuest)
    {
        if (!User.DailyQuest.Exists(SameAs(gQuest)))
            AddAndSave(User.DailyQuest, gQuest);
    }

    public void RemoveQuestById(DailyQuest quest)
    {
        User.DailyQuest.RemoveAll(SameAs(quest));
        SaveGameData();
    }

    public void ClearAllQuest() => ClearAndSave(User.DailyQuest);

    public void AddDailyCompleteQuest(DailyQuest dailyQuest) => AddAndSave(User.DailyCompleteQuest, dailyQuest);

    public void ClearDailyCompleteQuest() => ClearAndSave(User.DailyCompleteQuest);

    // By id, because a quest that was saved in an earlier run is another object than its twin from the table.
    static Predicate<DailyQuest> SameAs(DailyQuest quest) => other => other.id == quest.id;
}
