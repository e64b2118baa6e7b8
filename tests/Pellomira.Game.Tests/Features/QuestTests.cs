/*
 * Tests the daily quests, from the counters behind them to the panel that shows them. GiveQuests
 * replaces chance with chosen kinds of quest; progress is then reported directly or earned through
 * the panel's buttons. Time is moved in two ways: ComeBackAfter restarts the game later, while
 * Clock.Advance lets it pass in the running game. Claimed or expired quests are replaced in their
 * row, which is why tests keep the old quest and compare it with the row afterwards.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.Features;

public sealed class QuestTests : DailyTest
{
    static MgrQuest Quests => MgrQuest.Instance;

    QuestLayer Panel => Game.The<QuestLayer>();

    QuestItemRender FirstRow => Panel.questItemRenders[0];

    /// <summary>
    /// A report of 2 moves a quest only if the kind matches, and for Special the card as well: Lock
    /// counts, Shark does not. The ChapterLevel quest stays at 0 because its island is not the
    /// selected one.
    /// </summary>
    [Theory]
    [InlineData(ConditionType.Level, ConditionType.Level, -1, 2)]
    [InlineData(ConditionType.Level, ConditionType.Win, -1, 0)]
    [InlineData(ConditionType.Win, ConditionType.Win, -1, 2)]
    [InlineData(ConditionType.Gold, ConditionType.Gold, -1, 2)]
    [InlineData(ConditionType.Star, ConditionType.Star, -1, 2)]
    [InlineData(ConditionType.Special, ConditionType.Special, (int)PokerType.Lock, 2)]
    [InlineData(ConditionType.Special, ConditionType.Special, (int)PokerType.Shark, 0)]
    [InlineData(ConditionType.ChapterWin, ConditionType.ChapterWin, -1, 2)]
    [InlineData(ConditionType.ChapterLevel, ConditionType.ChapterLevel, -1, 0)]
    public void A_report_counts_once_and_only_for_its_own_kind_card_and_island(ConditionType kind, ConditionType reported, int card, int progress)
    {
        TestGame.GiveQuests(kind);
        var quest = Player.GetAllQuest[0];
        var row = Tables.QuestList.First(row => row.id == quest.id);
        // A second quest of the same kind and target is added on purpose. If each quest added the
        // report to the shared counter, the result would be 4 instead of 2.
        Player.SetNewQuest(new DailyQuest(row with { id = -1 }));

        Game.Run.Get<IQuestProgress>().SetGameDataByQuestTarget(reported, 2, card);

        Assert.Equal(progress, Quests.GetQuestTargetByQuest(quest));
    }

    [Fact]
    public void A_quest_keeps_its_progress_over_a_restart_and_pays_once_when_claimed_online()
    {
        TestGame.GiveQuests(ConditionType.Star);
        var quest = Player.GetAllQuest[0];
        Quests.SetGameDataByQuestTarget(ConditionType.Star, quest.conditionParam2);
        // The quest was completed before its time ran out, so returning a minute too late must not
        // cost the player the prize.
        ComeBackAfter(TimeSpan.FromMinutes(quest.timeLimit + 1));
        int before = Stock(quest.propId);
        OpenQuests();
        Game.Wait(2);
        Assert.Equal([1, 2, 3], Player.GetAllQuest.Select(each => each.group).Order());

        // Claiming offline leads to a dialog and pays nothing, but the quest stays claimable for
        // the second try below.
        Game.Web.IsOffline = true;
        Game.Press(FirstRow.m_AreakBtn);
        Game.Press("UIButtonOK");
        Assert.Equal(before, Stock(quest.propId));

        Game.Web.IsOffline = false;
        Game.Press(FirstRow.m_AreakBtn);
        Assert.Equal(before + quest.propNum, Stock(quest.propId));
        // The row is refilled from the same group, with the star counter back at 0 so the old
        // progress cannot count for the new quest.
        Assert.Equal((quest.group, 0, false), (FirstRow.dailyQuest!.group, Quests.GetStarCount(), FirstRow.m_AreakBtn.Active));
        Assert.NotEqual(quest.id, FirstRow.dailyQuest.id);
    }

    [Fact]
    public void The_day_ends_after_a_share_from_each_group_and_the_next_begins_without_a_restart()
    {
        OpenQuests();
        Assert.Equal(Quests.maxCount, Game.ClaimAllQuests());
        Assert.Equal(Quests.maxCount, Player.User.DailyCompleteQuest.DistinctBy(quest => quest.id).Count());
        // The day's quests are shared equally between three groups, so each completes a third of
        // maxCount.
        Assert.All(Player.User.DailyCompleteQuest.CountBy(quest => quest.group), group => Assert.Equal(Quests.maxCount / 3, group.Value));
        Assert.True(Panel.m_Hint.Active);
        Game.Press("QuestContinue");
        Assert.Empty(Player.GetAllQuest);

        // The clock moves on without a restart, so opening the panel has to notice the new day by
        // itself.
        Game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.False(OpenQuests().m_Hint.Active);
        Assert.Equal(3, Game.Run.FindAll<QuestItemRender>().Count);
    }

    [Fact]
    public void A_quest_whose_time_runs_out_is_replaced_and_its_counter_reset_from_any_island()
    {
        TestGame.GiveQuests(ConditionType.ChapterLevel);
        var quest = Player.GetAllQuest[0];
        // A counter other than 0 makes the later reset visible.
        Quests.SetGuDingZhangGameCount(1);
        Assert.NotEqual(quest.conditionParam1, Player.GetSelectedIsland());
        Game.Clock.Advance(TimeSpan.FromMinutes(quest.timeLimit) - TimeSpan.FromSeconds(3));

        OpenQuests();
        // The quest is still in its row when the display reaches zero; the replacement follows
        // within about a second.
        Game.WaitUntil(() => FirstRow.m_Time.Text == "00:00:00", 4);
        Assert.Same(quest, FirstRow.dailyQuest);
        Game.Wait(1.1f);

        Assert.DoesNotContain(quest, Player.GetAllQuest);
        Assert.Equal((3, 0, 0), (Player.GetAllQuest.Count, Player.DailyCompleteQuestCount, Quests.GetGuDingZhangGameCount()));
    }

    [Fact]
    public void A_video_counts_once_and_a_refilled_row_runs_only_its_new_countdown()
    {
        TestGame.GiveQuests(ConditionType.Video, ConditionType.Win, ConditionType.Star);
        var (video, wins) = (Player.GetAllQuest[0], Player.GetAllQuest[1]);
        // Backdates the quest so that 12 seconds of its time limit remain.
        wins.SetDateTime(GUtils.LocalNow.AddMinutes(-wins.timeLimit).AddSeconds(12));
        OpenQuests();
        // Closing and reopening starts the countdowns a second time. One left over from the first
        // opening would replace the successor during the ten seconds at the end.
        Game.CloseDialog();
        OpenQuests();

        Game.Press(FirstRow.m_Button);
        Game.WatchVideo();
        Assert.Equal($"1/{video.conditionParam2}", FirstRow.m_Value.Text);

        var row = Panel.questItemRenders[1];
        Game.WaitUntil(() => row.dailyQuest != wins, 12);
        var successor = row.dailyQuest;
        Game.Wait(10);
        Assert.Same(successor, row.dailyQuest);
    }

    /// <summary>
    /// Starting from level 20, only quests bound to another place move the player: the ChapterLevel
    /// quest to island 1, the ChapterWin quest to level 19, while the Special quest stays at 20.
    /// </summary>
    [Theory]
    [InlineData(ConditionType.Win, 2, Level)]
    [InlineData(ConditionType.ChapterLevel, 1, 1)]
    [InlineData(ConditionType.ChapterWin, 2, 19)]
    [InlineData(ConditionType.Special, 2, 20)]
    public void The_go_button_leads_to_where_the_quest_is_advanced(ConditionType kind, int island, int level)
    {
        TestGame.GiveQuests(kind);
        Player.SetSelectedLevel(20);

        Game.Press(OpenQuests().questItemRenders[0].m_Button);
        Game.Wait(3);

        Assert.Equal((false, island, level), (Game.Shows<QuestLayer>(), Player.GetSelectedIsland(), Player.GetSelectedLevel()));
    }

    QuestLayer OpenQuests() => Game.Open<QuestLayer>(Game.Menu.QuestButton);
}
