/*
 * Builds the booster slots and the two card buttons, gives the slots their items, and carries out
 * clicks on the card buttons. Each button is wrapped in a WatchAdFreeProp whose place in
 * freeAdProps is the number that ButtonIndexOf works out, so the building order and that method
 * have to agree. Slots spend their stock in ItemButton, whereas wild and volcano are checked, used
 * and paid for in PlayCard.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

// The three booster slots and the buttons of the wild and the volcano card.
public sealed partial class GameUiMgr
{
    const int SlotCount = 3;
    const float SlotSize = 68;
    const float ButtonSpacing = 78;

    public IReadOnlyList<ItemButton> Slots { get; } = [.. Enumerable.Range(0, SlotCount).Select(slot => new ItemButton(slot, SlotSize))];

    public SpecialPropSetting WildButton { get; } = new(Constant.Item.Wild);

    public SpecialPropSetting VolcanoButton { get; } = new(Constant.Item.Volcano);

    /// <summary>One for each slot, then the wild card's and the volcano's.</summary>
    public List<WatchAdFreeProp> freeAdProps { get; } = [];

    /// <summary>The item's place in <see cref="freeAdProps"/>; -1 when this level has no button for it.</summary>
    public static int ButtonIndexOf(int itemId) => itemId switch
    {
        Constant.Item.Wild => SlotCount,
        Constant.Item.Volcano => SlotCount + 1,
        _ => MgrGame.Current.BoosterSlots.IndexOf(itemId) is var slot and < SlotCount ? slot : -1,
    };

    /// <summary>
    /// ElementAtOrDefault turns -1 into null, and likewise 3 and 4, the places of the wild and
    /// volcano buttons, which are not slots.
    /// </summary>
    public ItemButton? SlotOf(int itemId) => Slots.ElementAtOrDefault(ButtonIndexOf(itemId));

    public void onClickWild() => PlayCard(WildButton);

    public void onClickVolcano() => PlayCard(VolcanoButton);

    /// <summary>Whether a click on the item's button would use it now.</summary>
    public static bool CanUseNow(int itemId) =>
        MgrGame.Current is { IsPlaying: true, m_CanTouchCard: true } game && (itemId != Constant.Item.Wild || game.PileTop is not null);

    void PlayCard(SpecialPropSetting button)
    {
        var game = MgrGame.Current;
        int itemId = button.itemId;
        // The pile is not asked about yet, so a wild card that is out of stock can still open its
        // detail while the pile is empty.
        if (game is not { IsPlaying: true, m_CanTouchCard: true })
            return;

        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        if (MgrUser.Instance.GetItemNum(itemId) <= 0 && !game.m_UsePropFree)
        {
            if (Web.RequireNetwork() && GameDataMgr.Instance.GetItemDataById(itemId) is { } item)
                Post(new ShowItemInfoEvent(item));
            return;
        }

        if (!CanUseNow(itemId))
            return;
        if (button.IsVolcano)
            game.UseVolcano();
        else
            game.UseWild(button.Node.WorldPosition);
        // A free use takes nothing from the stock, though the report below still counts one.
        if (!game.m_UsePropFree)
            MgrUser.Instance.AddItemNum(itemId, -1);
        button.SetSpecialPropInfo();
        Report.ItemSpent(ChangeSource.SpecialCardUsed, itemId, 1, ReportMode.Level, MgrUser.Instance.GetSelectedLevel());
    }

    Node BuildSlots() => new(Slots.Select((slot, i) =>
        WithFreeOffer(slot.Node, new(SlotSize), slot.UseItemProcess, locked => slot.Interactable = !locked).At((i - 1) * ButtonSpacing, 0)));

    Node BuildCardButtons() => new(CardButton(WildButton, onClickWild), CardButton(VolcanoButton, onClickVolcano));

    Node WithFreeOffer(Node button, Vector2 size, Action use, Action<bool> setLocked)
    {
        // The index is the count so far. ButtonIndexOf expects the slots at 0 to 2, wild at 3 and
        // volcano at 4, so BuildCardButtons has to follow BuildSlots.
        var offer = new WatchAdFreeProp(freeAdProps.Count, button, size, use, setLocked);
        freeAdProps.Add(offer);
        return offer.Node;
    }

    Node CardButton(SpecialPropSetting card, Action onClick)
    {
        card.Button.Clicked += onClick;
        var node = WithFreeOffer(card.Node, card.Button.Size, onClick, locked => card.Button.Interactable = !locked);
        node.Active = card.IsUnlocked;
        // Half a spacing to either side: wild at -39, volcano at 39.
        return node.At((card.IsVolcano ? 0.5f : -0.5f) * ButtonSpacing, 0);
    }

    void InitPoroInfo()
    {
        var items = MgrGame.Current.BoosterSlots;
        foreach (var (i, slot) in Slots.Index())
        {
            // An item list shorter than the slots yields id 0 here; a slot whose lookup finds no
            // item is left unclickable.
            slot.ItemData = GameDataMgr.Instance.GetItemDataById(items.ElementAtOrDefault(i));

            // The endless clock takes no extra seconds, so an hourglass would be spent for nothing.
            slot.Interactable = slot.ItemData is { } item && !(IsEndless && item.Id == Constant.Item.ExtraTime);
        }
    }
}
