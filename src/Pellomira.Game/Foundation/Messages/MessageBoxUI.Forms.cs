/*
 * Turns each kind of message into one call to Show; the forms differ in whether they pass a cancel
 * choice and whether the box is closable. A form returns at once, while the box is still open, and
 * the answer comes later through the callback of the button pressed. The array ps goes to that
 * callback and fills no placeholder in the texts.
 */
namespace Pellomira.Game.Foundation;

// Each form does nothing for an empty message, or before the message root exists.
public sealed partial class MessageBoxUI
{
    /// <summary>The everyday notice: one message and an OK button.</summary>
    public static void ShowNotice(string message, string title = "UITextTips") => ShowConfirm(message, "", title, null, null);

    public static void ShowConfirm(string? message, string? submessage, string title, object[]? ps, delegate_OnConfirmCancel? onConfirm) =>
        Self?.Show(new(message, submessage, title, ps), new(Ok, onConfirm), null, closable: false);

    /// <summary>
    /// The close button hides the box without calling onConfirm, so the caller gets no word of it.
    /// </summary>
    public static void ShowConfirmWithClose(
        string? message, string? submessage, string title, object[]? ps, delegate_OnConfirmCancel? onConfirm, string confirm) =>
        Self?.Show(new(message, submessage, title, ps), new(confirm, onConfirm), null, closable: true);

    public static void ShowConfirmCancel(
        string? message, string? submessage, string title, object[]? ps, delegate_OnConfirmCancel? onConfirm, delegate_OnConfirmCancel? onCancel) =>
        ShowConfirmCancelEx(message, submessage, title, ps, onConfirm, onCancel, Ok, Cancel);

    public static void ShowConfirmCancelEx(
        string? message, string? submessage, string title, object[]? ps,
        delegate_OnConfirmCancel? onConfirm, delegate_OnConfirmCancel? onCancel, string confirm, string cancel) =>
        Self?.Show(new(message, submessage, title, ps), new(confirm, onConfirm), new(cancel, onCancel), closable: false);

    /// <summary>
    /// Closing calls neither callback, which leaves a third way out: TipUserBuyCoin uses confirm
    /// and cancel for two offers.
    /// </summary>
    public static void ShowConfirmCancelWithClose(
        string? message, string? submessage, string title, object[]? ps,
        delegate_OnConfirmCancel? onConfirm, delegate_OnConfirmCancel? onCancel, string confirm, string cancel) =>
        Self?.Show(new(message, submessage, title, ps), new(confirm, onConfirm), new(cancel, onCancel), closable: true);
}
