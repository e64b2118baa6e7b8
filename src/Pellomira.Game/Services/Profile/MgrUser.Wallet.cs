using Pellomira.Game.Foundation;

namespace Pellomira.Game.Services;

// Coins and items.
public sealed partial class MgrUser
{
    public int GetCoinNum() => User.CoinNum;

    public void SetCoinNum(int newValue)
    {
        Run.Current.Events.Post(new UserCoinChangeEvent());
        User.CoinNum = newValue;
        Run.Current.Optional<ICoinDisplay>()?.UpdateCoin(newValue);
        SaveGameData();

        // A level changes the balance at almost every move; the server hears of it once the level is over.
        if (Run.Current.Optional<ILevelState>() is null or { m_GameState: GameData.ExitGameStatus })
            UploadValue("mCoinNum", User.CoinNum);
    }

    /// <summary>Gains or spends coins. False, with nothing changed, when there are too few to spend.</summary>
    public bool AddCoinNum(int value)
    {
        if (value < 0 && (long)User.CoinNum + value < 0)
            return false;

        // Stored ahead of the event, so that its listeners see the new balance.
        User.CoinNum = CappedSum(User.CoinNum, value);
        SetCoinNum(User.CoinNum);
        return true;
    }

    /// <summary>Allocates nothing, so that a button may ask in every frame.</summary>
    public int GetItemNum(int item)
    {
        foreach (var entry in User.ItemInfos)
        {
            if (entry.ID == item)
                return entry.Count;
        }

        return 0;
    }

    public void SetItemNum(int item, int numValue)
    {
        if (User.ItemInfos.Find(entry => entry.ID == item)?.Count > numValue)
            AddPropVitality();

        var stock = FindOrAdd(User.ItemInfos, entry => entry.ID == item, new() { ID = item });
        stock.Count = numValue;
        UploadEntry(nameof(User.ItemInfos), item, stock);
        SaveGameData();
    }

    /// <summary>Gains or uses up items.</summary>
    public void AddItemNum(int item, int count) => SetItemNum(item, CappedSum(GetItemNum(item), count));

    /// <summary>Gives the player a reward, be it coins or items.</summary>
    public void Pay(Reward reward)
    {
        if (reward.IsCoins)
            AddCoinNum(reward.Count);
        else
            AddItemNum(reward.ItemId, reward.Count);
    }

    /// <summary>Gives the player rewards in the hall, and reports each.</summary>
    public void Pay(ChangeSource source, params IEnumerable<Reward> rewards)
    {
        foreach (var reward in rewards)
        {
            Pay(reward);
            Report.RewardGained(source, reward);
        }
    }

    public void Pay(IEnumerable<Reward> rewards)
    {
        foreach (var reward in rewards)
            Pay(reward);
    }

    static int CappedSum(int held, int change) => int.CreateSaturating((long)held + change);
}
