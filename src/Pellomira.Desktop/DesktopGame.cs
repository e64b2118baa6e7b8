using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Pellomira.Game.Composition;
using Pellomira.Platform;
using Pellomira.Server;
using Pellomira.Server.Offers;

namespace Pellomira.Desktop;

/// <summary>The game on the desktop's stand-ins, from opening the window to closing it.</summary>
static class DesktopGame
{
    const string ServerDatabase = "server.db";

    public static void Play(string folder, ILogger log)
    {
        // Opening a window is the slowest part of a start, so the content loads meanwhile.
        var loading = Task.Run(GameContent.Load);
        _ = loading.ContinueWith(loaded => WarmUpText(loaded.Result.Assets), TaskContinuationOptions.OnlyOnRanToCompletion);
        using var window = new GameWindow();
        window.ShowSky();
        log.LogInformation("The first frame is on screen, {Milliseconds:F0} ms after the start", WindowHost.ProcessAge.TotalMilliseconds);
        var content = loading.GetAwaiter().GetResult();
        var (settings, clock) = (content.Settings, TimeProvider.System);

        // The preferences lock the folder against a second game, so they come before all else that lives in it.
        using var preferences = new SqlitePreferences(folder, log);
        log.LogInformation("Pellomira {Settings}, drawing with {Screen}", settings, window.Description);
        using var analytics = new FileAnalytics(folder, clock, log);
        using var store = new StoreLedger(folder, log);
        var options = new ServerOptions { CipherKey = settings.CipherKey, Database = Path.Combine(folder, ServerDatabase) };
        options.StoreKeys.Add(store.PublicKey);
        using var server = new GameServer(options, OfferCalendar.Shipped, clock, log);
        using var web = new LiveWeb(new EmbeddedServer(server, LiveWeb.CreateSockets()), NeedsNetwork(settings));

        using var notifier = new DesktopNotifier(DesktopNotifier.CentreOfThisSystem(GameWindow.Title), clock, log);
        var platform = new GamePlatform(preferences, new DesktopDevice(folder, window), analytics, web, notifier, store);
        using var run = PellomiraGame.Start(content, platform, new RunOptions(content.Assets, clock, Random.Shared.Next()) { Log = log });
        using var host = new WindowHost(window, run);
        using var interrupt = CloseOn(PosixSignal.SIGINT, window);
        using var terminate = CloseOn(PosixSignal.SIGTERM, window);
        host.Play(shown: () =>
        {
            if (run.LoadPicture("Icon") is { } icon)
                window.SetIcon(icon.Raster(1));
        });
    }

    static bool NeedsNetwork(Settings settings) =>
        (settings.ServerType == ServerType.PUBLISH_SERVER
            ? new[] { settings.CnPublishAddress, settings.AswPublishAddress }
            : [settings.CnTestAddress, settings.AswTestAddress])
        .Any(address => address is not null && !new Uri(address).IsLoopback);

    // The first text to be set loads the shaper and its Unicode tables, which takes longer than several frames.
    static void WarmUpText(Assets assets) => new Typesetter(assets.Fonts).Set(GameWindow.Title, new TextStyle()).Dispose();

    /// <summary>Lets a signal end the game in order, with everything saved.</summary>
    static PosixSignalRegistration CloseOn(PosixSignal signal, GameWindow window) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            window.Quit();
        });
}
