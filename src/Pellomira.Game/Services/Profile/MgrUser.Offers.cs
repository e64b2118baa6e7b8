namespace Pellomira.Game.Services;

// Timed offers, purchases and freedom from ads.
public sealed partial class MgrUser
{
    public const int AdFreeForEver = -1;

    /// <summary>The days without interstitials, or <see cref="AdFreeForEver"/>.</summary>
    public int NonoScreenADTimes
    {
        get => User.noScreenADTimes;
        set
        {
            User.noScreenADTimes = value;
            SaveGameData();
        }
    }

    public int NonoADTimes => User.noADTimes;

    public void AddBuyCompleteActivity(string id)
    {
        AddAndSave(User.CompleteBuyActivity, id);
        UploadText(nameof(User.CompleteBuyActivity), id, id);
    }

    public void AddInvalidActivity(string id) => AddAndSave(User.InvalidActivity, id);

    public void AddAutoOpenActivity(string id) => AddAndSave(User.AutoOpenActivity, id);

    /// <summary>True while the offer has NOT been bought.</summary>
    public bool IsBuyCompleteActivityContains(string id) => !User.CompleteBuyActivity.Contains(id);

    /// <summary>True while the offer has NOT run out.</summary>
    public bool IsInvalidActivityContains(string id) => !User.InvalidActivity.Contains(id);

    /// <summary>True while the offer has NOT yet opened by itself.</summary>
    public bool IsAutoOpenActivityContains(string id) => !User.AutoOpenActivity.Contains(id);

    /// <summary>Makes every offer available again. None will open by itself a second time.</summary>
    public void ClearBuyCompleteActivity()
    {
        User.CompleteBuyActivity.Clear();
        ClearAndSave(User.InvalidActivity);
    }

    public void AddPurchaseCount(string pid)
    {
        if (!IsPurchaseByPid(pid))
            AddAndSave(User.PurchaseCount, pid);
    }

    public bool IsPurchaseByPid(string pid) => User.PurchaseCount.Contains(pid);

    public void AddFirstRechangeId(string id)
    {
        if (User.FirstRechangeList.Contains(id))
            return;

        AddAndSave(User.FirstRechangeList, id);
        UploadText(nameof(User.FirstRechangeList), id, id);
    }

    /// <summary>True while the first-purchase offer has NOT been bought.</summary>
    public bool IsFirstRechangeId(string id) => !User.FirstRechangeList.Contains(id);

    public void AddReceiveFirstRechangeId(string id)
    {
        if (User.FirstRechangeList.Contains(id) && !User.ReceiveFirstRechangeList.Contains(id))
            AddAndSave(User.ReceiveFirstRechangeList, id);
    }

    /// <summary>True while the reward of the first-purchase offer has NOT been received.</summary>
    public bool IsReceiveFirstRechangeId(string id) => !User.ReceiveFirstRechangeList.Contains(id);
}
