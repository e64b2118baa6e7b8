/*
 * Puts a question in front of a coin purchase. Ask fills in the item and shows the dialog, and
 * both buttons end in Answer, which runs the purchase only on a yes. Whether to ask at all is
 * decided by ItemInfoLayer, which reads IsNeedHint before it calls Ask.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Hall;

/// <summary>Asks before coins are spent on an item, until the player switches the question off for this run.</summary>
public sealed class ItemConfirmHint : Component
{
    readonly Action ConfirmEvent;
    readonly Label question = Kit.Body();
    readonly Image icon = new();

    public ItemConfirmHint(Action onConfirm)
    {
        ConfirmEvent = onConfirm;
        Kit.Dialog("ItemConfirmTitle", onClose: null,
            Kit.Slot(icon, 104),
            question,
            Kit.Well(Kit.Row(16, CheckButton, Kit.Text("ItemConfirmNeverAsk", Lettering.Plain(20), 300))),
            Kit.Row(20,
                Kit.Button(ButtonTone.Second, "UiButtonCancel", CancelButtonClickEvent),
                Kit.Button(ButtonTone.Go, "ItemConfirmBuy", ConfirmButtonClickEvent)))
            .Popping().Named("ConfirmHint").Inactive().With(this);
    }

    public Toggle CheckButton { get; } = Kit.Switch();

    public void Ask(GItemData item)
    {
        icon.Picture = GUtils.LoadSprite(item.icon);
        question.Say("ItemConfirmQuestion", LocalizationService.Format(item.name ?? ""), item.price);
        Node.Active = true;
    }

    public void ConfirmButtonClickEvent() => Answer(ConfirmEvent);

    public void CancelButtonClickEvent() => Answer(null);

    /// <summary>
    /// A null action means cancel. The switch counts with either answer, so a player can refuse the
    /// item and still turn the question off; leaving it off does not turn the question back on.
    /// </summary>
    void Answer(Action? buy)
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        buy?.Invoke();
        if (CheckButton.IsOn)
            GameData.Instance.IsNeedHint = false;
        Node.Active = false;
    }
}
