/*
 * Shows the prizes won in the merge game, counts their numbers up one after another and pays them
 * on request. InitAWard rebuilds the row from the game's award list and starts Count, which sets
 * canGet at its end; until then onClickGetAward does nothing but play its sound. AwardNum and
 * Awards share their indexes, so the list must keep its order while the dialog is open.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>Counts up what the tiles have turned into, and pays it.</summary>
public sealed class MiniGameAwardUi : Component
{
    const float FirstCountDelay = 0.5f;
    const float CountSeconds = 0.4f;
    const int FewestCounts = 2;

    readonly MiniGameMgr game;
    readonly Row AwardTrans = Kit.Row(12);
    readonly List<GameResultItem> AwardNum = [];

    public MiniGameAwardUi(MiniGameMgr game)
    {
        this.game = game;
        // There is no close action, so the prizes are left through the button that pays them.
        var dialog = Kit.Dialog("RewardTitle", onClose: null,
            Kit.Space(460, 150, Kit.Rays(300), new Image("Merge/Haul").Bobbing(height: 3, pace: 3), Kit.Twinkles(300, 130)),
            Kit.Well(Kit.Space(400, 1), AwardTrans),
            Kit.Button(ButtonTone.Go, "levelSpecialButtonGet", onClickGetAward, width: 260));
        dialog.Trim.Add(HudArt.Princess().At(Spot.BottomLeft, -105, -28));
        dialog.Veil.Colour = Palette.Veil.Faded(0.6f);
        dialog.Holding(Bursts.ConfettiRain().At(Spot.Top, 0, 30)).Popping().With(this);
    }

    /// <summary>Set when the numbers have been counted.</summary>
    public bool canGet { get; private set; }

    List<MiniGameAward> Awards => game.m_MiniGameAwardList;

    public void InitAWard()
    {
        canGet = false;
        AwardTrans.DestroyChildren();
        AwardNum.Clear();
        foreach (var (slot, award) in Awards.Index())
        {
            // Added before the button is built, because the button takes its number node from
            // AwardNum[slot].
            AwardNum.Add(new GameResultItem(Lettering.Outlined(32)) { IsGold = award.Reward.IsCoins });
            AwardTrans.Add(Kit.Pressable(() => onShowItemInfo(slot), 120, 128,
                new Image(GUtils.LoadSprite(ItemOf(slot).icon)).Sized(88, 88).At(0, 20),
                AwardNum[slot].Node.At(0, -46)));
        }
        StartRoutine(Count());
    }

    public void onClickGetAward()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        if (!canGet)
            return;

        // The copy keeps the rewards at hand for the reports below, whatever leaving the game does
        // to the list.
        Reward[] rewards = [.. Awards.Select(award => award.Reward)];
        MgrUser.Instance.Pay(rewards);
        game.exitMiniGame();
        game.EndGameCloseUiProcess();

        // The reports have room for the coins and for one item.
        foreach (var reward in rewards.Where(each => each.IsCoins).Concat(rewards.Where(each => !each.IsCoins).TakeLast(1)))
            Report.RewardGained(ChangeSource.MiniGame, reward);
    }

    public void onShowItemInfo(int slot)
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        Post(new ShowItemInfoEvent(ItemOf(slot), isCanPurchase: false));
    }

    /// <summary>
    /// Slot must lie within Awards, and its item must exist in the data, as the callers use the
    /// result without a test.
    /// </summary>
    GItemData ItemOf(int slot) => GameDataMgr.Instance.GetItemDataById(Awards[slot].itemId)!;

    IEnumerable<Wait> Count()
    {
        yield return Wait.Seconds(FirstCountDelay);
        // At least two rounds are run, so a single prize takes 0.5 + 2 * 0.4 = 1.3 seconds and
        // three take 1.7.
        for (int slot = 0; slot < Math.Max(FewestCounts, Awards.Count); slot++)
        {
            // In a round without a prize the item is null, and then the right side is not
            // evaluated either, so Awards[slot] can't run past the end.
            AwardNum.ElementAtOrDefault(slot)?.ResultValue = Awards[slot].Num;
            yield return Wait.Seconds(CountSeconds);
        }
        canGet = true;
    }
}
