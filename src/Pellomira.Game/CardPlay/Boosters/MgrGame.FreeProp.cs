using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

// As play begins, one booster may be offered free for a video.
public sealed partial class MgrGame
{
    /// <summary>The item ids of the level's booster slots, in order.</summary>
    public List<int> BoosterSlots => ItemIds(m_LevelData.ItemList);

    public void GetWatchAdFreeData()
    {
        // Play may be entered more than once as a level starts; the first offer stands.
        if (m_FreeAdItemId > 0 || Run.Random.Range(1, 101) >= m_LevelData.FreeItemProbability)
            return;

        AdSdkManager.Instance.GetAbtConfig(AdPlacement.FreeItem);
        var candidates = ItemIds(m_LevelData.FreeItemList);
        foreach (int chosen in BoosterSlots.Where((_, slot) => GameData.Instance.LevelPropStatus.ElementAtOrDefault(slot)))
            candidates.Remove(chosen);
        if (DailyAdLimit.FreeItem.IsUsedUp || candidates.Count == 0)
            return;

        // Each has the same whole number of chances in a hundred, and the first has the remainder too.
        int position = (Run.Random.Range(1, 101) - 1) / Math.Max(1, 100 / candidates.Count);
        m_FreeAdItemId = candidates.ElementAtOrDefault(position) is > 0 and var drawn ? drawn : candidates[0];
        m_FreeAdPropIdx = GameUiMgr.ButtonIndexOf(m_FreeAdItemId);
        WatchAdFreePropProcess();
    }

    static List<int> ItemIds(string? cell) => string.IsNullOrEmpty(cell) ? [] : GUtils.SplitStringConnectByCommaToIntList(cell);

    /// <summary>An item that has no button in this level is not offered.</summary>
    void WatchAdFreePropProcess() => GameUiMgr.Instance?.freeAdProps.ElementAtOrDefault(m_FreeAdPropIdx)?.ActiveTipsAndSeclect(true);
}
