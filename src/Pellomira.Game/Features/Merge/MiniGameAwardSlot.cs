/*
 * Draws one line of the prize list and lights it up when told to. Show fills the line from a data
 * row and makes it pale again, so a slot can be reused; Light then works once until the next Show.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Features;

/// <summary>A line of the list of prizes: a tile and what it pays. It is pale until that tile has been made.</summary>
public sealed class MiniGameAwardSlot : Node
{
    const float Unlit = 127 / 255f;

    static readonly TextStyle Amount = Lettering.Plain(28) with { Weight = FontWeight.Black, Fill = Rgba.Hex(0xCB7A03) };

    readonly TileFace eIcon = new();
    readonly Label awardNum = Kit.Text(null, Amount, 88);
    readonly Image awardIcon = new();

    public MiniGameAwardSlot() =>
        this.Sized(210, 60).Holding(eIcon.Scaled(0.45f).At(-72, 0), awardNum.At(8, 0), awardIcon.Sized(48, 48).At(78, 0));

    public bool IsLit { get; private set; }

    public void Show(GMiniGameData row)
    {
        eIcon.Showing(row);
        // Type 0 has one fixed prize, so its Award must be present and its count is shown, such as
        // =50. For the other types the prize is not yet drawn, hence the question mark and the
        // row's own picture.
        Reward? sure = row.AwardShowType == 0 ? Reward.Parse(row.Award!) : null;
        awardNum.Text = sure is null ? "= ?" : $"={sure.Value.Count}";
        awardIcon.Picture = GUtils.LoadSprite(sure is null ? row.AwardShow : GameDataMgr.Instance.GetItemDataById(sure.Value.ItemId)?.icon);
        (IsLit, Alpha) = (false, Unlit);
    }

    public void Light()
    {
        // A tile of the same value may be made again, and the line should not bump each time.
        if (IsLit)
            return;
        (IsLit, Alpha) = (true, 1);
        this.Bump();
    }
}
