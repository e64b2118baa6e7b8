namespace Pellomira.Game.CardPlay;

/// <summary>Where things lie on the table, in world units. The level, its checks and the layout generator all measure by this.</summary>
public static class TableGeometry
{
    /// <summary>The draw pile's fan keeps its spacing up to this many cards, and closes up for more.</summary>
    public const int WidestFan = 26;

    const float FanSpacing = 0.2f;
    const float PileHeight = -2.62f;

    /// <summary>Rounded corners and rims make cards that only graze each other look apart, so this much of each edge covers nothing.</summary>
    const float Graze = 0.03f;

    public static Vector2 CardSize => new(0.92f, 1.26f);

    /// <summary>Clear of the bars, the piles, the pet and a boss at <see cref="BossPlace"/>. Every layout card lies wholly inside it.</summary>
    public static Area LayoutArea => Area.Between(new(-4.6f, -1.85f), new(4.6f, 2.85f));

    public static Vector2 PilePlace => new(0.8f, PileHeight);

    public static Vector2 UndoPlace => new(1.86f, PileHeight);

    public static Vector2 PetPlace => new(-5.55f, -1.1f);

    /// <summary>A good place for a level's row to give its boss.</summary>
    public static Vector2 BossPlace => new(5.45f, 0.3f);

    /// <summary>What a boss standing there hides.</summary>
    public static Box BossOutline(Vector2 place) => Box.Turned(place, new(1.7f, 1.5f), 0);

    /// <summary>The place of a draw card, counted from the bottom of a draw pile of that size.</summary>
    public static Vector2 DrawPlace(int position, int count)
    {
        float spacing = count > WidestFan ? FanSpacing * (WidestFan - 1) / (count - 1) : FanSpacing;
        return new(-0.7f - spacing * (count - 1 - position), PileHeight);
    }

    public static Box Outline(Vector2 centre, float degrees = 0, float scale = 1) => Box.Turned(centre, CardSize * scale, degrees);

    /// <summary>Whether one of two card outlines visibly lies on the other.</summary>
    public static bool Overlap(Box a, Box b) => Core(a).Overlaps(Core(b));

    public static bool IsInLayoutArea(Box outline) => LayoutArea.Contains(outline.Extent.Min) && LayoutArea.Contains(outline.Extent.Max);

    static Box Core(Box card) =>
        new(card.Centre, card.HalfX * (1 - 2 * Graze / CardSize.X), card.HalfY * (1 - 2 * Graze / CardSize.Y));
}
