using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Pellomira.Game.Composition;
using Pellomira.Game.Services;
using SkiaSharp;

namespace Pellomira.Desktop;

/// <summary>
/// The game on the desktop's stand-ins, from opening the window to closing it. Opening a window is the slowest part of a start,
/// so the main thread does nothing else until it is open, and the game is put together on other threads meanwhile. The loading
/// screen's pictures, which need nothing but the assets, are drawn on the processor by a run of their own, and the window shows
/// them as soon as it is open; the game's run takes its first step and draws its first frame on the processor too, which adds the
/// texts. The graphics device is made ready for its first frame, which compiles its shaders, while the game is put together.
/// </summary>
static class DesktopGame
{
    const int FirstFrameThreads = 2;

    public static void Play(string folder, GameLog log)
    {
        var (window, planned) = (new PromisedWindow(), new TaskCompletionSource<SKSizeI>(TaskCreationOptions.RunContinuationsAsynchronously));
        var pictured = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var starting = Task.Factory.StartNew(
            () => Start(folder, log, window, planned.Task, pictured.Task), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

        GameWindow opened;
        try
        {
            opened = new GameWindow(opening: planned.SetResult);
        }
        catch
        {
            // Whatever was opened meanwhile is closed in order.
            planned.TrySetCanceled();
            pictured.TrySetCanceled();
            window.Abandon();
            var assembling = starting.GetAwaiter().GetResult().Assembling;
            _ = Task.WhenAny(assembling).GetAwaiter().GetResult();
            if (assembling.IsCompletedSuccessfully)
                assembling.Result.Dispose();
            throw;
        }

        using (opened)
        {
            window.Keep(opened);
            var (pictures, assembling) = starting.GetAwaiter().GetResult();
            TimeSpan? loadingScreen;
            try
            {
                loadingScreen = assembling.IsCompleted ? null : ShowPictures(opened, pictures, assembling);
            }
            finally
            {
                pictured.TrySetResult();
            }
            if (!assembling.IsCompleted)
                opened.HandToDevice();
            using var game = assembling.GetAwaiter().GetResult();
            var run = game.Run;
            using var host = new WindowHost(opened, run, game.Pictures);
            if (opened.ShowReady(game.FirstFrame))
                loadingScreen ??= WindowHost.ProcessAge;
            game.FirstFrame.Dispose();
            _ = pictures.ContinueWith(drawn => drawn.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            using var interrupt = CloseOn(PosixSignal.SIGINT, opened);
            using var terminate = CloseOn(PosixSignal.SIGTERM, opened);
            host.Play(shown: () =>
            {
                log.LogInformation("The loading screen is on screen, {Milliseconds:F0} ms after the start", (loadingScreen ?? WindowHost.ProcessAge).TotalMilliseconds);
                log.LogInformation("Pellomira {Settings}, drawing with {Screen}", run.Get<Platform.Settings>(), opened.Description);
                if (run.LoadPicture("Icon") is { } icon)
                    opened.SetIcon(icon.Raster(1));
            });
        }
    }

    /// <summary>
    /// Sets going all that the window does not do: the loading screen's pictures first, and the rest beside them. Where there are
    /// no more cores than opening the window and drawing the pictures take, the rest waits until the window has shown them
    /// (<paramref name="pictured"/>), as it would otherwise slow the window down.
    /// </summary>
    static Started Start(string folder, GameLog log, PromisedWindow window, Task<SKSizeI> planned, Task pictured)
    {
        var assets = Task.Run(GameContent.OpenAssets);
        var pictures = Task.Factory.StartNew(
            () => DrawPictures(assets, planned), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        var theRest = Environment.ProcessorCount <= FirstFrameThreads ? pictured : Task.CompletedTask;
        _ = theRest.ContinueWith(_ => log.Prepare(), TaskScheduler.Default);
        _ = theRest.ContinueWith(static _ => DesktopPlatform.WarmUp(), TaskScheduler.Default);
        _ = Task.WhenAll(assets, theRest).ContinueWith(_ => WarmUpText(assets.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
        _ = MakeLoadingScreen(assets, planned, theRest);
        var assembling = Task.Factory.StartNew(
            () => Assemble(folder, assets, planned, theRest, window, log), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        return new(pictures, assembling);
    }

    /// <summary>Everything but the window, as far as the launch scene's first frame, once <paramref name="after"/> has ended.</summary>
    static Game Assemble(string folder, Task<Assets> assets, Task<SKSizeI> planned, Task after, PromisedWindow window, ILogger log)
    {
        after.Wait();
        var tables = Task.Run(GameContent.LoadTables);
        var clock = TimeProvider.System;
        var platform = DesktopPlatform.Open(folder, () => tables.GetAwaiter().GetResult().Settings, window, clock, log);
        Run? run = null;
        try
        {
            var ((settings, rows), shipped) = (tables.GetAwaiter().GetResult(), assets.GetAwaiter().GetResult());
            run = PellomiraGame.Start(new GameContent(settings, rows, shipped), platform.Services, new RunOptions(shipped, clock, Random.Shared.Next()) { Log = log });
            var size = planned.GetAwaiter().GetResult();
            run.Screen.Resize(size.Width, size.Height);
            var pictures = new PictureKeeper(run);
            run.Step(0);
            return new Game(platform, run, pictures, DrawFirstFrame(run));
        }
        catch
        {
            // The window did not open, or the game cannot start.
            run?.Dispose();
            platform.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Shows the loading screen's pictures as soon as the window is open, and the sky until they are drawn, unless the game's own
    /// first frame comes first. Says when the pictures were shown.
    /// </summary>
    static TimeSpan? ShowPictures(GameWindow window, Task<SKImage> pictures, Task assembling)
    {
        if (!pictures.IsCompleted)
        {
            window.ShowSky();
            if (!window.ShowsOwnPixels)
                window.PrepareToShowReady();
            Task.WaitAny(pictures, assembling);
        }
        return pictures.IsCompletedSuccessfully && !assembling.IsCompleted && window.ShowReady(pictures.Result) ? WindowHost.ProcessAge : null;
    }

    /// <summary>
    /// The loading screen's first frame but for its texts, in a run of its own, which needs nothing but the assets. Most windows
    /// open at the canvas's size, so it is drawn at that size without waiting for the display to say, and again if it was wrong.
    /// </summary>
    static SKImage DrawPictures(Task<Assets> assets, Task<SKSizeI> planned)
    {
        var shipped = assets.GetAwaiter().GetResult();
        var guessed = planned.IsCompletedSuccessfully ? planned.Result : new SKSizeI((int)Screen.CanvasSize.X, (int)Screen.CanvasSize.Y);
        var frame = Draw(guessed);
        if (planned.GetAwaiter().GetResult() is var size && size == guessed)
            return frame;
        frame.Dispose();
        return Draw(size);

        SKImage Draw(SKSizeI size)
        {
            using var run = new Run(new RunOptions(shipped, TimeProvider.System, 0));
            run.Screen.Resize(size.Width, size.Height);
            run.Scene.Add(LoadingUI.BuildPictures());
            run.Step(0);
            return DrawFirstFrame(run);
        }
    }

    /// <summary>The run's first frame, drawn as the window would, but on the processor.</summary>
    static SKImage DrawFirstFrame(Run run)
    {
        using var surface = SKSurface.Create(new SKImageInfo(run.Screen.Width, run.Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        run.Draw(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>
    /// Rasterises the loading screen's pictures for the window's pixels, the largest first, on every core but the two that open the
    /// window and put the game together.
    /// </summary>
    static async Task MakeLoadingScreen(Task<Assets> assets, Task<SKSizeI> planned, Task after)
    {
        await after;
        var (shipped, size) = (await assets, await planned);
        var screen = new Screen();
        screen.Resize(size.Width, size.Height);
        var pictures = LoadingUI.Pictures.Select(shipped.FindPicture).OfType<Picture>().OrderByDescending(picture => picture.Size.X * picture.Size.Y);
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 2) };
        await Parallel.ForEachAsync(pictures, cores, (picture, _) =>
        {
            picture.Raster(screen.Scale);
            return ValueTask.CompletedTask;
        });
    }

    // The first text to be set loads the shaper and its Unicode tables, which takes longer than several frames.
    static void WarmUpText(Assets assets) => new Typesetter(assets.Fonts).Set(GameWindow.Title, new TextStyle()).Dispose();

    /// <summary>Lets a signal end the game in order, with everything saved.</summary>
    static PosixSignalRegistration CloseOn(PosixSignal signal, GameWindow window) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            window.Quit();
        });

    /// <summary>The loading screen's pictures and the game, under way.</summary>
    sealed record Started(Task<SKImage> Pictures, Task<Game> Assembling);

    /// <summary>A run on the desktop's stand-ins, which end after it.</summary>
    sealed record Game(DesktopPlatform Platform, Run Run, PictureKeeper Pictures, SKImage FirstFrame) : IDisposable
    {
        public void Dispose()
        {
            Run.Dispose();
            Platform.Dispose();
        }
    }
}
