using Pellomira.Platform;

namespace Pellomira.Game.Foundation;

/// <summary>The root of the message box and the toast, which lives for the whole run, and the prompt for when coins run short.</summary>
public sealed class MessageParent : Component
{
    public const string LevelTopCanvas = "uiTopCanvas";
    public const string HallTopCanvas = "TopUI";
    public const string StoreLayer = "StoreLayer";
    public const string FreeGoldLayer = "FreeGoldLayer";

    public static MessageParent? Instance => Run.Current.Optional<MessageParent>();

    public static Node Build() => new Canvas(MessageBoxUI.Build(), Toast.Build()).Sorted(Layer.Message).With(new MessageParent());

    public void TipUserBuyCoin()
    {
        if (Run.Get<Settings>().Edition == VersionTp.CN)
        {
            MessageBoxUI.ShowConfirmWithClose("GetGoldTips1", "", "UITextTips", null, _ => ShowCoinLayer(FreeGoldLayer), "GetGoldTips3");
            return;
        }

        MessageBoxUI.ShowConfirmCancelWithClose(
            "GetGoldTips1", "", "UITextTips", null, _ => ShowCoinLayer(StoreLayer), _ => ShowCoinLayer(FreeGoldLayer), "GetGoldTips2", "GetGoldTips3");
    }

    /// <summary>Opens the panel of that name over the scene, reusing the copy that an earlier call made.</summary>
    public void ShowCoinLayer(string ObjectName)
    {
        var parent = Run.FindNamed(LevelTopCanvas) ?? Run.FindNamed(HallTopCanvas) ?? Run.Scene;
        if ((parent.Child(ObjectName) ?? GUtils.LoadTemplate(ObjectName)?.Invoke().Named(ObjectName)) is { } panel)
            parent.Add(panel).Active = true;
    }

    protected override void Created() => Provide(this);

    protected override void FirstRun() => Node.OutliveScene();
}
