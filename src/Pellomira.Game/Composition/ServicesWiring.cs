using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Platform;

namespace Pellomira.Game.Composition;

static class ServicesWiring
{
    public static void Register(Run run)
    {
        // It selects the cipher key, so it comes before anything reads a saved value.
        run.Set(new VersionController());
        run.Set<IGuideFlags>(MgrUser.Instance);
        run.Set<IAdService>(run.Set(new HouseAds(AdLimits.Load(run.Log), new AdScreen())));
        run.Root.Add(new Node().With(new SaveWatch(run.Get<IPreferences>())));
        run.Templates.Add(NetworkManager.Template, NetworkManager.Build);
        run.AddScene(Scenes.Launch, LaunchMgr.Build);
        SceneLoading.KeepPicturesReady(run);
    }
}
