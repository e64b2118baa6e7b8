/*
 * Shows one reward as a picture and a number, and posts an event with the item's data when
 * clicked. TreasureDialog keeps these cells and calls Show again for each new list.
 */
using System.Globalization;
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Hall;

/// <summary>An item over its count. A click tells what the item is.</summary>
public sealed class RewardItem : Component
{
    public RewardItem() => Kit.Pressable(ShowDetail, 112, 124,
        ItemLogo = new Image().Sized(88, 88).At(0, 16),
        CountText = Kit.Number(26, 108).At(0, -46))
        .With(this);

    public Image ItemLogo { get; }

    public Label CountText { get; }

    /// <summary>
    /// While this is null, a click only plays its sound.
    /// </summary>
    public GItemData? ItemData { get; set; }

    public int Count { get; set; }

    public void Show(Reward reward)
    {
        (ItemData, Count) = (GameDataMgr.Instance.GetItemDataById(reward.ItemId), reward.Count);
        RefreshItem();
    }

    public void RefreshItem()
    {
        // Without a sprite for the item, the picture that is already there stays.
        ItemLogo.Picture = GUtils.LoadSprite(ItemData?.icon) ?? ItemLogo.Picture;
        CountText.Text = Count.ToString(CultureInfo.InvariantCulture);
    }

    void ShowDetail()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        if (ItemData is not null)
            Post(new ShowItemInfoEvent(ItemData, isCanPurchase: false));
    }
}
