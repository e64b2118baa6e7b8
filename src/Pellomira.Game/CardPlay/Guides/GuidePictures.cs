/*
 * Holds a recipe for each guide's picture and offers them as templates. Register adds one template
 * for each name under Folder, and Has tells whether a guide's row names a picture that exists.
 * When a template is built, its recipe makes the pieces with the helpers of GuidePieces, and Stage
 * lines them up and lets them hop in turn. A new picture needs only a new entry in Scenes.
 */
using Pellomira.Game.Foundation;
using static Pellomira.Game.CardPlay.GuidePieces;
using static Pellomira.Game.CardPlay.PokerColor;

namespace Pellomira.Game.CardPlay;

/// <summary>The picture of each guide, by the name that its row gives as Prefab. Each reads from left to right.</summary>
public static class GuidePictures
{
    /// <summary>
    /// Put before the name when a template is registered, while Has expects the bare name without
    /// it.
    /// </summary>
    public const string Folder = "Guide/";

    /// <summary>
    /// The values are functions, so every build of a picture gets nodes of its own and two pictures
    /// never share a piece. An arrow scaled by -1 is mirrored and points left: in Basics both
    /// arrows point at the pile in the middle, and in Wild the arrow points from the cards to the
    /// pile.
    /// </summary>
    static readonly Dictionary<string, Func<Node[]>> Scenes = new()
    {
        ["Basics"] = () => [Marked(Card(5, Heart)), Arrow(), Pile(Card(6, Club)), Arrow().Scaled(-1, 1), Marked(Card(7, Diamond))],
        ["Combo"] = () => [Fan(Card(3, Spade), Card(4, Heart), Card(5, Club)), Arrow(), Award("3")],
        ["Stars"] = () => [Starred(Prop("Hud/MoreCards", 130)), Starred(Prop("Hud/Stopwatch", 90)), Starred(Award("15").Scaled(0.74f))],
        ["Bonus"] = () => [Bonus(), Arrow(), Prop("Sprite/UI/Gold", 140)],

        ["Lock"] = () => [Pile(Card(8, Club)), Plus(), Locked(), Arrow(), Card(9, Heart)],
        ["Shark"] = () => [Special("Shark"), Plus(), Special("Fish"), Arrow(), Prop("Effects/Splash", 110)],
        ["Bomb"] = () => [Pile(Card(5, Diamond)), Plus(), Bomb(), Arrow(), Gone()],
        ["Wave"] = () => [Fan(Back(), Back()), Prop("Effects/Wave", 140), Wave()],
        ["Changing"] = () => [Changing(7, "Up"), Plus(), Back(), Arrow(), Changing(8, "Up")],
        ["Ice"] = () => [Special("IceBreaker"), Plus(), Frozen(), Arrow(), Card(13, Diamond)],
        ["Leaves"] = () => [Leafy(5), Arrow(), Leafy(2), Arrow(), Marked(Leafy(0))],
        ["Spider"] = () => [Torch(), Plus(), Webbed(), Arrow(), Card(3, Club)],
        ["BossCards"] = () => [Boss("Crab"), Arrow(), Fan(Card(9, Heart), Card(2, Spade))],
        ["BossStones"] = () => [Boss("Golem"), Arrow(), Fan(Card(9, Heart), Stone())],

        ["Spyglass"] = () => [Item(Constant.Item.HintEye), Arrow(), Marked(Card(7, Heart)), Pile(Card(6, Spade))],
        ["Hourglass"] = () => [Item(Constant.Item.ExtraTime), Arrow(), Prop("Hud/Stopwatch", 120), Figure("+30")],
        ["DoubleCombo"] = () => [Item(Constant.Item.DoubleStreak), Plus(), Card(5, Club), Arrow(), Award("2")],
        ["Wild"] = () => [Pile(Special("Wild")), Arrow().Scaled(-1, 1), AnyCards()],
        ["Volcano"] = () => [Special("Volcano"), Prop("Effects/Fireball", 90), AnyCards()],
        ["Key"] = () => Cure(Constant.Item.LockOpener, Locked(), Card(9, Heart)),
        ["Hook"] = () => Cure(Constant.Item.SharkHook, Special("Shark"), Gone()),
        ["Snips"] = () => Cure(Constant.Item.BombDefuser, Bomb(), Gone()),
        ["Lifebuoy"] = () => Cure(Constant.Item.WaveBreaker, Wave(), Gone()),
        ["Pick"] = () => Cure(Constant.Item.IceBreaker, Frozen(), Card(13, Diamond)),
        ["Anchor"] = () => Cure(Constant.Item.ValueFixer, Changing(7, "Down"), Card(7, Spade)),
        ["Rake"] = () => Cure(Constant.Item.LeafSweeper, Leafy(5), Card(8, Heart)),
        ["Torch"] = () => Cure(Constant.Item.SpiderTorch, Webbed(), Card(3, Club)),

        ["Black"] = () => [Special("BlackSweep"), Arrow(), Fan(Card(4, Spade), Card(9, Club), Card(1, Spade))],
        ["Red"] = () => [Special("RedSweep"), Arrow(), Fan(Card(4, Heart), Card(9, Diamond), Card(1, Heart))],
        ["Idol"] = () => [Special("GoldenIdol"), Arrow().Scaled(-1, 1), AnyCards()],
        ["Flower"] = () => [Special("Flower"), Arrow(), Fan(Back(), Back(), Back())],
        ["DrawnVolcano"] = () => [Special("Volcano"), Prop("Effects/Fireball", 90), AnyCards()],
    };

