namespace Pellomira.Game.Services;

// What the launch needs of the hall and of the side features.

/// <summary>The clouds that close over the screen and, once their handlers have run, open again by themselves.</summary>
public interface ICloudTransition
{
    event Action? OnAnimationStepEvent;

    /// <param name="isRevert">False closes the clouds, true opens them.</param>
    void PlayAnimation(bool isRevert);
}

/// <summary>Works out when the coin box will be full, for the notification that says so.</summary>
public interface ICoinBoxReminder
{
    IEnumerable<Wait> IGetServerTime();
}
