using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

// The prize lists, the draw and the payments.
public sealed partial class VideoReward
{
    GADCoinsData? mADData;
    List<Prize> mPrizes = [];

    /// <summary>Multiplied coins that have been won and wait for their message to be confirmed.</summary>
    int coinsOwed;

    static bool IsFirstPick => GUtils.GetProfileInt(Constant.Prefs.TOADY_FRIST_REWARD_COIN) <= 0;

    /// <summary>Draws by weight and takes the prize off the list; null when nothing with any weight is left.</summary>
    public Prize? RandomGetPrize()
    {
        int roll = Run.Random.Range(0, mPrizes.Sum(prize => prize.Weight));
        foreach (var prize in mPrizes)
        {
            if (roll < prize.Weight)
            {
                mPrizes.Remove(prize);
                return prize;
            }

            roll -= prize.Weight;
        }

        return null;
    }

    public void RewardPrize(Prize prize)
    {
        MgrUser.Instance.Pay(ChangeSource.FreeCoins, prize.Reward);
        if (mTimes >= mMaxTimes)
            return;

        ChooseRow();
        UpdateShowMax();
    }

    /// <summary>A view that has no row of its own is served by the row before.</summary>
    void ChooseRow()
    {
        var rows = GameDataMgr.Instance.ADCoinsDataList;
        mADData = (IsFirstPick ? rows.ElementAtOrDefault(0) : rows.FirstOrDefault(row => row.Times == mTimes + 1)) ?? mADData;
        ListPrizes();
    }

    void ListPrizes()
    {
        if ((IsFirstPick ? mADData?.Firstreward : mADData?.Reward) is { Length: > 0 } list)
            ParseReward(list, mADData!.MultipleReward);
    }

    void ParseReward(string rewardStr, int multipleReward) => mPrizes = [.. rewardStr.Split(';').Select(entry => Prize.Parse(entry, multipleReward))];

    void OfferMultipleAgain()
    {
        if (!PickRewardPrize.isClickedAD)
            PickRewardPrize.ShowOrHideMultipleButton(true);
    }

    void OnMultipleVideoClicked()
    {
        if (PickRewardPrize is not { isClickedAD: false, clickPrize: { } prize })
            return;

        PickRewardPrize.isClickedAD = true;
        CoinMultiple(prize);
    }

    void CoinMultiple(Prize clickPrize)
    {
        PickRewardPrize.Node.Active = false;
        coinsOwed += clickPrize.Count * PickRewardPrize.Multiplier;
        MessageBoxUI.ShowConfirm(LocalizationService.Format("ShareSucTips", coinsOwed), "", "UITextTips", null, _ =>
        {
            if ((Run.FindNamed(MessageParent.HallTopCanvas) ?? Run.FindNamed(MessageParent.LevelTopCanvas)) is { } top)
                CoinFlyUi.FlyChain(top, Vector2.Zero, m_AimCoinTrans.WorldPosition);

            PayMultiple();
        });
    }

    void PayMultiple()
    {
        if (coinsOwed > 0)
            MgrUser.Instance.Pay(ChangeSource.FreeCoins, new Reward(Constant.Item.Coins, coinsOwed));

        coinsOwed = 0;
    }
}