    public static void Register(Templates templates)
    {
        // Only the functions are stored here. The pieces are made when a template is built, so the
        // item table that Item reads isn't needed at registration.
        foreach (var (name, pieces) in Scenes)
            templates.Add(Folder + name, () => Stage(pieces()));
    }

    /// <summary>
    /// False for null as well as for an unknown name, so a row without a picture can be asked about
    /// too. Upper and lower case count as different.
    /// </summary>
    public static bool Has(string? prefab) => prefab is not null && Scenes.ContainsKey(prefab);

    /// <summary>
    /// The common pattern of the boosters that undo an obstacle: booster plus troubled card gives
    /// the card afterwards, or the mark of a card that is gone.
    /// </summary>
    static Node[] Cure(int booster, Node before, Node after) => [Item(booster), Plus(), before, Arrow(), after];

    static Node AnyCards() => Fan(Card(2, Club), Card(12, Heart), Card(7, Spade));

    /// <summary>The pieces hop one after the other, again and again, and so lead the eye through the picture.</summary>
    static Row Stage(Node[] pieces)
    {
        const float Beat = 0.28f;
        // The length leaves a rest after the last hop. With 5 pieces the clip lasts 2.7 seconds,
        // and the last piece starts at 1.62 and lands at 2.22. The remaining 0.48 and the 0.5
        // before the first hop give nearly a second of calm in each loop, whatever the number of
        // pieces.
        var hops = new Clip("Hop", pieces.Length * Beat + 1.3f).Looping();
        foreach (var (i, piece) in pieces.Index())
        {
            float start = 0.5f + i * Beat;
            // A hop takes 0.6 seconds but the next piece starts after 0.28, so the hops overlap
            // and run through the row like a wave.
            hops.Y(piece, (start, 0), (start + 0.16f, 13, Ease.OutQuad), (start + 0.6f, 0, Ease.OutBounce));
        }

        // Five pieces or more move closer together, with a gap of 6 where up to four have 16, to
        // keep a long row narrow.
        return Kit.Row(pieces.Length > 4 ? 6 : 16, pieces).At(0, -2).With(new Animator(hops) { PlayWhenShown = hops.Name });
    }
}
