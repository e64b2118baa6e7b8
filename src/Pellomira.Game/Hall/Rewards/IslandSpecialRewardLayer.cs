/*
 * Fills the shared treasure dialog with an island's chapter reward and, on collection, pays it,
 * hides the chest button and records the payment. InitChapterRewardLayer has to run before
 * anything asks CanCollect, which reads the island set there.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Hall;

/// <summary>The chest that an island pays once, when its last level has been passed. Each opening has a dialog of its own.</summary>
public sealed class IslandSpecialRewardLayer : TreasureDialog
{
    GIslandData m_ChapterData = null!;
    Node m_ChapterRewardBtnObj = null!;

    protected override bool CanCollect => IsTreasureWaiting(m_ChapterData);

    /// <summary>
    /// The last level must lie beyond the island: with maxLevelId 20, a last level of 20 is not
    /// enough and 21 is.
    /// </summary>
    public static bool IsTreasureWaiting(GIslandData island) =>
        !MgrUser.Instance.GetChapterSpecialRewardStatus(island.Id) && island.maxLevelId < MgrUser.Instance.GetLastLeve();

    public void InitChapterRewardLayer(GIslandData island, Node chestButton)
    {
        (m_ChapterData, m_ChapterRewardBtnObj) = (island, chestButton);
        Title.Say("ChapterReward");
        DescriptionLabel.Say(CanCollect ? "levelSpecialTips2" : "ChapterRewardTips");
        ShowRewards(island.ChapterReward);
    }

    protected override void Hidden() => Node.Destroy();

    protected override void Collect()
    {
        var player = MgrUser.Instance;
        player.Pay(Rewards);
        m_ChapterRewardBtnObj.Active = false;
        // Must come before the status is recorded below: when this is the first island's own
        // chest, its flag is still false here, which lets the hand point at the second island.
        if (!player.GetChapterSpecialRewardStatus(IslandSelection.FirstIsland) && IslandSelection.IsFirstIslandWon)
            Run.Find<IslandSelection>()?.PointAtSecondIsland();
        player.SetChapterSpecialRewardStatus(m_ChapterData.Id, true);
    }
}
