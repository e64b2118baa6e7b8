using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

public enum PetSkillType
{
    Seconds = 1,
    ComboCoins = 2,
    DrawCards = 3,
}

/// <summary>What the level and the screens read from a pet's rows and record.</summary>
public static class PetRules
{
    /// <summary>The table's name keys are all longer than this, so a name that was typed is never taken for one.</summary>
    public const int LongestName = 16;

    public static int[] ChipIds(this GPetData row) => Ids(row.Chips);

    public static int ChipsHeld(this GPetData row) => row.ChipIds().Count(chip => MgrUser.Instance.GetItemNum(chip) > 0);

    public static int[] SkillIdsAt(this Pet pet, int level) => Ids(GameDataMgr.Instance.GetPetSkillIdsByPetIdAndPetLv(pet.ID, level));

    public static bool IsOwned(this Pet pet) => pet.PetState is PETSTATE.ACTIVED or PETSTATE.USING;

    /// <summary>The table's name in the player's language, or the player's own just as it was typed.</summary>
    public static string ShownName(this Pet pet) =>
        pet.name == GameDataMgr.Instance.GetPetDataById(pet.ID)?.Name ? LocalizationService.Format(pet.name) : pet.name;

    public static string Icon(this GPetSkillData skill) => (PetSkillType)skill.Type switch
    {
        PetSkillType.Seconds => "Pets/SkillTime",
        PetSkillType.DrawCards => "Pets/SkillCards",
        _ => "Pets/SkillCoins",
    };

    public static int[] Ids(string? list) => string.IsNullOrEmpty(list) ? [] : GUtils.SplitStringConnectByCommaToIntArray(list);
}
