namespace Pellomira.Lab.Maps;

/// <summary>A time of day: <paramref name="Tint"/> is what white becomes in it, and <paramref name="Gloom"/> what black does.</summary>
public sealed record Light(string Name, string Tint, string Gloom, string[] Sky, string[]? Sea = null)
{
    public static readonly Light Day = new("day", "#FFFFFF", "#000000", ["#2FA4F0", "#8FDDFF", "#E2FAFF"]);

    static readonly Light[] All =
    [
        Day,
        new("sunset", "#FFD8CC", "#26082C", ["#7A48B8", "#FF7F86", "#FFD684"], ["#4C8ED0", "#6066BE", "#7448A4"]),
        new("dusk", "#DCCCF8", "#140830", ["#2E2C86", "#9A58C0", "#FFA898"], ["#3A72C0", "#3A4CA4", "#33307E"]),
        new("night", "#A2B6F6", "#060C40", ["#121446", "#24348A", "#4668BE"], ["#175496", "#153678", "#12205A"]),
    ];

    public bool IsDay => this == Day;

    public static Light Named(string name) =>
        All.FirstOrDefault(light => light.Name == name) ?? throw new InvalidDataException($"there is no light \"{name}\"");

    /// <summary>How a daylight colour looks in this light.</summary>
    public string Shade(string colour)
    {
        Rgba own = Svg.Colour(colour), dark = Svg.Colour(Gloom), bright = Svg.Colour(Tint);

        // Dimming alone makes mud of a picture: the dimmer the light, the more the middle tones sink below the highlights.
        var contrast = 1 + (1 - bright.G) * 1.3f;
        return Svg.Hex(new Rgba(Lit(own.R, dark.R, bright.R), Lit(own.G, dark.G, bright.G), Lit(own.B, dark.B, bright.B)));

        float Lit(float channel, float least, float most) => float.Lerp(least, most, MathF.Pow(channel, contrast));
    }
}
