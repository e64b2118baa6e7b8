using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>The pieces that the bars and the level's panels have in common.</summary>
public static class HudArt
{
    const float StarSize = 104;

    /// <summary>The tint of a counter that is going up.</summary>
    public static Rgba Gain => Palette.Leaf.Light;

    public static Rgba Alarm => Palette.Coral.Light;

    /// <summary>The dark wooden trough behind a counter.</summary>
    public static Image Plate(float width) => new Image("Hud/Plate").Sized(width + 10, 58);

    public static Label Counter(float width) => Kit.Text(null, Lettering.Outlined(25) with { OutlineWidth = 1.5f }, width);

    public static Node Star(bool won, float size) =>
        Kit.Space(size, size, new Sprite(won ? "Kit/StarWon" : "Kit/StarEmpty").Scaled(size / StarSize));

    /// <summary>The light behind a star that has been won.</summary>
    public static Node StarHalo() => new(new Sprite("Effects/Glow").Tinted(Palette.Gold.Light).Scaled(0.9f), Kit.Rays(110), Kit.Twinkles(70, 60));

    /// <summary>One line of a result: what it is for on the left, and its number on the right.</summary>
    public static Row Tally(string icon, string key, GameResultItem number, float size = 22) => Kit.Row(8,
        new Image(icon).Sized(38, size * 1.5f),
        Kit.Text(key, Lettering.Plain(size) with { Align = TextAlign.Left }).Sized(230, size * 1.4f),
        number.Node);

    /// <summary>The island's princess, breathing, to stand beside a dialog.</summary>
    public static Node Princess() => new Image("Kit/Princess").Pivoted(Spot.Bottom).EveryFrame(static figure =>
    {
        float breath = (float)Math.Sin(figure.Run.Time * 2.6);
        figure.Scaled(1.28f - 0.008f * breath, 1.28f + 0.016f * breath).Turned(1.2f * (float)Math.Sin(figure.Run.Time * 1.3));
    });

    /// <summary>Swells the node and lets it settle, to draw the eye to a change.</summary>
    public static void Bump(this Node node, float scale = 1.25f)
    {
        node.StopTweens();
        node.Scaled(scale).ScaleTo(1, 0.3f, Ease.OutBack);
    }

    /// <summary>Floats the node up and down about its parent's centre.</summary>
    public static T Bobbing<T>(this T node, float height = 5, float pace = 4) where T : Node =>
        node.EveryFrame(_ => node.Y = height * (float)Math.Sin(node.Run.Time * pace));
}
