namespace Pellomira.Game.Foundation;

/// <summary>One row of the reward pop-up. Item 0 shows the picture <paramref name="iconName"/> instead of an item's.</summary>
public sealed record CongratulationModel(int itemId, int itemCount, string? iconName = null);

/// <summary>A window that takes over again when the reward pop-up inside it is confirmed.</summary>
public interface IRewardWindow
{
    void OnRewardConfirmed();
}

public enum RewardType
{
    ClosesItself = 0,
    ClosesItsWindow = 1,
}

/// <summary>Tells the player what was received. Each window that pays rewards holds a copy as its direct child.</summary>
public sealed class CongratulationLayer : Component
{
    const int CellsInARow = 5;

    readonly RewardType rewardType;
    readonly Grid mContent = new(CellsInARow, CongratulationItem.CellSize);

    /// <summary>Builds the hidden pop-up; add its <see cref="Component.Node"/> to the window.</summary>
    public CongratulationLayer(RewardType rewardType)
    {
        this.rewardType = rewardType;
        var dialog = Kit.Dialog("RewardTitle", onClose: null,
            Kit.Heading("RewardHeading"),
            Kit.Well(Kit.Space(400, 1), mContent, new Node(Kit.Twinkles(380, 130)).Filling()),
            ConfirmButton = Kit.Button(ButtonTone.Go, "UIButtonOK", OnConfirmButtonEvent));
        dialog.Insert(1, Kit.Glory(2.6f, 0.55f));
        dialog.Popping().Named("CongratulationLayer").Inactive().With(this);
    }

    public List<CongratulationModel> dataList { get; set; } = [];

    public Button ConfirmButton { get; }

    public void Show(params IEnumerable<CongratulationModel> rewards)
    {
        dataList = [.. rewards];
        SetLayout();
        Node.Active = true;
    }

    public void SetLayout()
    {
        if (dataList.Count == 0)
            return;
        while (mContent.Children.Count < dataList.Count)
            mContent.Add(new CongratulationItem().Node);

        foreach (var (i, cell) in mContent.Children.Index())
        {
            var row = dataList.ElementAtOrDefault(i);
            var icon = row is null ? null : IconOf(row);
            cell.Active = icon is not null;
            if (icon is not null)
                cell.Get<CongratulationItem>()!.UpdateImage(icon, row!.itemCount, isNoAd: row.itemId is Constant.Item.AdRemoval or Constant.Item.AdRemovalForEver);
        }
    }

    public void OnConfirmButtonEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        Node.Active = false;
        if (rewardType == RewardType.ClosesItsWindow)
            Node.Parent!.Active = false;
        else
            Node.FindInParents<IRewardWindow>()?.OnRewardConfirmed();
    }

    static Picture? IconOf(CongratulationModel row) =>
        row.itemId != 0 ? GUtils.LoadSprite($"{row.itemId}") : string.IsNullOrEmpty(row.iconName) ? null : GUtils.LoadSprite(row.iconName);
}
