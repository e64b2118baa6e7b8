using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Platform;

namespace Pellomira.Game.Composition;

/// <summary>What a host provides in place of a phone. The host also disposes of it, after the run.</summary>
public sealed record GamePlatform(
    IPreferences Preferences, IDevice Device, IAnalytics Analytics, IWeb Web, INotifier Notifier, StoreLedger Store);

/// <summary>Puts a game together. The window, the tests and the bots all start here.</summary>
public static class PellomiraGame
{
    /// <summary>A run with everything wired, which enters the launch scene in its first frame.</summary>
    public static Run Start(GameContent content, GamePlatform platform, RunOptions options)
    {
        var run = new Run(options);
        run.Set(content.Settings);
        run.Set(content.Tables);
        run.Set(platform.Preferences);
        run.Set(platform.Device);
        run.Set(platform.Analytics);
        run.Set(platform.Web);
        run.Set(platform.Notifier);
        run.Root.Add(new Node().Named("Web").EveryFrame(_ => platform.Web.Step()));
        run.FrameEnded += platform.Preferences.EndFrame;

        FoundationWiring.Register(run);
        ServicesWiring.Register(run);
        CardPlayWiring.Register(run);

        HallWiring.Register(run);
        FeaturesWiring.Register(run);
        ShopWiring.Register(run, platform.Store);
        run.Templates.Add(LaunchMgr.SystemManager, () => new Node(FeaturesWiring.Managers(), ShopWiring.Managers()));

        PetWiring.Register(run);
        run.LoadScene(Scenes.Launch);
        return run;
    }
}
