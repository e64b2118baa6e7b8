using Pellomira.Platform;
using Pellomira.Server;

namespace Pellomira.Lab.Driving;

/// <summary>What outlives a headless run, and so is still there after a restart: the clock, the save, the store's books and the server.</summary>
public sealed class TestMachine : IDisposable
{
    public TestMachine(GameSetup setup)
    {
        Clock = new SteppedClock(setup.Start, setup.TimeZone);
        Preferences = setup.Preferences ?? new();
        ServerOptions = new() { CipherKey = setup.Settings.CipherKey, StoreKeys = { Store.PublicKey } };
        Server = new GameServer(ServerOptions, setup.Offers, Clock);
    }

    public SteppedClock Clock { get; }

    public MemoryPreferences Preferences { get; }

    public ServerOptions ServerOptions { get; }

    public GameServer Server { get; }

    public StoreLedger Store { get; } = new();

    public void Dispose()
    {
        Server.Dispose();
        Store.Dispose();
    }
}
