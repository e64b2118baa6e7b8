/*
 * Builds one dialog and refills it for each message, so the callbacks and parameters it holds
 * belong to the last one shown. Build makes the nodes; FirstRun then registers the component,
 * which lets Self find it, and hides the box. Show fills in texts, callbacks and buttons before it
 * makes the node active. The buttons lead to Answer, which hides the box and calls the callback,
 * if there is one.
 */
namespace Pellomira.Game.Foundation;

/// <summary>The one modal message box. A second message replaces the first; all texts are keys, or finished texts.</summary>
public sealed partial class MessageBoxUI : Component
{
    const string Ok = "UIButtonOK";
    const string Cancel = "UiButtonCancel";
    const float TextWidth = 470;
    const float TallestThinMessage = 100;

    // Seven whole lines of body text; a longer message scrolls, and its bar says so.
    const float ScrolledHeight = 184;
    /// <summary>
    /// Taken off both sides of the scrolled text, which leaves 470 - 2 x 24 = 422 for the words.
    /// </summary>
    const float ScrollBarRoom = 24;

    delegate_OnConfirmCancel? OnConfirmFunc;
    delegate_OnConfirmCancel? OnCancelFunc;
    object[]? inParams;

    public delegate void delegate_OnConfirmCancel(object[]? ps);

    public static MessageBoxUI? Self => Run.Current.Optional<MessageBoxUI>();

    public Label Title { get; private set; } = null!;
    public Label Message { get; private set; } = null!;
    public Label SubMessage { get; private set; } = null!;
    public Label ThinMessage { get; private set; } = null!;
    public Node ThinMssageObj { get; private set; } = null!;
    public ScrollView ScrollObj { get; private set; } = null!;
    public KitButton ConfirmBtn { get; private set; } = null!;
    public KitButton CancelBtn { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;

    public static Node Build()
    {
        var box = new MessageBoxUI();
        var dialog = Kit.Dialog(title: null, box.OnClose,
            box.ThinMssageObj = Kit.Space(TextWidth, TallestThinMessage + 10, box.ThinMessage = Kit.Body(width: TextWidth).Named("ThinMessage")),
            box.ScrollObj = new ScrollView(Axes.Y, box.Message = Kit.Body(width: TextWidth - 2 * ScrollBarRoom).Named("Message")).Sized(TextWidth, ScrolledHeight),
            box.SubMessage = Kit.Text(null, Lettering.Body with { Size = 18 }).Sized(TextWidth, 0),
            Kit.Row(20,
                box.CancelBtn = Kit.Button(ButtonTone.Second, null, box.OnCancel),
                box.ConfirmBtn = Kit.Button(ButtonTone.Go, null, box.OnConfirm)));
        // The bar needs ScrollObj, which is assigned only while the dialog's arguments are
        // evaluated.
        box.ScrollObj.Add(Kit.ScrollBar(box.ScrollObj, ScrolledHeight).Docked(Spot.Right));
        (box.Title, box.CloseButton) = (dialog.Title, dialog.CloseButton);
        return dialog.Named("MessageBox").With(new TextSetFont(), box);
    }

    public void OnConfirm() => Answer(OnConfirmFunc);

    public void OnCancel() => Answer(OnCancelFunc);

    public void OnClose() => Answer(null);

    public void HideMsgBox() => Node.Active = false;

    protected override void FirstRun()
    {
        Provide(this);
        HideMsgBox();
    }

    void Answer(delegate_OnConfirmCancel? callback)
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        // Hidden before the callback runs, because the callback may show another message in this
        // same box, and hiding afterwards would close that one.
        HideMsgBox();
        callback?.Invoke(inParams);
    }

    void Show(Content content, Choice confirm, Choice? cancel, bool closable)
    {
        // Returns before anything changes, so a box that is already open keeps its message and
        // callbacks.
        if (string.IsNullOrEmpty(content.Message))
            return;

        // Style and text both affect the height measured below, so they are set first.
        Node.Get<TextSetFont>()?.DoWork();
        Message.Say(content.Message);
        ThinMessage.Text = Message.Text;
        // Measured at the scrolled text's width of 422: a height of 99 shows the thin label, 100
        // the scroll view.
        ThinMssageObj.Active = Message.ActualSize.Y < TallestThinMessage;
        ScrollObj.Active = !ThinMssageObj.Active;
        ScrollObj.ScrollTo(default);
        Title.Say(content.Title);
        SubMessage.Active = !string.IsNullOrEmpty(content.SubMessage);
        SubMessage.Say(content.SubMessage ?? "");

        (inParams, OnConfirmFunc, OnCancelFunc) = (content.Parameters, confirm.Callback, cancel?.Callback);
        ConfirmBtn.Label.Say(confirm.Label);
        CancelBtn.Label.Say(cancel?.Label ?? "");
        CancelBtn.Active = cancel is not null;
        CloseButton.Active = closable;
        Node.Active = true;
    }

    sealed record Content(string? Message, string? SubMessage, string Title, object[]? Parameters);

    /// <summary>
    /// A Choice with a null callback still has its button, which only hides the box; a null cancel
    /// Choice hides the button itself.
    /// </summary>
    sealed record Choice(string Label, delegate_OnConfirmCancel? Callback);
}
