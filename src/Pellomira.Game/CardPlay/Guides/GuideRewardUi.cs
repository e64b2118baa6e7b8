/*
 * Presents the item a guide awards, flies its icon to the matching hud button and pays it only at
 * the end. InitGuideReward picks the target and starts timed tweens; the last of them calls
 * AnimatonDone, which adds the item and marks the guide done. When the row has ForceClick 1, the
 * veil of ItemGuideUi goes up first, and AnimatonDone must either hand over to SetGuide or call
 * Hide, or the veil would stay.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

/// <summary>A guide's gift: it shows in the middle of the table, then flies to its button.</summary>
public sealed class GuideRewardUi : Component
{
    const float ShowSeconds = 1;
    const float FlightSeconds = 0.3f;

    readonly Image Icon = new Image().Sized(170, 170);
    readonly Node fanfare = new(Kit.Rays(520), Bursts.Stars(150), Kit.Heading("GuideGift", maxWidth: 700, size: 50).At(0, 160));

    public GuideRewardUi() => new Node(fanfare, Icon).Inactive().With(this);

    public void InitGuideReward(GGuideData row)
    {
        var hud = GameUiMgr.Instance!;
        // One item is paid, the first in the list: "7,8" gives 7.
        int guideItemId = GUtils.SplitStringConnectByCommaToIntArray(row.Reward!)[0];
        var guideAimTrans = guideItemId == Constant.Item.Volcano ? hud.VolcanoButton.Node : hud.SlotOf(guideItemId)?.Node ?? hud.WildButton.Node;
        if (row.ForceClick == 1)
            hud.m_ItemGuideUi.ShowUi();

        Node.Active = true;
        Icon.Picture = GUtils.LoadSprite(GameDataMgr.Instance.GetItemDataById(guideItemId)?.icon);
        Node.Bump(0.2f);
        fanfare.FadeTo(0, FlightSeconds).Delay(ShowSeconds);
        After(ShowSeconds, () => Icon.MoveToWorld(guideAimTrans.WorldPosition, FlightSeconds));
        // The shrink waits out the flight: the icon stands until 1 s, arrives at 1.3 s, and is
        // small and paid at 1.6 s.
        Icon.ScaleTo(0.3f, FlightSeconds).Delay(ShowSeconds + FlightSeconds).Then(() => AnimatonDone(row, guideItemId, guideAimTrans));
    }

    void AnimatonDone(GGuideData row, int guideItemId, Node guideAimTrans)
    {
        var (game, hud) = (MgrGame.Current, GameUiMgr.Instance!);
        game.PetSkillStatusProcess();
        game.m_IsShowGameGuide = Node.Active = false;
        MgrUser.Instance.AddItemNum(guideItemId, 1);
        hud.SlotOf(guideItemId)?.mIsNeedRefresh = true;
        MgrUser.Instance.SetGuideStatus(row.Id, true);

        // A player who chose this booster in the hall knows it, and keeps the gift for later.
        if (row.ForceClick == 1 && hud.SlotOf(guideItemId) is not { IsUsed: true })
            hud.m_ItemGuideUi.SetGuide(guideItemId, guideAimTrans);
        else if (row.ForceClick == 1)
            hud.m_ItemGuideUi.Hide();
    }
}
