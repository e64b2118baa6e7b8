/*
 * Drives the pet screen from the hall: dragging along the strip, waking a pet from its pieces,
 * naming it, taking it along, and looking into the bag, the training panel and the skill list.
 * Tests act through presses and drags, then read both the screen and the stored player. Several
 * restart the game with ComeBackAfter to show that a choice was saved. WithChips and InTraining
 * build the two starting points that need more than a plain hall.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.Features;

public class PetScreenTests
{
    /// <summary>
    /// These are rows 0 and 1 of the shipped table, in the order of the strip: the screen opens on
    /// Princess and DragPets(1) leads to Piglet.
    /// </summary>
    static readonly GPetData Princess = GameSetup.Content.Tables.PetDataList[0];
    static readonly GPetData Piglet = GameSetup.Content.Tables.PetDataList[1];

    /// <summary>
    /// Looked up on each use instead of kept in a field, so code that runs after a restart reads
    /// the instance current by then.
    /// </summary>
    static MgrUser Player => MgrUser.Instance;

    /// <summary>
    /// The strip wraps around five pets: one step back from index 0 lands on 4, and seven steps
    /// forward land on 7 - 5 = 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, 4)]
    [InlineData(7, 2)]
    public void The_strip_has_no_ends_and_starts_again_at_the_first_pet(int dragged, int expected)
    {
        using var game = TestGame.InHall();
        var screen = game.OpenPets();

        game.DragPets(dragged);
        game.Wait(1);

        Assert.Equal(expected, screen.CurrentIndex);
        // Only islets within 6.4 units of the centre count as in view. That must leave three: the
        // current one at full size and a half-size neighbour 4.8 units to each side, even where
        // the strip wraps.
        var inView = screen.Panels.Select(panel => panel.BgObject).Where(islet => Math.Abs(islet.WorldPosition.X) < 6.4f);
        Assert.Equal([(-4.8, 0.5), (0, 1), (4.8, 0.5)], inView.Select(islet => (Round(islet.WorldPosition.X), Round(islet.Scale.X))).Order());
        Assert.Equal(screen.Current.PetData.Star, screen.Current.Stars.Children.Count(star => star.Active));

        game.Press(screen.CloseButton);
        // Reopening reuses the same screen object, so its position has to be reset to the first
        // pet explicitly.
        Assert.Same(screen, game.OpenPets());
        Assert.Equal((0, 0), (screen.CurrentIndex, screen.Current.Node.WorldPosition.X));
        Assert.True(game.Says("PetUiTextUsing"));

        static double Round(float value) => Math.Round(value, 1);
    }

    [Fact]
    public void A_pet_is_woken_only_with_every_piece_and_uses_up_one_of_each()
    {
        // All pieces but the first are stocked, three of each. The label must count kinds, not
        // copies, and only the missing piece is drawn inactive.
        int[] chips = Piglet.ChipIds();
        using var game = WithChips(chips[1..], stock: 3);
        var screen = game.OpenPets();
        game.DragPets(1);
        Assert.True(game.Says($"{chips.Length - 1}/{chips.Length}"));
        Assert.False(game.Says("PetUiTextActivate"));
        Assert.Equal([chips[0]], screen.Current.Node.FindAll<PetChips>().Where(chip => !chip.IsActive).Select(chip => chip.ItemId));

        game.Press(screen.CloseButton);
        Player.SetItemNum(chips[0], 1);
        game.OpenPets();
        game.DragPets(1);
        game.Press("PetUiTextActivate");
        // With the confirmation open, neither waking again nor closing the screen may be possible
        // underneath it.
        Assert.False(game.CanClick(screen.CenterButton) || game.CanClick(screen.CloseButton));
        game.Press("UIButtonOK");

        // One of each piece is spent: the single first piece goes to 0 and the others from 3 to 2.
        Assert.Equal([0, .. chips[1..].Select(_ => 2)], chips.Select(Player.GetItemNum));
        Assert.Equal(PETSTATE.ACTIVED, Player.GetUserPetWithID(Piglet.Id)!.PetState);
        Assert.Empty(screen.Current.Node.FindAll<PetChips>());
        Assert.NotNull(screen.Current.Node.Find<PetFigure>());
    }

    /// <summary>
    /// The drag lasts 0.05 seconds and the click follows with no wait for the strip to settle. The
    /// pet woken must be the one the strip is gliding to, not the one it is leaving.
    /// </summary>
    [Fact]
    public void Waking_a_pet_while_the_strip_still_glides_wakes_that_pet()
    {
        using var game = WithChips(Piglet.ChipIds());
        var screen = game.OpenPets();

        game.Drag(new(1.5f, 0), new(-1.5f, 0), seconds: 0.05f);
        game.Click(screen.CenterButton);
        game.WaitFor<PetSuccessActived>(3);

        Assert.Equal([Princess.Id, Piglet.Id], Player.User.Pets.Select(pet => pet.ID));
    }

    /// <summary>
    /// Each name is a trap: one equals a localization key and must not be translated, one holds a
    /// format placeholder that must stay literal, one has 17 characters and is cut to 16, and a
    /// blank one falls back to the pet's default name, for which null stands.
    /// </summary>
    [Theory]
    [InlineData("Sir Oink", "Sir Oink")]
    [InlineData("UIButtonOK", "UIButtonOK")]
    [InlineData("me@sea {0}", "me@sea {0}")]
    [InlineData("Seventeen letters", "Seventeen letter")]
    [InlineData("  ", null)]
    public void A_new_name_is_shown_as_typed_and_outlasts_a_restart(string typed, string? expected)
    {
        using var game = WithChips(Piglet.ChipIds());
        var screen = game.OpenPets();
        expected ??= LocalizationService.Format(Piglet.Name!);
        game.DragPets(1);
        game.Press("PetUiTextActivate");
        game.Press(screen.SuccessActivedLayer.NameInputField);
        // Selecting everything first makes the typed text replace what the field already holds.
        game.Run.Keyboard.Press(EditKey.SelectAll);
        game.Run.Keyboard.Type(typed);
        game.Press("UIButtonOK");
        Assert.Equal(expected, screen.Current.PetName.Text);

        using var again = game.ComeBackAfter(TimeSpan.Zero);

        Assert.Equal(expected, again.OpenPets().Panels[1].PetName.Text);
    }

    [Fact]
    public void At_most_one_pet_is_taken_along_and_the_choice_outlasts_a_restart()
    {
        using var game = TestGame.InHall();
        TestGame.GivePet(Piglet.Id);
        game.OpenPets();
        game.DragPets(1);

        game.Press("PetUiTextUse");
        Assert.True(game.Says("PetUseTips1"));
        // Taking Piglet along moves Princess from USING back to ACTIVED, so two pets are not in
        // use at once.
        Assert.Equal([PETSTATE.ACTIVED, PETSTATE.USING], Player.User.Pets.Select(pet => pet.PetState));
        // Pressing the button of the pet in use releases it, and having no pet in use is a valid
        // state that must survive the restart.
        game.Press("PetUiTextUsing");
        Assert.True(game.Says("PetUseTips2"));

        using var again = game.ComeBackAfter(TimeSpan.Zero);
        again.OpenPets();
        Assert.Null(Player.GetUsingPet());
        Assert.True(again.Says("PetUiTextUse"));
    }

    [Fact]
    public void The_bag_counts_every_piece_and_a_click_tells_what_it_is()
    {
        int chip = Piglet.ChipIds()[2];
        using var game = WithChips([chip], stock: 3);
        game.OpenPets();
        game.Press("PetUiTextBag");
        var pieces = game.Run.FindAll<PetBagFragment>();
        // The bag lists the pieces of all pets in table order, including those the player has none
        // of, which read X0.
        Assert.Equal(
            GameSetup.Content.Tables.PetDataList.SelectMany(PetRules.ChipIds).Select(id => id == chip ? "X3" : "X0"),
            pieces.Select(piece => piece.fragementNumText.Text));

        // Index 2 of the whole bag must be the same piece as index 2 of Piglet's own list.
        game.Press(pieces[2]);

        var detail = game.WaitFor<IItemDetail>(1);
        Assert.Equal((chip, false), (detail.ItemData!.Id, detail.IsCanPurchase));
        game.Press("UIButtonOK");
    }

    /// <summary>
    /// Stars are checked before coins: when both are one short, the refusal is the same as for
    /// stars alone. With exactly enough of both, the level rises, the coins drop to 0 and the stars
    /// stay.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(0, 1, "PetUpGradeTips1")]
    [InlineData(1, 0, "PetUpGradeTips2")]
    [InlineData(1, 1, "PetUpGradeTips2")]
    public void Training_needs_the_stars_and_spends_only_the_coins(int starsShort, int coinsShort, string? refusal)
    {
        var step = StepFrom(1);
        using var game = InTraining(level: 1, step.StarLimit - starsShort, step.Cost - coinsShort);

        game.Press(game.The<PetSkillUpUi>().LevelUpButton);
        game.Wait(0.6f);

        int level = refusal is null ? 2 : 1;
        Assert.True(refusal is null || game.Says(refusal));
        Assert.True(game.Says(LocalizationService.Format("PetLv", level, level + 1)));
        // Reading the numbers after a restart shows that they were saved, not just displayed.
        using var again = game.ComeBackAfter(TimeSpan.Zero);
        Assert.Equal(
            (level, refusal is null ? 0 : step.Cost - coinsShort, step.StarLimit - starsShort),
            (Player.GetUsingPet()!.Level, Player.GetCoinNum(), Player.GetAllStarNum()));
    }

    [Fact]
    public void No_haste_takes_a_pet_past_its_highest_level()
    {
        // Starts one level below the top with coins for five steps. Three quick clicks may buy
        // only one, leaving four times the cost and one event sent.
        var step = StepFrom(Princess.MaxLv - 1);
        using var game = InTraining(step.Lv, step.StarLimit, coins: 5 * step.Cost);
        var button = game.The<PetSkillUpUi>().LevelUpButton;

        game.Press(button);
        game.Click(button);
        game.Click(button);
        game.Wait(0.6f);

        Assert.Equal((Princess.MaxLv, 4 * step.Cost), (Player.GetUsingPet()!.Level, Player.GetCoinNum()));
        Assert.False(button.IsShown);
        Assert.True(game.Says(LocalizationService.Format("PetLvMax", Princess.MaxLv)));
        Assert.Single(game.Analytics.Events, sent => sent.Name == "T0G");
    }

    /// <summary>
    /// Fractions are cut, so 20.5 reads 20 and 8.9 reads 8. Level 1 fills in chance now, chance
    /// next, value now, value next; at level 2, the highest here, there is no next level and two
    /// numbers remain.
    /// </summary>
    [Theory]
    [InlineData(1, "20 30 5 8")]
    [InlineData(2, "30 8")]
    public void The_skill_list_gives_whole_numbers_for_now_and_for_the_next_level(int level, string expected)
    {
        var shipped = GameSetup.Content.Tables;
        var tables = shipped with
        {
            PetDataList = [Princess with { MaxLv = 2 }, .. shipped.PetDataList.Skip(1)],
            PetLVDataList = [new(1, Princess.Id, 1, 0, 0, "1"), new(2, Princess.Id, 2, 0, 0, "2")],
            PetSkillDataList = [new(1, "Nap", "{0} {1} {2} {3}", null, 1, 1, 20.5f, 5), new(2, "Nap", "{0} {1}", null, 1, 2, 30, 8.9f)],
        };
        using var game = TestGame.InHall(setup: new() { Tables = tables });
        TestGame.GivePet(Princess.Id, PETSTATE.USING, level);
        var screen = game.OpenPets();

        // The list is opened twice because a second opening must not add the same skill again;
        // Assert.Single below would fail.
        game.Press(screen.Current.SkillButtn);
        game.CloseDialog();
        game.Press(screen.Current.SkillButtn);

        Assert.Equal(expected, Assert.Single(game.Run.FindAll<PetSkillItem>()).petSkillDesTex.Text);
    }

    /// <summary>
    /// The row whose cost and star limit apply to leaving the given level. The pair must exist in
    /// the table, as a missing row is not handled.
    /// </summary>
    static GPetLvData StepFrom(int level) => GameSetup.Content.Tables.GetPetLvDataByPetIDAndPetLv(Princess.Id, level)!;

    static TestGame WithChips(int[] chips, int stock = 1) =>
        TestGame.InHall(setup: new GameSetup().Preparing(_ => Array.ForEach(chips, chip => Player.SetItemNum(chip, stock))));

    /// <summary>
    /// With one star per finished level, a last level of stars + 1 yields exactly the wanted total.
    /// Pet and coins are set before the screen opens, so the training panel is built from them.
    /// </summary>
    static TestGame InTraining(int level, int stars, int coins)
    {
        var game = TestGame.InHall(lastLevel: stars + 1, stars: 1);
        TestGame.GivePet(Princess.Id, PETSTATE.USING, level);
        Player.SetCoinNum(coins);
        game.OpenPets();
        game.Press("PetUiTextUpgrade");
        return game;
    }
}
