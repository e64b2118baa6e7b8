using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Lab.Driving;
using Pellomira.Server.Offers;

namespace Pellomira.Lab.Monkeys;

/// <summary>One monkey's game. The habitat and the seed replay it exactly.</summary>
public sealed class Outing(Habitat habitat, int seed)
{
    /// <summary>Three minutes: enough to close every window, leave a level and sit through a slow answer.</summary>
    const int HomingFrames = 3 * 60 * 60;

    public Habitat Habitat => habitat;

    public int Seed => seed;

    public int Frames { get; private set; }

    /// <summary>The frames of play that it was given, without those of the way home.</summary>
    public int PlayFrames { get; private set; }

    public int Gestures { get; private set; }

    public int LevelsEnded { get; private set; }

    /// <summary>The screens whose buttons were clicked, to show how deep the monkey got.</summary>
    public HashSet<string> Sights { get; } = [];

    public string? Fault { get; private set; }

    /// <param name="pictures">A folder for the picture of a fault.</param>
    public void Play(int frames, string? pictures = null)
    {
        PlayFrames = frames;
        var dice = new Dice(seed);
        TestGame? game = null;
        try
        {
            game = habitat.Open(new GameSetup { Seed = seed, Offers = OfferCalendar.Shipped }, dice);
            game.Run.Events.Register<ChangeGameStateEvent>(change => LevelsEnded += change.state == GameData.EndGameStatus ? 1 : 0);
            var (monkey, keeper) = (new Monkey(game, dice, Sights), new Keeper(game));
            for (; Frames < frames && Fault is null; Frames++)
            {
                foreach (var upset in habitat.Upsets)
                    upset(game, dice);
                Gestures += monkey.Act() ? 1 : 0;
                game.Step();
                Fault = keeper.Inspect();
            }
            Fault ??= GoHome(game, monkey, keeper);
        }
        catch (Exception failure)
        {
            Fault = failure.ToString();
        }

        if (Fault is not null && pictures is not null)
            game?.SavePng(Path.Combine(Directory.CreateDirectory(pictures).FullName, $"{habitat.Name}-{seed}.png"));
        game?.Dispose();
    }

    /// <summary>From wherever the monkey leaves the game, a player who looks for the way back to the hall finds it.</summary>
    string? GoHome(TestGame game, Monkey monkey, Keeper keeper)
    {
        for (int frame = 0; frame < HomingFrames; frame++, Frames++)
        {
            if (game.Run.SceneIndex == Scenes.Hall && MgrGameHall.Instance is not null && !SceneLoading.IsDrawn)
                return null;
            monkey.HeadHome();
            game.Step();
            if (keeper.Inspect() is { } fault)
                return fault;
        }
        return $"the hall could not be reached in {HomingFrames / 3600} minutes";
    }
}
