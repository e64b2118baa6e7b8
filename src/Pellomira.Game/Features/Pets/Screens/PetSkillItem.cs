/*
 * Shows a pet's skills as rows of icon, name and description. Fill is the way in: it clears the
 * list, looks up the skills of the present and the next level, and makes a row for each present
 * one found. InitPetSkillItemData then writes the texts and sizes the row to them.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>One skill in a list: its chance and amount now, and at the pet's next level.</summary>
public sealed class PetSkillItem : Node
{
    public const float Width = 520;

    const float TextLeft = 104;
    const float RoomBesideDescription = 62;
    const float RoomBesideName = 10;

    /// <summary>Keeps the name off the round ends of its plank.</summary>
    const float NamePadding = 20;

    readonly Sprite icon;
    readonly Image petSkillNameBg;
    readonly Label petSkillNameTex;

    PetSkillItem()
    {
        Name = "PetSkillItem";
        Add(Kit.Backing("Kit/Paper", 12));
        icon = Add(new Sprite().At(Spot.Left, 54, 0).Scaled(0.9f));
        petSkillNameBg = Add(new Image("Kit/Plank").Docked(Spot.TopLeft, TextLeft - 2, -14));
        petSkillNameTex = petSkillNameBg.Add(Kit.Text(null, Lettering.Outlined(18), 340).At(0, 1).Named("SkillName"));
        petSkillDesTex = Add(Kit.Text(null, Lettering.Body with { Size = 17, Align = TextAlign.Left }).Named("SkillDescription"))
            .Sized(Width - TextLeft - 14, 0).Docked(Spot.TopLeft, TextLeft, -48);
    }

    public Label petSkillDesTex { get; }

    /// <summary>Replaces the rows of the list by those of the pet's present level.</summary>
    public static void Fill(Column list, Pet pet, GPetData row)
    {
        list.DestroyChildren();
        var tables = GameDataMgr.Instance;
        // A pet at level 3 of 5 is compared with level 4; at the top level the next list is empty,
        // and the rows then show the present figures alone.
        int[] now = pet.SkillIdsAt(pet.Level), next = pet.Level < row.MaxLv ? pet.SkillIdsAt(pet.Level + 1) : [];
        for (int i = 0; i < now.Length; i++)
        {
            if (tables.GetPetSkillDataBySkillID(now[i]) is { } skill)
                list.Add(new PetSkillItem()).InitPetSkillItemData(skill, i < next.Length ? tables.GetPetSkillDataBySkillID(next[i]) : null);
        }
        list.FindInParents<TextSetFont>()?.DoWork();
    }

    public void InitPetSkillItemData(GPetSkillData nowLevel, GPetSkillData? nextLevel)
    {
        icon.Picture = Run.LoadPicture(nowLevel.Icon());
        petSkillNameTex.Say(nowLevel.Name ?? "");
        // The two forms give the text two or four numbers, chance before amount and now before
        // next. The casts drop fractions, so 12.7 reads 12.
        petSkillDesTex.Say(nowLevel.SkillDes ?? "", nextLevel is null
            ? [(int)nowLevel.Probability, (int)nowLevel.Value]
            : [(int)nowLevel.Probability, (int)nextLevel.Probability, (int)nowLevel.Value, (int)nextLevel.Value]);
        // Measured only after the text is set, as the height of the description decides the row's:
        // 40 gives 102.
        Size = new(Width, petSkillDesTex.ActualSize.Y + RoomBesideDescription);
        petSkillNameBg.Sized(petSkillNameTex.ActualSize.X + NamePadding + RoomBesideName, 30);
    }
}
