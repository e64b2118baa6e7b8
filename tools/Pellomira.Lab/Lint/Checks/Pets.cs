/*
 * Checks the pet and petSkill tables against the figures, items, enum and English texts they refer
 * to. Problems judges one pet and names the column at fault, and Check turns that into a fault on
 * the pet's own cell. SkillsAt gives the skill ids of a pet at a level, both for comparing levels
 * and for collecting the skills held at the highest one.
 */
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;

namespace Pellomira.Lab.Lint;

/// <summary>Every pet can be shown, named and trained, and every skill does something.</summary>
static class Pets
{
    /// <summary>With fewer, the endless strip would show a gap.</summary>
    const int FewestPets = 5;

    public static IEnumerable<Fault> Check(Content content)
    {
        var pets = content.Tables.PetDataList;
        // A lookup accepts repeated keys and gives an empty sequence for an unknown one, where a
        // dictionary would throw.
        var texts = content.Texts(LocalizationType.ENGLISH).ToLookup(line => line.Key.Text, line => line.Text.Text);
        if (pets.Count < FewestPets)
            yield return new Fault(new Place(Content.TableFile("pet")), $"there must be at least {FewestPets} pets");

        for (int i = 0; i < pets.Count; i++)
        {
            foreach (var (column, problem) in Problems(content.Tables, pets[i]))
                yield return content.Column("pet", column)[i].Fault(problem);
        }

        // A skill counts as highest if any pet holds it at its own MaxLv.
        var highest = pets.SelectMany(pet => SkillsAt(content.Tables, pet, pet.MaxLv)).ToHashSet();
        var skills = content.Tables.PetSkillDataList;
        for (int i = 0; i < skills.Count; i++)
        {
            // The enum decides what passes while the message spells its values out, so a new skill
            // type means changing both.
            if (!Enum.IsDefined((PetSkillType)skills[i].Type))
                yield return content.Column("petSkill", "Type")[i].Fault("the type must be 1, 2 or 3");

            string description = texts[skills[i].SkillDes ?? ""].FirstOrDefault("");
            if (highest.Contains(skills[i].Id) && (description.Contains("{2}") || description.Contains("{3}")))
                yield return content.Column("petSkill", "SkillDes")[i].Fault("a skill of the highest level fills only {0} and {1}");
        }
    }

    static IEnumerable<(string Column, string Problem)> Problems(GameDataMgr tables, GPetData pet)
    {
        // The negated pattern also catches a missing name.
        if (pet.Name is not { Length: > PetRules.LongestName })
            yield return ("Name", $"this must be a text key of more than {PetRules.LongestName} characters");
        if (pet.Star is < 1 or > 5)
            yield return ("Star", "a pet has 1 to 5 stars");
        if (pet.Show != $"Pet{pet.Id}" || !PetFigures.ByName.ContainsKey(pet.Show))
            yield return ("Show", $"this must be the figure Pet{pet.Id}, and it must exist");
        foreach (int chip in pet.ChipIds().Where(chip => tables.GetItemDataById(chip) is null))
            yield return ("Chips", $"there is no item \"{chip}\"");

        // The skills of neighbouring levels are paired by their position.
        int skillCount = Math.Max(1, SkillsAt(tables, pet, 1).Length);
        // Level 1 sets the count, and at least 1 is expected, so a pet without skills at level 1
        // is at fault there too. With 2 skills at level 1 and 1 at level 3, level 3 is reported.
        foreach (int level in Enumerable.Range(1, pet.MaxLv).Where(level => SkillsAt(tables, pet, level).Length != skillCount))
            yield return ("MaxLv", $"level {level} needs a row in petlv with {skillCount} skills");
    }

    static int[] SkillsAt(GameDataMgr tables, GPetData pet, int level) => PetRules.Ids(tables.GetPetSkillIdsByPetIdAndPetLv(pet.Id, level));
}
