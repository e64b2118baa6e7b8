/*
 * Looks up a material by the name used in a plan and gives its four colours, which run from
 * lightest to darkest in every row. The painters use them for lit faces, bodies, shaded sides and
 * outlines, so a new row has to keep that order.
 */
using Pellomira.Lab.Maps;

namespace Pellomira.Lab.Backdrops;

/// <summary>What the solid things of a backdrop can be made of, in daylight.</summary>
static class Materials
{
    /// <summary>
    /// Names must match exactly, including case, and start with a letter, since Stroke.Parse sorts
    /// words by their first character. An unknown name throws InvalidDataException, which the verb
    /// reports with the plan's line before giving up that picture.
    /// </summary>
    public static Material Named(string name) => name switch
    {
        "bark" => new("#C08A58", "#8A5A38", "#5E3A28", "#3A2018"),
        "wood" => new("#E8AA62", "#BB7231", "#8A4A1E", "#4E2410"),
        "canvas" => new("#FFFEF7", "#FFF1D0", "#EDCD96", "#8A5A2E"),
        "leaf" => new("#C6F455", "#62C931", "#2C9837", "#17562A"),
        "jungle" => new("#5ACB5C", "#1F9A50", "#0F6E4A", "#0A4034"),
        "olive" => new("#C8DC78", "#84AC50", "#4E7C44", "#2A4A30"),
        "blossom" => new("#FFF0F0", "#FFB4C8", "#EE7CA0", "#A83C68"),
        "stone" => new("#DDE0EA", "#9EA6BB", "#6E7596", "#383B5C"),
        "mossy" => new("#C4CCA8", "#8C9A80", "#586A60", "#28383A"),
        "sandstone" => new("#FFF0C8", "#E4C48C", "#B08A5C", "#64452C"),
        "marble" => new("#FFFFFF", "#E4E0F0", "#A8A2C8", "#504A78"),
        "basalt" => new("#9C8AA6", "#665878", "#423858", "#201A34"),
        "rust" => new("#E0A078", "#B06C52", "#7E4440", "#48222C"),
        "cavern" => new("#A88CE0", "#7458B4", "#4A3488", "#261858"),
        "ice" => new("#F4FEFF", "#B4EDFF", "#68C4F2", "#2B74B6"),
        "coral" => new("#FFC0B0", "#FF7A78", "#D8446C", "#802050"),
        "gold" => new("#FFF5A8", "#FFC928", "#EE8A12", "#8A4510"),
        "lagoon" => new("#9AF8DE", "#25CFB9", "#0E9AA2", "#08555E"),
        "aqua" => new("#DCFCFF", "#6CDCF8", "#2C9CDC", "#14549C"),
        "rose" => new("#FFDCF4", "#FA84CC", "#CC44A4", "#78206C"),
        "orchid" => new("#DDA8FF", "#9F58EE", "#6B33C4", "#391A72"),
        _ => throw new InvalidDataException($"there is no material \"{name}\""),
    };
}
