/*
 * Photographs the pets in three ways: on the screens where they are gathered, woken and trained,
 * in levels with their skills firing, and as bare figures playing their clips. Walk is one long
 * session in which each drag starts from the pet last shown. The other two take what they show
 * from the pet tables and from PetFigures, so new pets are picked up there.
 */
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.Shots;

static class PetTour
{
    const int Piglet = 2;
    const int Parrot = 5;

    /// <summary>The screens of a player who has all of the piglet's pieces and some of the others'.</summary>
    public static void Walk(Photographer photographer)
    {
        using var game = TestGame.InHall(lastLevel: 300, photographer.Setup.Preparing(_ =>
        {
            MgrUser.Instance.SetCoinNum(90_000);
            foreach (var pet in GameDataMgr.Instance.PetDataList)
            {
                // The piglet gets all its pieces, while other pets miss those whose id leaves 1
                // when divided by 3. Odd ids are given two and even ids one: another pet gets two
                // of piece 5, one of piece 6 and none of piece 7.
                foreach (int chip in pet.ChipIds().Where(chip => pet.Id == Piglet || chip % 3 != 1))
                    MgrUser.Instance.SetItemNum(chip, 1 + chip % 2);
            }
        }));

        var screen = game.OpenPets();
        photographer.Take(game, "pets");
        game.DragPets(1);
        photographer.Take(game, "pets-ready");
        game.Press("PetUiTextActivate");
        photographer.TakeStrip(game, "pets-waking", 2.6f);
        photographer.Take(game, "pets-new-friend");
        game.Press("UIButtonOK");
        game.Press("PetUiTextUse");
        photographer.Take(game, "pets-taken-along");

        game.DragPets(1);
        photographer.Take(game, "pets-pieces-missing");
        game.DragPets(2);
        photographer.Take(game, "pets-last");
        game.Press(screen.Current.SkillButtn);
        photographer.Take(game, "pets-skills");
        game.CloseDialog();
        game.Press("PetUiTextBag");
        photographer.Take(game, "pets-bag");
        game.Press(game.The<PetBagFragment>());
        photographer.Take(game, "pets-piece");
        game.Press("levelSpecialButtonOK");
        game.CloseDialog();

        game.Press(screen.CloseButton);
        // One level below the highest leaves exactly one training to do. The parrot is given
        // between closing the screen and opening it again, so that the new screen shows it as
        // owned.
        TestGame.GivePet(Parrot, level: GameDataMgr.Instance.GetPetDataById(Parrot)!.MaxLv - 1);
        game.OpenPets();
        game.DragPets(-1);
        game.Press("PetUiTextUpgrade");
        photographer.Take(game, "pets-training");
        game.Press(game.The<PetSkillUpUi>().LevelUpButton);
        photographer.Take(game, "pets-training-success", after: 0.25f);
        photographer.Take(game, "pets-training-done");
    }

    /// <summary>Each pet in a level, with all its skills firing.</summary>
    public static void WalkLevels(Photographer photographer)
    {
        var tables = photographer.Setup.Tables;
        // Takes the pet's skills at its highest level and raises each one's Probability to 100, so
        // that a picture never hangs on chance. These are copies, and the tables keep their own
        // values.
        GPetSkillData[] SkillsOf(GPetData pet) => [.. PetRules.Ids(tables.GetPetSkillIdsByPetIdAndPetLv(pet.Id, pet.MaxLv))
            .Select(id => tables.GetPetSkillDataBySkillID(id)! with { Probability = 100 })];
        // The pets with the most skills are the hardest to fit in, so only they are filmed a
        // second time. With 2, 3 and 3 skills, the last two pets would be.
        int most = tables.PetDataList.Max(pet => SkillsOf(pet).Length);
        foreach (var pet in tables.PetDataList)
        {
            var skills = SkillsOf(pet);
            using (var game = TestGame.EnteringLevelWithPet(new(Level: 6), pet.Id, skills, photographer.Setup))
            {
                game.WaitFor<PetSkillShow>();
                photographer.Take(game, $"pet{pet.Id}-skill", after: 0.8f);
            }

            // The shows spring up side by side, and must not run into each other or the pet at the top of their spring.
            if (skills.Length == most)
            {
                using var again = TestGame.EnteringLevelWithPet(new(Level: 6), pet.Id, skills, photographer.Setup);
                again.WaitFor<PetSkillShow>();
                photographer.TakeStrip(again, $"pet{pet.Id}-skills", 1.6f);
            }
        }
    }

    /// <summary>All the figures side by side, through each of their clips.</summary>
    public static void WalkFigures(Photographer photographer)
    {
        using var game = TestGame.Blank(photographer.Setup);
        // Sorting by name keeps each figure in the same place from run to run. They stand 250
        // apart, with the third at the centre: -500, -250, 0 and so on. ToList matters because
        // entry.Value() builds a figure, and a second enumeration would play the clips on new
        // figures outside the scene.
        var figures = PetFigures.ByName.OrderBy(entry => entry.Key)
            .Select((entry, i) => entry.Value().At(250 * (i - 2), -170).Scaled(1.4f)).ToList();
        game.Run.Scene.Add(new Canvas(new Image("Pets/Lagoon") { Mode = ImageMode.Cover }.Filling()).Holding(figures));
        photographer.TakeStrip(game, "pets-idle", 3.5f);
        foreach (string clip in new[] { PetFigure.Show1, PetFigure.Show2 })
        {
            figures.ForEach(figure => figure.Animator.Play(clip));
            photographer.TakeStrip(game, $"pets-{clip}", 1.65f);
        }
    }
}
