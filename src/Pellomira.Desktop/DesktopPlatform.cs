using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Pellomira.Game.Composition;
using Pellomira.Platform;
using Pellomira.Server;
using Pellomira.Server.Offers;

namespace Pellomira.Desktop;

/// <summary>The desktop's stand-ins for what a phone provides, kept in the player's data folder.</summary>
sealed class DesktopPlatform : IDisposable
{
    const string ServerDatabase = "server.db";

    readonly Stack<IDisposable> opened = new();

    DesktopPlatform()
    {
    }

    public GamePlatform Services { get; private set; } = null!;

    /// <param name="settings">Asked for only once the files that need no settings are open.</param>
    /// <exception cref="DataFolderException">Another game is using the folder, or its save cannot be read.</exception>
    public static DesktopPlatform Open(string folder, Func<Settings> settings, IWindowServices window, TimeProvider clock, ILogger log)
    {
        var platform = new DesktopPlatform();
        try
        {
            platform.OpenAll(folder, settings, window, clock, log);
            return platform;
        }
        catch
        {
            platform.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Loads the libraries behind the save and the store's signatures on other threads, which is much of the time that opening them
    /// takes, while the display is still answering. Nothing in the player's folder is touched.
    /// </summary>
    public static void WarmUp()
    {
        _ = Task.Run(() =>
        {
            using var memory = new SqliteConnection("Data Source=:memory:");
            memory.Open();
        });
        _ = Task.Run(() => ECDsa.Create(ECCurve.NamedCurves.nistP256).Dispose());
    }

    public void Dispose()
    {
        while (opened.TryPop(out var service))
            service.Dispose();
    }

    void OpenAll(string folder, Func<Settings> settings, IWindowServices window, TimeProvider clock, ILogger log)
    {
        // The preferences lock the folder against a second game, so they come before all else that lives in it.
        var preferences = Keep(new SqlitePreferences(folder, log));
        var analytics = Keep(new FileAnalytics(folder, clock, log));
        var store = Keep(new StoreLedger(folder, log));
        var build = settings();
        var options = new ServerOptions { CipherKey = build.CipherKey, Database = Path.Combine(folder, ServerDatabase) };
        options.StoreKeys.Add(store.PublicKey);
        var server = Keep(new GameServer(options, OfferCalendar.Shipped, clock, log));
        var web = Keep(new LiveWeb(new EmbeddedServer(server, LiveWeb.CreateSockets()), NeedsNetwork(build)));
        var notifier = Keep(new DesktopNotifier(DesktopNotifier.CentreOfThisSystem(GameWindow.Title), clock, log));
        Services = new GamePlatform(preferences, new DesktopDevice(folder, window), analytics, web, notifier, store);
    }

    T Keep<T>(T service) where T : IDisposable
    {
        opened.Push(service);
        return service;
    }

    static bool NeedsNetwork(Settings settings) =>
        (settings.ServerType == ServerType.PUBLISH_SERVER
            ? new[] { settings.CnPublishAddress, settings.AswPublishAddress }
            : [settings.CnTestAddress, settings.AswTestAddress])
        .Any(address => address is not null && !new Uri(address).IsLoopback);
}
