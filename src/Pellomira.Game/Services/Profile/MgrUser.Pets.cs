using Pellomira.Game.Foundation;

namespace Pellomira.Game.Services;

public sealed partial class MgrUser
{
    /// <summary>Gives the player the pet, or takes over its state and level if it is held already.</summary>
    public void SetActivePet(Pet pet)
    {
        var held = FindOrAdd(User.Pets, entry => entry.ID == pet.ID, pet);
        (held.PetState, held.Level) = (pet.PetState, pet.Level);
        UploadEntry(nameof(User.Pets), pet.ID, pet);
        SaveGameData();
    }

    /// <summary>A player without any pet gets the table's first, in use.</summary>
    public void GiveFirstPet()
    {
        if (GetUserActivePetCount() == 0 && GameDataMgr.Instance.PetDataList is [var first, ..])
            SetActivePet(new Pet(first, PETSTATE.USING));
    }

    public void SetStatePet(Pet pet, PETSTATE state)
    {
        if (GetUserPetWithID(pet.ID) is { } held)
        {
            held.PetState = state;
            UploadEntry(nameof(User.Pets), pet.ID, pet);
        }

        SaveGameData();
    }

    /// <summary>The pet that is taken into levels.</summary>
    public Pet? GetUsingPet() => User.Pets.Find(pet => pet.PetState == PETSTATE.USING);

    public Pet? GetUserPetWithID(int petID) => User.Pets.Find(pet => pet.ID == petID);

    public int GetUserActivePetCount() => User.Pets.Count;
}
