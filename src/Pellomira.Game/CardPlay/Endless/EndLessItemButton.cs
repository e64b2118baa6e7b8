using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>A prize of endless mode; a click opens its detail.</summary>
public sealed class EndLessItemButton : Component
{
    /// <param name="num">The count for its badge, or null for no badge.</param>
    public EndLessItemButton(GItemData item, int? num = null)
    {
        (ItemData, this.num) = (item, num);
        var badge = Kit.Badge().At(32, -32);
        (badge.Text, badge.Active) = ($"{num}", num is not null);
        Kit.Pressable(ShowItemInfoEvent, 80, 80, Kit.Slot(new Image(GUtils.LoadSprite(item.icon)), 80), badge).With(this);
    }

    public GItemData ItemData { get; }

    public int? num { get; }

    void ShowItemInfoEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        Post(new ShowItemInfoEvent(ItemData, isCanPurchase: false));
    }
}
