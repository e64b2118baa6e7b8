using System.Text.Json.Nodes;
using Pellomira.Game.CardPlay;
using static Pellomira.Game.CardPlay.GChangePoker;

namespace Pellomira.Lab.Levels;

/// <summary>One card of a layout that is being drafted. Without a face it is dealt one.</summary>
/// <param name="Depth">0 at the bottom. It covers the cards one level down that it overlaps.</param>
public sealed record LayoutCard(Vector2 Place = default, int Depth = 0, float Angle = 0, float Scale = 1)
{
    public PokerType Kind { get; init; }

    public CardFace Face { get; init; }

    public ChangeType Change { get; init; }

    /// <summary>The positions in the draft of cards that cover it from further up.</summary>
    public IReadOnlyList<int> AlsoUnder { get; init; } = [];

    /// <summary>The text of a layout file, one card to a line. The cards must come in the order of their depths.</summary>
    public static string ToJson(IEnumerable<LayoutCard> cards) =>
        $"{{\n{string.Join(",\n", cards.Select((card, position) => $"\"{position + 1}\":{card.ToRecord(position + 1).ToJsonString()}"))}\n}}\n";

    /// <summary>The text of a first play's faces file, from the faces in the order in which they are dealt.</summary>
    public static string FacesToJson(IEnumerable<CardFace> faces) => ToJson(faces.Reverse().Select(face => new LayoutCard { Face = face }));

    // The game reads only the first five characters of a number.
    static double Short(float value) => Math.Round(value, Math.Abs(value) < 10 ? 2 : 1);

    JsonObject ToRecord(int id) => new()
    {
        ["id"] = id,
        ["selfX"] = Short(Place.X),
        ["selfY"] = Short(Place.Y),
        ["selfZ"] = 0,
        ["angles"] = Short(Angle),
        ["scale"] = Short(Scale),
        ["sortingOrder"] = Depth,
        ["type"] = (int)Kind,
        ["color"] = (int)Face.Suit,
        ["num"] = Face.Rank,
        ["parent"] = string.Join(',', AlsoUnder),
        ["chang"] = (int)Change,
        ["parentX"] = 0,
        ["parentY"] = 0,
        ["parentZ"] = 0,
    };
}
