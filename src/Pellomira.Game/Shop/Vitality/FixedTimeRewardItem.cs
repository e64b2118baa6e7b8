/*
 * Shows one tier as a tile and pays it out. The constructor builds a view for each supported
 * number of items, SetContent turns on the one that fits the tier, and ShowState derives the
 * button, the tick and the tint from the claim record and the points. Claim pays, records the
 * claim, redraws the tile and then hands the rewards to the window's callback.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Shop;

/// <summary>One tier of the vitality window, which pays its reward.</summary>
public sealed class FixedTimeRewardItem : Component
{
    public const string iconName = "XSHD_jinbi";

    const float Width = 150;
    const float Height = 292;

    /// <summary>
    /// Indexed by the tile's place from the left, counted from zero. Places past the end take the
    /// last colour, so place 4 and place 7 are both Orchid.
    /// </summary>
    static readonly TileColour[] Colours = [TileColour.Lagoon, TileColour.Lagoon, TileColour.Ocean, TileColour.Ocean, TileColour.Orchid];

    /// <summary>By the number of items that they show.</summary>
    readonly FixedTimeRewardView[] views = [new FixedTimeRewardCoin(), new FixedTimeRewardSingleProp(), new FixedTimeRewardMultipleProp()];

    readonly Label points = Kit.Number(24, 70);
    readonly Action<IReadOnlyList<Reward>> OnEvent;
    readonly Node m_Mask;
    readonly Node m_Flag;
    readonly Node m_Effect;
    FixesTimePackage package = null!;

    public FixedTimeRewardItem(int place, Action<IReadOnlyList<Reward>> onClaimed)
    {
        OnEvent = onClaimed;
        m_Mask = ShopKit.Tile(Colours[Math.Min(place, Colours.Length - 1)], Width, Height,
            m_Effect = new Node(Kit.Backing("Shop/TileGold", 12), Kit.Rays(190).At(0, 34), Kit.Twinkles(130, 200).At(0, 30)).Filling());
        Kit.Space(Width, Height,
            m_Mask.Holding(views.Select(view => view.Node.At(0, 23))),
            Kit.Space(112, 40,
                Kit.Backing("Kit/Plank", 0),
                new Image("Hall/Menu/Vitality").Sized(80, 80).At(-32, 0),
                points.At(18, 1)).At(Spot.Top, 0, -4),
            m_GetBtn = Kit.Button(ButtonTone.Go, "ShopClaim", Claim, 130, 52).At(0, -108),
            m_Flag = new Sprite("Kit/Round/Go").Holding(new Sprite("Kit/Icon/Tick").Scaled(1.2f).At(0, 3)).At(0, -108))
            .At(0, -8).With(this);
    }

    public KitButton m_GetBtn { get; }

    public void SetContent(FixesTimePackage tier)
    {
        package = tier;
        points.Show(tier.activeValue);
        // The index doubles as the item count: a tier with one item turns on views[1] and turns
        // off the other two. Only 0, 1 and 2 have a view; at three items none would be active.
        foreach (var (items, view) in views.Index())
        {
            view.Node.Active = items == tier.propsList.Count;
            if (view.Node.Active)
                view.SetItem(iconName, tier);
        }

        ShowState();
    }

    void ShowState()
    {
        // Three states follow: not reached shows a disabled button, reached adds the glow and
        // enables it, claimed swaps the button for the tick and dulls the tile.
        bool claimed = package.IsClaimed;
        m_GetBtn.Interactable = m_Effect.Active = package.IsReached && !claimed;
        (m_GetBtn.Active, m_Flag.Active) = (!claimed, claimed);
        m_Mask.Tint = claimed ? Palette.Dulled : Rgba.White;
    }

    void Claim()
    {
        const ChangeSource Source = ChangeSource.FirstPurchaseOrVitality;
        // Copied to a list because it is used twice, for the payment and for the callback. The
        // coins are left out, since AddCoinNum pays them and Bundles.Pay would otherwise pay them
        // again.
        List<Reward> items = [.. package.propsList.Select(line => new Reward(line.name, line.amount))];
        MgrUser.Instance.AddCoinNum(package.coinAmount);
        Report.CoinsGained(Source, package.coinAmount, ReportMode.Offer);
        Bundles.Pay(Source, items);
        // Has to precede ShowState, which reads IsClaimed from this record.
        MgrUser.Instance.AddVitalityReward(package.id);
        ShowState();
        OnEvent([new(Constant.Item.Coins, package.coinAmount), .. items]);
    }
}
