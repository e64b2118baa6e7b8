/*
 * Builds one reward tile, which SetContent fills and shows in one go; the window hides its tiles
 * beforehand, so a kind of reward that the tier lacks leaves no tile behind.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Shop;

/// <summary>One reward of a first-purchase tier.</summary>
public sealed class FirstRechangeItem : Component
{
    readonly Image m_Icon = new();
    readonly Label m_Num;

    public FirstRechangeItem(int place, TileColour colour, float iconSize, float textSize)
    {
        m_Num = Kit.Text(null, Lettering.Outlined(textSize) with { Wrap = true }).Sized(164, 60);
        ShopKit.Tile(colour, 180, 214, ShopKit.Showcase(m_Icon, iconSize, place).At(0, 30), m_Num.At(0, -68)).DealtIn(place).With(this);
    }

    public void SetContent(Picture sprite, string text) => (m_Icon.Picture, m_Num.Text, Node.Active) = (sprite, text, true);
}
