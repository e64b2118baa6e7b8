using Pellomira.Game.Foundation;
using Pellomira.Platform;

namespace Pellomira.Game.Services;

/// <summary>Tells the player, once a run, that the save was found damaged or that it cannot be written.</summary>
public sealed class SaveWatch(IPreferences preferences) : Component
{
    bool hasToldOfRecovery;
    bool hasToldOfFailure;

    protected override void Step()
    {
        // A second message would replace the one that the player is reading.
        if (MessageBoxUI.Self is not { Node.Active: false })
            return;

        if (!hasToldOfRecovery)
        {
            hasToldOfRecovery = true;
            TellOfRecovery(preferences.Recovery, MgrUser.Instance.Recovery);
        }
        else if (!hasToldOfFailure && preferences.IsSavingFailing)
        {
            hasToldOfFailure = true;
            MessageBoxUI.ShowNotice("SaveFailing");
        }
    }

    static void TellOfRecovery(params SaveRecovery[] steps)
    {
        if (steps.Contains(SaveRecovery.Lost))
            MessageBoxUI.ShowNotice("SaveLost");
        else if (steps.Contains(SaveRecovery.Restored))
            MessageBoxUI.ShowNotice("SaveRestored");
    }
}
