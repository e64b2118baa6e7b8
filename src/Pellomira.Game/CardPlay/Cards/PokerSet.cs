namespace Pellomira.Game.CardPlay;

/// <summary>A card's look: its two sides, its shadow, and the pose that its clips put it in.</summary>
public sealed class PokerSet : Pixels
{
    const int LowestCourtRank = 11;

    /// <summary>A card turns over about an axis that leans by this many degrees, which gives the flip its depth.</summary>
    const float AxisLean = 13;

    readonly Sprite shadow = new("Cards/Shadow");
    readonly Sprite back = new("Cards/Back");
    readonly Sprite paper = new();
    readonly Sprite pokerColorSprite = new();
    readonly Node face;
    readonly Node sheet;
    readonly Node axis;
    readonly Node body;

    public PokerSet()
    {
        face = new Node(paper, Under, pokerNumSprite, pokerColorSprite, Over).Inactive();
        body = new Node(axis = new Node(sheet = new Node(back, face)));
        this.Holding(shadow, body);
        Pose();
    }

    public Sprite pokerNumSprite { get; } = new();

    /// <summary>For what a kind lays between the paper and the rank.</summary>
    public Node Under { get; } = new();

    /// <summary>For what a kind lays over the whole face.</summary>
    public Node Over { get; } = new();

    public bool IsFaceUp => face.Active;

    /// <summary>Stacked shadows add up, so cards in a pile cast fainter ones.</summary>
    public float ShadowStrength { set => shadow.Alpha = value; }

    public void SetPokerColorAndNum(GPoker poker)
    {
        if (poker.pType == PokerType.Bouns)
        {
            back.Picture = Run.LoadPicture("Cards/BonusBack");
            Over.Add(new Sprite("Cards/Over/BonusCoins"));
        }

        string? whole = WholeFace(poker.pType);
        pokerNumSprite.Active = pokerColorSprite.Active = whole is null;
        paper.Picture = Run.LoadPicture(whole is not null ? $"Cards/Special/{whole}"
            : poker.pType == PokerType.Bouns ? "Cards/BonusFace"
            : poker.pokerNum >= LowestCourtRank ? "Cards/Court" : "Cards/Blank");
        if (whole is not null)
            return;

        bool sharesTheCorner = poker.pType is not (PokerType.Normal or PokerType.Ice or PokerType.Defoliation);
        pokerNumSprite.Picture = Run.LoadPicture($"Cards/Rank/{(poker.pColor.IsRed() ? "Red" : "Black")}{poker.pokerNum}");
        pokerColorSprite.Picture = Run.LoadPicture($"Cards/Suit/{poker.pColor}{(sharesTheCorner ? "Small" : "")}");
    }

    public void FlopChangeBackProcess(bool isShowCloor) => (face.Active, back.Active) = (isShowCloor, !isShowCloor);

    /// <param name="lift">From 0, on the table, to 1, well above it.</param>
    /// <param name="turn">How far through a flip it is, from 0 to 1.</param>
    /// <param name="spin">In degrees.</param>
    /// <param name="shift">In pixels.</param>
    public void Pose(float lift = 0, float turn = 0, float spin = 0, Vector2 shift = default)
    {
        float width = turn == 0 ? 1 : MathF.Abs(MathF.Cos(turn * MathF.PI));
        float size = 1 + 0.16f * lift;
        body.At(shift).Turned(spin).Scaled(size);
        axis.Turned(turn < 0.5f ? AxisLean : -AxisLean).Scaled(width, 1);
        sheet.Turned(-axis.Rotation).Tinted(Rgba.Lerp(new(0.62f, 0.55f, 0.68f), Rgba.White, width));
        shadow.At(shift + new Vector2(2 + 12 * lift, -6 - 22 * lift)).Turned(spin).Scaled(size * Math.Max(width, 0.15f), size);
    }

    static string? WholeFace(PokerType kind) => kind switch
    {
        PokerType.Shark => "Shark",
        PokerType.Fish => "Fish",
        PokerType.Torch => "Torch",
        PokerType.Petrifaction => "Stone",
        PokerType.Black => "BlackSweep",
        PokerType.Red => "RedSweep",
        PokerType.GoldenIdol => "GoldenIdol",
        PokerType.Flower => "Flower",
        PokerType.Wild => "Wild",
        PokerType.Volcano => "Volcano",
        PokerType.DesIce => "IceBreaker",
        _ => null,
    };
}
