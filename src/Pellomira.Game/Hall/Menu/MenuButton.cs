using Pellomira.Game.Foundation;

namespace Pellomira.Game.Hall;

/// <summary>A medallion of the hall's menu with its name on a plank. Its red dot and its countdown are hidden at first.</summary>
public sealed class MenuButton : BouncyButton
{
    readonly (string Medallion, string Icon, string Key) look;

    public MenuButton(string medallion, string icon, string key, Action? onClick = null) : base(onClick, new(96, 100))
    {
        look = (medallion, icon, key);
        var plank = Kit.Plank(key, maxWidth: 108, wraps: true);
        Caption = plank.Label;
        Face.Holding(
            new Sprite($"Kit/Medallion/{medallion}"),
            new Sprite($"Hall/Menu/{icon}").Named("Image"),
            plank.At(0, -41),
            Countdown = Kit.Countdown().At(0, -68).Inactive(),
            Flag = Kit.RedDot().Named("flag").At(31, 30).Inactive());
    }

    public Label Caption { get; }

    public Node Flag { get; }

    public Pill Countdown { get; }

    /// <summary>One that looks the same and does nothing.</summary>
    public MenuButton Copy() => new(look.Medallion, look.Icon, look.Key) { BlocksPointer = false };
}
