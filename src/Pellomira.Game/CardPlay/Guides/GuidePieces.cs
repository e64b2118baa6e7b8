/*
 * Draws the single pieces of the guides' pictures from sprites, without any of the game's card
 * logic. Most cards go through Stack, which lays pictures over one another from the bottom up, and
 * Piece then adds small parts on top at a given offset. Pile and Fan arrange finished cards, and
 * the rest are props, figures and marks. All of them stand still, apart from what Kit's
 * decorations do by themselves; GuidePictures adds the hopping.
 */
using Pellomira.Game.Foundation;
using static Pellomira.Game.CardPlay.PokerColor;

namespace Pellomira.Game.CardPlay;

/// <summary>The still cards and props that the guides' pictures are made of.</summary>
static class GuidePieces
{
    /// <summary>
    /// Card(13, Diamond), for example, stacks Court, Rank/Red13 and Suit/Diamond over the shadow.
    /// The suit's own name is part of the picture's name, so renaming a PokerColor member would
    /// break the lookup.
    /// </summary>
    public static Node Card(int rank, PokerColor suit) => Stack(Paper(rank), Rank(rank, suit), $"Suit/{suit}");

    public static Node Back() => Stack("Back");

    public static Node Special(string name) => Stack("Special/" + name);

    public static Node Bonus() => Stack("BonusFace", Rank(10, Spade), "Suit/SpadeSmall", "Over/BonusCoins");

    public static Node Locked() => Stack("Blank", Rank(9, Heart), "Suit/HeartSmall", "Over/LockFrame", "Over/LockChain").Piece("Padlock", 19, -42);

    /// <summary>
    /// The ice lies below the rank and the suit here, so both can still be read on the frozen card.
    /// </summary>
    public static Node Frozen() => Stack("Court", "Over/Ice", Rank(13, Diamond), "Suit/Diamond");

    /// <summary>
    /// The ring shares the bomb's centre, and the spark sits 30 to the right of it and 32 above.
    /// The three offsets have to be moved together.
    /// </summary>
    public static Node Bomb() =>
        Stack("Blank", Rank(4, Spade), "Suit/SpadeSmall").Piece("Bomb", 21, -41).Piece("BombRing", 21, -41).Piece("BombSpark", 51, -9);

    /// <summary>
    /// The small suit is added last, because the crest and the water would otherwise cover it.
    /// </summary>
    public static Node Wave() => Stack("Blank", "Over/WaveWash", Rank(6, Diamond))
        .Piece("WaveCrest", 15, -39).Holding(new Sprite("Cards/Over/WaveWater"), new Sprite("Cards/Suit/DiamondSmall"));

    /// <summary>
    /// The way, Up or Down, is part of two picture names: Up gives Over/UpFrame and UpArrow.
    /// </summary>
    public static Node Changing(int rank, string way) =>
        Stack("Blank", $"Over/{way}Frame", Rank(rank, Spade), "Suit/SpadeSmall").Piece(way + "Arrow", 23, -40);

    /// <summary>
    /// Leaves are laid on from number 1 upwards: 2 gives Leaf1 and Leaf2, and 0 leaves just the
    /// vine. The pictures use 5 at most, and a negative number throws.
    /// </summary>
    public static Node Leafy(int leaves) =>
        Stack(["Blank", Rank(8, Heart), "Suit/Heart", "Over/Vine", .. Enumerable.Range(1, leaves).Select(leaf => $"Over/Leaf{leaf}")]);

    public static Node Webbed() => Stack("Blank", "Over/SpiderWash", Rank(3, Club), "Suit/ClubSmall", "Over/SpiderWeb").Piece("Spider", 19, -42);

    public static Node Torch() => Special("Torch").Piece("TorchFlame", 1, 9);

    public static Node Stone() => Special("Stone").Holding(new Sprite("Sprite/Shuzi/5"));

    public static Node Marked(Node card) => card.Holding(new Sprite("Effects/HintAim"));

    /// <summary>
    /// Two blank cards, turned 7 and -5 degrees, look out from under the top card and make it read
    /// as a pile.
    /// </summary>
    public static Node Pile(Node top) => Kit.Space(104, 126, Stack("Blank").Turned(7), Stack("Blank").Turned(-5), top);

    public static Node Fan(params Node[] cards) => Kit.Space(50 + 62 * cards.Length, 126, cards.Select((card, i) =>
    {
        // The place counts from the middle of the fan. Three cards get -1, 0 and 1, so they stand
        // at x -62, 0 and 62, the outer two 8 lower than the middle one and turned by 9 and -9.
        // Two cards get -0.5 and 0.5, and a single card stands upright in the centre.
        float place = i - (cards.Length - 1) / 2f;
        return card.At(62 * place, 6 - 8 * place * place).Turned(-9 * place);
    }));

    /// <summary>
    /// Reads the icon from the item table, so the tables have to be loaded before a picture with an
    /// item is built.
    /// </summary>
    public static Node Item(int itemId) => Kit.Slot(new Image(GUtils.LoadSprite(GameDataMgr.Instance.GetItemDataById(itemId)?.icon)), 104);

    public static Node Boss(string name) => Kit.Space(200, 150, new Sprite($"Bosses/{name}/Attack3"));

    public static Node Prop(string picture, float size) => new Image(picture).Sized(size, size);

    public static Node Arrow() => Prop("Guide/Arrow", 56);

    public static Node Plus() => Prop("Guide/Plus", 48);

    public static Node Figure(string text) => new Label(text, Lettering.Golden(56));

    public static Node Award(string number) => Kit.Space(128, 128, new Sprite("Hud/AwardBurst").Scaled(0.74f), Figure(number));

    /// <summary>Where a card has been.</summary>
    public static Node Gone() =>
        Kit.Space(92, 126, new Sprite("Effects/Puff").Scaled(1.5f), new Sprite("Kit/Icon/Tick").Scaled(1.3f), Kit.Twinkles(90, 110));

    public static Node Starred(Node feat) => Kit.Space(136, 170, feat.At(0, -38), HudArt.Star(won: true, size: 76).At(0, 48));

    /// <summary>
    /// Ranks 11 to 13 are on court paper, and the ace is rank 1 and so on the blank one.
    /// </summary>
    static string Paper(int rank) => rank > 10 ? "Court" : "Blank";

    static string Rank(int rank, PokerColor suit) => $"Rank/{(suit.IsRed() ? "Red" : "Black")}{rank}";

    /// <summary>
    /// The first name lies lowest. The shadow is put before them all, a little to the right and
    /// down, so every stacked card has one without naming it.
    /// </summary>
    static Node Stack(params string[] layers) =>
        Kit.Space(92, 126, layers.Select(layer => new Sprite("Cards/" + layer)).Prepend(new Sprite("Cards/Shadow").At(2, -6)));

    /// <summary>
    /// The offset counts from the card's centre, so 19, -42 is near the lower right corner of the
    /// 92 by 126 card. Later pieces cover earlier ones.
    /// </summary>
    static Node Piece(this Node card, string name, float x, float y) => card.Holding(new Sprite("Cards/Piece/" + name).At(x, y));
}
