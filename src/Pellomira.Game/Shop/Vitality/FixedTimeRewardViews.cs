/*
 * Draws a tier's coin amount and up to two items. The base constructor builds all the nodes from a
 * count and two sizes, which is all that the subclasses supply, and SetItem fills them later, as
 * often as the tier changes.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Shop;

/// <summary>A tier's coins, and its items side by side below them.</summary>
abstract class FixedTimeRewardView : Component
{
    readonly Image m_Icon = new();
    readonly Label m_Count = Kit.Number(26, 130);
    readonly (Image Icon, Label Text)[] props;

    protected FixedTimeRewardView(int items, float coinSize, float itemSize = 0)
    {
        // Built into an array at once, so that the images placed in the row below are the same
        // ones that SetItem fills; a lazy query would make new ones on each pass.
        props = [.. Enumerable.Range(0, items).Select(_ => (new Image().Sized(itemSize, itemSize), Kit.Number(21, 60)))];
        Kit.Column(6,
            Kit.Space(coinSize, coinSize * 0.8f + 20, m_Icon.Sized(coinSize, coinSize).At(0, 12), m_Count.Docked(Spot.Bottom, 0, -4)),
            Kit.Row(0, props.Select(prop => Kit.Space(itemSize + 4, itemSize + 18, prop.Icon.At(0, 9), prop.Text.At(Spot.Bottom, 0, 8)))))
            .With(this);
    }

    public void SetItem(string iconName, FixesTimePackage tier)
    {
        m_Icon.ShowSprite(iconName);
        m_Count.Show(tier.coinAmount);
        // Zip stops at the shorter side, so an item without a slot would be left out silently.
        // FixedTimeRewardItem prevents that by choosing the view by item count.
        foreach (var ((icon, text), line) in props.Zip(tier.propsList))
        {
            icon.ShowItem(line.name);
            text.ShowTimes(line.amount);
        }
    }
}

sealed class FixedTimeRewardCoin() : FixedTimeRewardView(items: 0, coinSize: 126);

sealed class FixedTimeRewardSingleProp() : FixedTimeRewardView(items: 1, coinSize: 92, itemSize: 68);

sealed class FixedTimeRewardMultipleProp() : FixedTimeRewardView(items: 2, coinSize: 92, itemSize: 64);
