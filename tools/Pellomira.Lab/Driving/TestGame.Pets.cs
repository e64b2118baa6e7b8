using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Lab.Driving;

public sealed partial class TestGame
{
    public static void GivePet(int id, PETSTATE state = PETSTATE.ACTIVED, int level = 1) =>
        MgrUser.Instance.SetActivePet(new Pet(GameDataMgr.Instance.GetPetDataById(id)!, state) { Level = level });

    /// <summary>The level's scene just loaded, with that pet in use and these skills in place of its own.</summary>
    public static TestGame EnteringLevelWithPet(LevelSetup level, int petId, IReadOnlyList<GPetSkillData> skills, GameSetup? setup = null)
    {
        setup ??= new();
        var tables = setup.Tables with
        {
            PetLVDataList = [new(1, petId, 1, 0, 0, string.Join(',', skills.Select(skill => skill.Id)))],
            PetSkillDataList = skills,
        };
        return EnteringLevel(level with { Pet = true }, (setup with { Tables = tables }).Preparing(_ => GivePet(petId, PETSTATE.USING)));
    }

    public PetsViewController OpenPets()
    {
        Press(Menu.PetsButton);
        Wait(0.6f);
        return The<PetsViewController>();
    }

    /// <summary>Drags the strip of pets on by so many islets, or back, slowly enough not to fling it.</summary>
    public void DragPets(int islets)
    {
        var half = new Vector2(Math.Sign(islets) * PetsViewController.PanelSpacing * 0.4f / Screen.PixelsPerUnit, 0);
        for (int i = 0; i < Math.Abs(islets); i++)
        {
            Drag(half, -half, seconds: 1);
            Wait(1.2f);
        }
    }
}
