/*
 * Builds the dialog that the island chest and the level reward share. A subclass supplies
 * CanCollect and Collect and passes its reward list to ShowRewards, which sets the cells, the
 * chest and the button's text. The confirm button then pays or merely closes, depending on
 * CanCollect at the moment of the click.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Hall;

/// <summary>A chest over the rewards that it holds. It stands open once they can be collected.</summary>
public abstract class TreasureDialog : Component
{
    const float ToastSeconds = 2;

    readonly List<RewardItem> rewardItems = [];
    readonly Row ParentTS = Kit.Row(10);
    readonly Sprite chest = new();
    readonly Node shine = new(Kit.Rays(300), Kit.Twinkles(220, 120));

    /// <summary>
    /// The subclass has no data yet, so whatever depends on CanCollect waits for ShowRewards.
    /// </summary>
    protected TreasureDialog()
    {
        var dialog = Kit.Dialog(title: null, OnCloseButtonClickedEvent,
            Kit.Space(440, 136, shine.At(0, -6), chest.At(0, -62)),
            DescriptionLabel = Kit.Body(),
            Kit.Well(Kit.Space(420, 1), ParentTS),
            ConfirmButton = Kit.Button(ButtonTone.Go, null, OnCollectionButtonEvent, width: 240));
        (Title, CloseButton) = (dialog.Title, dialog.CloseButton);

        // Both tracks begin and end at rest, with rotation 0 and scale 1, so the loop repeats
        // without a jerk.
        var wobble = new Clip("Wobble", 2.2f).Looping()
            .Rotation(chest, (0.4f, 0), (0.5f, 5), (0.62f, -5), (0.74f, 3), (0.9f, 0))
            .ScaleY(chest, (0.3f, 1), (0.42f, 0.93f), (0.58f, 1.06f), (0.9f, 1));
        dialog.Popping().Inactive().With(new Animator(wobble) { PlayWhenShown = wobble.Name }, new TextSetFont(), this);
    }

    public Label Title { get; }

    public Label DescriptionLabel { get; }

    public KitButton ConfirmButton { get; }

    public Button CloseButton { get; }

    /// <summary>Whether the rewards have been earned and are still there.</summary>
    protected abstract bool CanCollect { get; }

    protected IReadOnlyList<Reward> Rewards { get; private set; } = [];

    public void OnCollectionButtonEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        // Asked again at the click instead of trusting the button's text. Collect has to leave
        // CanCollect false, or a later click would pay twice.
        if (CanCollect)
        {
            Collect();
            Toast.ShowToast("levelSpecialHint", ToastSeconds);
        }
        Node.Active = false;
    }

    public void OnCloseButtonClickedEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        Node.Active = false;
    }

    /// <summary>Pays the rewards and records that they are gone.</summary>
    protected abstract void Collect();

    protected void ShowRewards(string? rewardList)
    {
        Rewards = Reward.ParseList(rewardList);
        // Cells are only added and then reused. After a list of five, a list of two keeps five
        // cells and hides the last three.
        while (rewardItems.Count < Rewards.Count)
            rewardItems.Add(ParentTS.Add(new RewardItem().Node).Get<RewardItem>()!);
        foreach (var (i, cell) in rewardItems.Index())
        {
            cell.Node.Active = i < Rewards.Count;
            if (cell.Node.Active)
                cell.Show(Rewards[i]);
        }

        // The shine, the open chest and the button's text follow the same test, so the dialog
        // promises a reward only when a click would pay it.
        shine.Active = CanCollect;
        chest.Picture = Run.LoadPicture(CanCollect ? "Hall/ChestOpen" : "Hall/ChestShut");
        ConfirmButton.Label.Say(CanCollect ? "levelSpecialButtonGet" : "levelSpecialButtonOK");
    }
}
