/*
 * Draws a merge tile from its data row, and turns the same node into a prize tile when the awards
 * are shown.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Features;

/// <summary>The look of a merge tile: an island thing on its plate, with its number.</summary>
public sealed class TileFace : Node
{
    public const float Width = 128;

    readonly Sprite imgSprite = new();
    readonly Image prize = new Image().Sized(80, 80).At(0, 14);
    readonly Label number = Kit.Text(null, Lettering.Outlined(38), Width - 16);

    public TileFace() => this.Sized(Width, Width).Holding(imgSprite, prize, number);

    /// <summary>
    /// The value must have a row in the game data, as a missing one is not handled here.
    /// </summary>
    public static TileFace Of(int value) => new TileFace().Showing(GameDataMgr.Instance.GetMiniGameDataByNum(value)!);

    /// <summary>
    /// Clears the prize picture, so a face that showed a prize can show a value again.
    /// </summary>
    public TileFace Showing(GMiniGameData row)
    {
        (imgSprite.Picture, prize.Picture) = (GUtils.LoadSprite(row.Pic), null);
        number.Docked(Spot.BottomRight, -8, 4).Show(row.Num);
        return this;
    }

    /// <summary>
    /// The prize's plate replaces the value's picture, and the number now tells the reward's count,
    /// such as +5.
    /// </summary>
    public void ShowPrize(Reward reward)
    {
        imgSprite.Picture = Run.LoadPicture("Merge/PrizeTile");
        prize.Picture = GUtils.LoadSprite(GameDataMgr.Instance.GetItemDataById(reward.ItemId)?.icon);
        number.Style = Lettering.Outlined(30);
        number.Docked(Spot.Bottom, 0, 8).Text = $"+{reward.Count}";
    }
}
