using System.Collections.Frozen;

namespace Pellomira.Game.Features;

public static class PetFigures
{
    /// <summary>Every figure, by the name that the pet table's Show gives it.</summary>
    public static readonly FrozenDictionary<string, Func<PetFigure>> ByName = new Dictionary<string, Func<PetFigure>>
    {
        ["Pet1"] = () => new PrincessFigure(),
        ["Pet2"] = () => new PigletFigure(),
        ["Pet3"] = () => new DragonFigure(),
        ["Pet4"] = () => new MonkeyFigure(),
        ["Pet5"] = () => new ParrotFigure(),
    }.ToFrozenDictionary();

    /// <summary>The little island that the pet lives on; its origin is the middle of the turf.</summary>
    public static string IsletOf(string? figure) => $"Pets/Islets/{figure}";
}
