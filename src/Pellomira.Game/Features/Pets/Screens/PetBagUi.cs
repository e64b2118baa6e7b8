/*
 * Builds a scrolling dialog with a row for each pet that has chips, showing its figure, name and
 * numbered chips. A chip looks up its item and stock as it is made, and a click posts an event for
 * the item's details with purchase turned off. Closing destroys the dialog's node.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>Lists every chip of every pet, with the player's stock of it.</summary>
public sealed class PetBagUi : Component
{
    const float Width = 900;

    public static Node Build()
    {
        // Made before the dialog, which needs its Close; With then attaches it, and so gives Close
        // a node to destroy.
        var bag = new PetBagUi();
        var entries = GameDataMgr.Instance.PetDataList.Where(row => row.ChipIds().Length > 0).Select(PetBagItem);
        return Kit.Dialog("PetBagTitle", bag.Close, new ScrollView(Axes.Y, Kit.Column(6, entries)).Sized(Width + 8, 436))
            .Popping().Named("PetBgUi").With(new TextSetFont(), bag);
    }

    /// <summary>
    /// A row with chips must have a Show that is a key of PetFigures.ByName, or the lookup throws.
    /// </summary>
    static Node PetBagItem(GPetData row) => Kit.Space(Width, 103,
        Kit.Backing("Kit/Well", 4),
        PetFigures.ByName[row.Show!]().Scaled(0.44f).At(Spot.BottomLeft, 76, 14),
        Kit.Plank(row.Name).At(Spot.BottomLeft, 76, 16),
        Kit.Row(2, row.ChipIds().Select((chip, k) => new PetBagFragment(chip, k + 1))).Docked(Spot.Left, 146)).Named("PetBagItem");

    void Close() => Node.Destroy();
}

/// <summary>One chip in the bag. A click tells what it is.</summary>
public sealed class PetBagFragment : BouncyButton
{
    /// <summary>
    /// The number is the chip's place in its row, counted from 1. The id must belong to an item,
    /// since the icon is read here.
    /// </summary>
    public PetBagFragment(int chipId, int number) : base(null, new(80, 92))
    {
        itemData = GameDataMgr.Instance.GetItemDataById(chipId)!;
        // A negative count is treated as none: X0, dimmed, on plain paper.
        int stock = Math.Max(0, MgrUser.Instance.GetItemNum(chipId));
        var petIdText = Kit.Text(null, Lettering.Plain(15));
        petIdText.Show(number);
        fragementNumText = Kit.Number(20, 70);
        fragementNumText.Text = FormattableString.Invariant($"X{stock}");
        Face.Holding(
            Kit.Backing(stock > 0 ? "Kit/PaperGold" : "Kit/Paper", 12),
            new Image(GUtils.LoadSprite(itemData.icon)).Sized(72, 72).At(2, 6).Faded(stock > 0 ? 1 : 0.4f),
            petIdText.At(Spot.TopLeft, 11, -14),
            fragementNumText.At(Spot.Bottom, 0, 16));
        Clicked += onClickFragment;
    }

    public GItemData itemData { get; }

    public Label fragementNumText { get; }

    public void onClickFragment()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        Run.Events.Post(new ShowItemInfoEvent(itemData, isCanPurchase: false));
    }
}
