using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using Pellomira.Platform;

namespace Pellomira.Lab.Monkeys;

/// <summary>Something that befalls a game from outside. It is offered every frame, and rolls the dice for its moment.</summary>
public delegate void Upset(TestGame game, Dice dice);

/// <summary>Where a monkey's game starts, and what may happen to it on the way.</summary>
public sealed record Habitat(string Name, Func<GameSetup, Dice, TestGame> Open, params Upset[] Upsets);

/// <summary>A new kind of player is a habitat, and a new kind of trouble an upset; each is a line here.</summary>
public static class Habitats
{
    public static IReadOnlyList<Habitat> All { get; } =
    [
        new("cards", InMixedLevel, BackToTheTable, VideosFail, ServerMisbehaves, ClockJumps),
        new("newcomer", (setup, _) => TestGame.Launch(setup), VideosFail, ServerMisbehaves, ClockJumps),
        new("veteran", InHall, VideosFail, ServerMisbehaves, ClockJumps),
        new("finisher", AllWon, VideosFail, ServerMisbehaves, ClockJumps),
    ];

    static readonly WebFault[] Faults = Enum.GetValues<WebFault>();

    /// <summary>Hours by which the system's clock is set, back or on: a time zone, a day, a week, a month.</summary>
    static readonly double[] Jumps = [-24 * 30, -24 * 7, -25, -3, -0.25, 0.25, 3, 25, 24 * 7, 24 * 30];

    static TestGame InMixedLevel(GameSetup setup, Dice dice)
    {
        var level = new LevelSetup(dice.Range(2, setup.Tables.CopyDataList.Count)) { Guides = dice.Range(0, 3) == 0, Pet = dice.Range(0, 2) == 0 };
        var game = TestGame.EnteringLevel(level, MixedLevels.Everywhere(setup, dice).Preparing(_ => Endow(dice)));

        // A level is reached only through the launch, which registers the player; without an account the server refuses every order.
        game.The<LoginNetworkManage>().RegisterRequest("GUEST", "", new Device());
        return game;
    }

    static TestGame InHall(GameSetup setup, Dice dice) => TestGame.InHall(
        dice.Range(2, setup.Tables.CopyDataList.Count + 1), setup.Preparing(_ => EndowForTheHall(dice)), guides: dice.Range(0, 2) == 0, popUps: true);

    /// <summary>Every level won, with three stars.</summary>
    static TestGame AllWon(GameSetup setup, Dice dice)
    {
        int last = setup.Tables.CopyDataList.Count;
        return TestGame.InHall(last, setup.Preparing(_ =>
        {
            MgrUser.Instance.User.LevelStatusList.Add(new LevelStatus { Level = last, IsLocked = 0, StarNum = 3 });
            Endow(dice);
        }), popUps: true);
    }

    /// <summary>From penniless to rich.</summary>
    static void Endow(Dice dice)
    {
        var player = MgrUser.Instance;
        player.SetCoinNum(dice.Pick([0, 150, 3_000, 100_000]));
        foreach (var item in GameDataMgr.Instance.ItemdataList.Where(item => item.price > 0))
            player.SetItemNum(item.Id, dice.Pick([0, 1, 5, 30]));
    }

    /// <summary>Pets that can be woken, and a merge game near its end, bring up the hall's deepest screens.</summary>
    static void EndowForTheHall(Dice dice)
    {
        Endow(dice);
        if (dice.Range(0, 3) == 0)
        {
            foreach (int chip in GameDataMgr.Instance.PetDataList.SelectMany(pet => pet.ChipIds()))
                MgrUser.Instance.SetItemNum(chip, 1);
        }

        TestGame.KeepMergeBoard("2 4 . ./. . 8 ./. . . ./2 . . 16", moves: dice.Range(0, 3), offers: dice.Range(0, MiniGameMgr.OffersInAGame + 1));
    }

    /// <summary>Turns the hall into a revolving door, to a level or now and then to an endless run.</summary>
    static void BackToTheTable(TestGame game, Dice dice)
    {
        if (game.Run.SceneIndex != Scenes.Hall || SceneLoading.IsDrawn || game.Run.IsSuspended)
            return;
        var data = GameData.Instance;

        // The early levels have most of the guides.
        data.levelIndex = dice.Range(1, dice.Pick([16, GameDataMgr.Instance.CopyDataList.Count + 1]));
        data.PlayMode = dice.Range(0, 4) == 0 ? GamePalyMode.ENDLESS : GamePalyMode.NORMAL;
        (data.EndlessTime, data.EndlessRound, data.EndlessGold) = (dice.Range(5, 120), 0, 0);
        for (int slot = 0; slot < data.LevelPropStatus.Length; slot++)
            data.LevelPropStatus[slot] = dice.Range(0, 6) == 0;
        SceneLoading.ChangeTo(Scenes.Level);
    }

    /// <summary>Now and then the server goes down, falls silent, slows, breaks or talks nonsense for a while, or mends.</summary>
    static void ServerMisbehaves(TestGame game, Dice dice)
    {
        if (dice.Range(0, 1200) == 0)
            game.Web.Fault = dice.Range(0, 2) == 0 ? WebFault.None : dice.Pick(Faults);
    }

    static void ClockJumps(TestGame game, Dice dice)
    {
        if (dice.Range(0, 4000) == 0)
            game.Clock.Advance(TimeSpan.FromHours(dice.Pick(Jumps)));
    }

    static void VideosFail(TestGame game, Dice dice)
    {
        if (dice.Range(0, 1500) == 0 && !game.Run.IsSuspended)
            (game.Run.Get<HouseAds>().HasAds, game.Run.Get<HouseAds>().FailsToPlay) = (dice.Range(0, 5) > 0, dice.Range(0, 8) == 0);
    }
}
