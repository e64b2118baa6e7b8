using Pellomira.Game.Foundation;

namespace Pellomira.Game.Shop;

public enum TileColour { Ocean, Lagoon, Orchid, Gold }

/// <summary>The pieces that the shop's windows have in common.</summary>
static class ShopKit
{
    /// <summary>The picture of the coins in an offer or a tier.</summary>
    public const string CoinIcon = "Jinbigoumai_jb3";

    /// <summary>A coloured card with a light behind its middle, on which wares are shown.</summary>
    public static Node Tile(TileColour colour, float width, float height, params IEnumerable<Node> wares) =>
        Kit.Space(width, height, Kit.Backing($"Shop/Tile{colour}", 12)).Holding(wares);

    /// <summary>A ware that floats in front of turning rays.</summary>
    public static Node Showcase(Image ware, float size, float phase = 0) => new(
        Kit.Rays(size * 1.3f).Faded(0.8f),
        ware.Sized(size, size).EveryFrame(_ => ware.Y = 2.5f * (float)Math.Sin(ware.Run.Time * 2.2 + phase)));

    /// <summary>A coin and a number on a dark strip.</summary>
    public static Node CoinLine(out Label amount, float width) => Kit.Space(width, 38,
        new Image("Kit/Inset").Filling(),
        new Image("Kit/Coin").Sized(42, 42).Docked(Spot.Left, -2),
        amount = Kit.Number(24, width - 50).At(16, 1));

    /// <summary>A figure that stands on its foot and breathes.</summary>
    public static Image Figure(string picture, float scale = 1) =>
        new Image(picture).Pivoted(Spot.Bottom).Scaled(scale).Breathing(depth: 0.014f, seconds: 2.6f);

    /// <summary>Plays the clip each time the node is shown.</summary>
    public static T Entering<T>(this T node, Clip clip) where T : Node => node.With(new Animator(clip) { PlayWhenShown = clip.Name });

    /// <summary>Springs up each time it is shown, a moment after the one before it in its list.</summary>
    public static T DealtIn<T>(this T node, int place) where T : Node
    {
        const float Seconds = 0.3f;
        float start = 0.1f + 0.045f * Math.Min(place, 8);
        return node.Entering(new Clip("Deal", start + Seconds)
            .Alpha(node, (start, 0), (start + 0.1f, 1))
            .Scale(node, (start, 0.5f), (start + Seconds, 1, Ease.OutBack)));
    }

    /// <summary>Writes the store's price on the button, which cannot be pressed while there is none.</summary>
    public static void ShowPrice(this KitButton button, string productId)
    {
        button.Label.Text = PurchaseManager.Instance.GetPriceStringWithProduct(productId);
        button.Interactable = button.Label.Text.Length > 0;
    }

    /// <summary>Leaves the picture as it is when there is no sprite of that name.</summary>
    public static void ShowSprite(this Image image, string? name) => image.Picture = GUtils.LoadSprite(name) ?? image.Picture;

    public static void ShowItem(this Image image, int itemId) => image.Picture = GUtils.LoadSprite(itemId) ?? image.Picture;

    public static void ShowTimes(this Label label, int count) => label.Text = FormattableString.Invariant($"X{count}");

    /// <summary>Shows one cell for each entry. Cells are made as they are needed and kept, and spare ones are hidden.</summary>
    public static void ShowEach<TCell, TEntry>(
        this Node parent, List<TCell> cells, IReadOnlyList<TEntry> entries, Func<int, TCell> make, Action<TCell, TEntry> fill)
        where TCell : Component
    {
        while (cells.Count < entries.Count)
        {
            cells.Add(make(cells.Count));
            parent.Add(cells[^1].Node.DealtIn(cells.Count - 1));
        }

        foreach (var (i, cell) in cells.Index())
        {
            cell.Node.Active = i < entries.Count;
            if (cell.Node.Active)
                fill(cell, entries[i]);
        }
    }

    /// <summary>Opens the reward pop-up, with coins shown by the picture of that name.</summary>
    public static void Celebrate(this CongratulationLayer popUp, IEnumerable<Reward> rewards, string coinIcon = CoinIcon)
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_GUIDE_REWARD_ID);
        popUp.Show(rewards.Select(reward => new CongratulationModel(reward.IsCoins ? 0 : reward.ItemId, reward.Count, coinIcon)));
    }
}
