namespace Pellomira.Platform;

/// <summary>Where <see cref="HouseAds"/> are drawn. The game stands still until the call back.</summary>
public interface IAdScreen
{
    void PlayVideo(string placementId, Action<VideoViewing> ended);

    void ShowInterstitial(Action closed);
}

public readonly record struct VideoViewing(bool Finished, bool Clicked);
