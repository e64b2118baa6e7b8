/*
 * Registers the pets' view, a model builder for each named figure, and the jigsaw groups of pets 2
 * to 5, which differ in their number of columns.
 */
using Pellomira.Game.Features;

namespace Pellomira.Game.Composition;

static class PetWiring
{
    public static void Register(Run run)
    {
        run.Templates.Add(PetsViewController.Template, PetsViewController.Build);
        // Each lambda captures its own figure, so a later build still gets the right name.
        foreach (string figure in PetFigures.ByName.Keys)
            run.Templates.Add($"Models/{figure}", () => PetClass.Build(figure));

        // The first pet is a gift, and so has no jigsaw.
        run.Templates.Add("Pets/Pet2", () => PetChips.BuildGroup(petId: 2, columns: 2));
        run.Templates.Add("Pets/Pet3", () => PetChips.BuildGroup(petId: 3, columns: 2));
        run.Templates.Add("Pets/Pet4", () => PetChips.BuildGroup(petId: 4, columns: 3));
        run.Templates.Add("Pets/Pet5", () => PetChips.BuildGroup(petId: 5, columns: 3));
    }
}
