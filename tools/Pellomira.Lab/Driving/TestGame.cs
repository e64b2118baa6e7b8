using Microsoft.Extensions.Logging.Abstractions;
using Pellomira.Game.Composition;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Platform;
using Pellomira.Server;

namespace Pellomira.Lab.Driving;

/// <summary>The real game without a window, for tests, bots and screenshots. Any exception in a step comes out of the call that stepped.</summary>
public sealed partial class TestGame : HeadlessHost
{
    const int BlankScene = 99;

    readonly GamePlatform platform;
    bool ownsMachine = true;

    TestGame(GameSetup setup, TestMachine machine, GamePlatform platform) : base(PellomiraGame.Start(
        GameSetup.Content with { Settings = setup.Settings, Tables = setup.Tables, Assets = setup.Assets },
        platform,
        new RunOptions(setup.Assets, machine.Clock, setup.Seed) { Strict = true, Log = setup.Log ?? NullLogger.Instance }))
    {
        (Setup, Machine, this.platform) = (setup, machine, platform);
        Run.Screen.Resize(setup.Window.Width, setup.Window.Height);
        setup.Prepare?.Invoke(this);
    }

    public GameSetup Setup { get; }

    public TestMachine Machine { get; }

    public SteppedClock Clock => Machine.Clock;

    public SteppedWeb Web => (SteppedWeb)platform.Web;

    public LocalStore Store => Run.Get<LocalStore>();

    public MemoryDevice Device => (MemoryDevice)platform.Device;

    public MemoryAnalytics Analytics => (MemoryAnalytics)platform.Analytics;

    public MemoryNotifier Notifier => (MemoryNotifier)platform.Notifier;

    /// <summary>A first start, before its first frame.</summary>
    public static TestGame Launch(GameSetup? setup = null)
    {
        setup ??= new();
        return On(new TestMachine(setup), setup);
    }

    /// <summary>An empty scene with a top canvas and the message root, for trying one piece on its own.</summary>
    public static TestGame Blank(GameSetup? setup = null)
    {
        var game = Launch(setup);
        game.Run.AddScene(BlankScene, () => new Node(new Canvas().Named(MessageParent.HallTopCanvas).Sorted(Layer.Top), MessageParent.Build()));
        game.Run.Spawn(NetworkManager.Template, game.Run.Root);
        game.Run.LoadScene(BlankScene);
        game.Step();
        return game;
    }

    /// <summary>Ends this run and launches another on the same save, server and clock. Dispose of both.</summary>
    public TestGame Restart(Action<TestGame>? prepare = null)
    {
        ownsMachine = false;
        Dispose();
        return On(Machine, Setup with { Prepare = prepare });
    }

    public override void Dispose()
    {
        base.Dispose();
        platform.Web.Dispose();
        if (ownsMachine)
            Machine.Dispose();
    }

    static TestGame On(TestMachine machine, GameSetup setup) => new(setup, machine, new GamePlatform(
        machine.Preferences,
        new MemoryDevice { SystemLanguage = setup.Language, StorageFolder = setup.StorageFolder },
        new MemoryAnalytics(),
        setup.Web ?? new SteppedWeb(new EmbeddedServer(machine.Server)),
        new MemoryNotifier(),
        machine.Store));
}
