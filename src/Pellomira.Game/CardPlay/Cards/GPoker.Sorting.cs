using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

// What a card is drawn over.
public partial class GPoker
{
    /// <summary>The layout and the draw pile.</summary>
    const int PokerLayer = Layer.World;

    /// <summary>The pile and all that flies.</summary>
    const int CollectLayer = Layer.World + 1;

    const int GuideLayer = Layer.Guide + 1;
    const int AboveThePile = 1000;

    int layer = PokerLayer;

    /// <summary>The order that it has in the layout or the draw pile.</summary>
    int saveOrder;

    /// <summary>A guide has lifted it above its shade.</summary>
    public bool needResetLayerAfterSGuide { get; private set; }

    public void SetSortingOrder(int order) => Sort(PokerLayer, saveOrder = order);

    public void SpecialCardGuideSetLayerPrcess()
    {
        needResetLayerAfterSGuide = true;
        Node.SortingLayer = GuideLayer;
    }

    public void SpecialCardGuideResetSetLayerPrcess() => Sort(layer, sortingOrder);

    protected void SortAboveTheTable() => Sort(CollectLayer, AboveThePile + sortingOrder);

    protected void SortOntoThePile() => Sort(CollectLayer, (Game.PileTop?.sortingOrder ?? -1) + 1);

    void SetSortingLayerAndOrderAfterPlayBack() => SetSortingOrder(saveOrder);

    void Sort(int onLayer, int order)
    {
        (layer, sortingOrder, needResetLayerAfterSGuide) = (onLayer, order, false);
        Node.Sorted(layer, order);
    }
}
