using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>One piece of the jigsaw that stands in for a pet until it is won.</summary>
public sealed class PetChips(int itemId, Image image, Node missingMark) : Component
{
    const float PuzzleSize = 240;

    /// <summary>What a piece's picture adds to its longer side for the knobs.</summary>
    const float KnobRoom = 46;

    static readonly Rgba Missing = new(0.7f, 0.7f, 0.7f);

    public int ItemId => itemId;

    public bool IsActive { get; private set; }

    /// <summary>The whole jigsaw on its easel. The pet's chips are its pieces, row by row.</summary>
    public static Node BuildGroup(int petId, int columns)
    {
        int[] chips = GameDataMgr.Instance.GetPetDataById(petId)?.ChipIds() ?? [];
        var cell = new Vector2(PuzzleSize / columns, PuzzleSize * columns / chips.Length);
        float side = Math.Max(cell.X, cell.Y) + KnobRoom;
        return new Node(new Sprite("Pets/Easel"), new Grid(columns, cell, chips.Select(chip =>
        {
            var image = new Image(GUtils.LoadSprite(chip)).Sized(side, side);
            var mark = new Sprite("Pets/Missing");
            return new Node(image, mark).With(new PetChips(chip, image, mark));
        })));
    }

    public void RefreshState()
    {
        IsActive = MgrUser.Instance.GetItemNum(ItemId) > 0;
        image.Tint = IsActive ? Rgba.White : Missing;

        // The grey alone is too faint, so a missing piece also sinks into the board and bears a mark.
        image.Alpha = IsActive ? 1 : 0.45f;
        missingMark.Active = !IsActive;
    }

    protected override void Shown() => RefreshState();
}
