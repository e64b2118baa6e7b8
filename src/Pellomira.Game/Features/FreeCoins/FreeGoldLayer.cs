using Pellomira.Game.Foundation;

namespace Pellomira.Game.Features;

/// <summary>The two ways to coins that cost nothing, side by side: the coin box and the videos. It opens over either scene.</summary>
public sealed class FreeGoldLayer : Component
{
    public const string Template = "Prefebs/" + MessageParent.FreeGoldLayer;

    internal const float HalfWidth = 430;

    public static Node Build()
    {
        var (layer, purse) = (new FreeGoldLayer(), new Purse());
        var videos = new VideoReward(purse.Coin);
        var dialog = Kit.Dialog("FreeCoinsTitle", layer.CloseEvent, Kit.Space(1, 1), Kit.Row(24, new TimeReward().Node, videos.Node));
        videos.PickRewardPrize.Beneath = dialog.Panel;
        return dialog.Popping().Holding(videos.PickRewardPrize.Node, purse.Node).With(new TextSetFont(), layer);
    }

    public void CloseEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        Node.Active = false;
    }

    /// <summary>One half of the panel: a scene under its name, a line of numbers, and the buttons.</summary>
    internal static Node Half(string title, Node scene, Node numbers, Node buttons, params IEnumerable<Node> over) =>
        Kit.Space(HalfWidth, 452,
            scene.At(0, 72),
            Kit.Heading(title, HalfWidth - 130, size: 32).At(0, 216),
            numbers.At(0, -106),
            buttons.At(0, -186)).Holding(over);
}
