using Pellomira.Platform;

namespace Pellomira.Game.Services;

public sealed class StoreRatingMgr
{
    public static StoreRatingMgr Instance => Run.Current.GetOrAdd<StoreRatingMgr>();

    /// <summary>The game's page in the store; null for a build that no store lists.</summary>
    public Uri? StorePage =>
        Run.Current.Get<Settings>() is { StoreAddress: { } store, ApplicationId: var id }
            ? new($"{store}/store/apps/details?id={id}")
            : null;

    public void GoToCommnet()
    {
        if (StorePage is { } page)
            Run.Current.Get<IDevice>().OpenAddress(page);
    }
}
