using System.Globalization;
using System.Text.Json;

namespace Pellomira.Game.Hall;

public enum LifeMotion { Sway, Bob, Glide, Wander, Twinkle, Flicker, Rise, Fall }

/// <summary>A palm, a boat, a gull or a flame that moves about its place on the map.</summary>
public sealed record LivingDetail(LifeMotion Motion, string Picture, Vector2 Place, float Scale, Rgba Tint);

/// <summary>What goes with an island's picture. Places are world units from the picture's centre.</summary>
/// <param name="Light">The tint of the hour, for clouds and foam.</param>
/// <param name="Sea">Three colours, from the top down.</param>
public sealed record IslandChart(int Id, Rgba Light, IReadOnlyList<Rgba> Sea, IReadOnlyList<Vector2> Nodes, IReadOnlyList<LivingDetail> Life)
{
    public static List<IslandChart> LoadAll(Assets assets)
    {
        using var atlas = JsonDocument.Parse(assets.Read("Islands/islands.json"));
        return [.. atlas.RootElement.EnumerateArray().Select(Read)];
    }

    static IslandChart Read(JsonElement island) => new(
        island.GetProperty("id").GetInt32(),
        Colour(island.GetProperty("tint")),
        [.. island.GetProperty("sea").EnumerateArray().Select(Colour)],
        [.. island.GetProperty("nodes").EnumerateArray().Select(node => Place(node[0], node[1]))],
        [.. island.GetProperty("life").EnumerateArray().Select(ReadDetail)]);

    static LivingDetail ReadDetail(JsonElement detail) => new(
        Enum.Parse<LifeMotion>(detail.GetProperty("motion").GetString()!, ignoreCase: true),
        detail.GetProperty("picture").GetString()!,
        Place(detail.GetProperty("x"), detail.GetProperty("y")),
        detail.GetProperty("scale").GetSingle(),
        Colour(detail.GetProperty("tint")));

    static Vector2 Place(JsonElement x, JsonElement y) =>
        new Vector2(x.GetSingle() - Screen.CanvasSize.X / 2, Screen.CanvasSize.Y / 2 - y.GetSingle()) / Screen.PixelsPerUnit;

    static Rgba Colour(JsonElement hex) => Rgba.Hex(uint.Parse(hex.GetString().AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
}
