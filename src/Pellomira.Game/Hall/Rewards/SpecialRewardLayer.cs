/*
 * Fills the shared treasure dialog from a level's row and pays its special awards. CopyData must
 * be set before UpdateAllInfo, as the texts and CanCollect read it.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Hall;

/// <summary>The reward that a level pays once, when it has been won with enough stars.</summary>
public sealed class SpecialRewardLayer : TreasureDialog
{
    public GCopyData CopyData { get; set; } = null!;

    /// <summary>
    /// At least one star is needed even if the row asks for 0, so a level not yet won never pays.
    /// </summary>
    protected override bool CanCollect =>
        MgrUser.Instance.GetStarOfLevel(CopyData.Level) >= Math.Max(1, CopyData.SpecialAwardsStars)
        && !MgrUser.Instance.GetSpecialRewardStatus(CopyData.Level);

    public void UpdateAllInfo()
    {
        RefreshTextInfo();
        ShowRewards(CopyData.SpecialAwards);
    }

    protected override void Collect()
    {
        MgrUser.Instance.Pay(Rewards);
        // Reports the last reward alone; an empty list reports nothing.
        if (Rewards is [.., var last])
            Report.ItemGained(ChangeSource.SpecialReward, last.ItemId, last.Count);
        // MgrGameHall answers this by hiding the bubble over the level.
        Post(new CollectSpecialRewardEvent(CopyData.Level));
        MgrUser.Instance.SetSpecialRewardStatus(CopyData.Level, true);
    }

    void RefreshTextInfo()
    {
        Title.Say(CanCollect ? "levelSpecialTitle2" : "levelSpecialTitle1");
        DescriptionLabel.Say(CanCollect ? "levelSpecialTips2" : "levelSpecialTips1", CopyData.SpecialAwardsStars);
    }
}
