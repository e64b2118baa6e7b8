/*
 * Checks at launch whether the server knows a newer version of the game. CheckAppVersion waits
 * briefly, then either starts CheckVersion or, without a network, picks the next status from the
 * saved account. The server's info ends in CompareVersions, which goes on to the login or opens an
 * update dialog whose buttons decide. Players who choose to update go through LeaveForUpdate,
 * which opens a page and quits the game.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;
using Pellomira.Platform;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Services;

// The version check. Where it changes no state, the time-out decides.
public sealed partial class LaunchMgr
{
    const float NetworkCheckDelay = 0.2f;

    /// <summary>Only the first two parts count, and only between versions of the same number of parts.</summary>
    public static bool IsNewVersion(string oldver, string newver) =>
        (PartsOf(oldver), PartsOf(newver)) is ([var major, var minor, ..] ours, [var newMajor, var newMinor, ..] theirs)
        && ours.Count == theirs.Count
        && (newMajor > major || (newMajor == major && newMinor > minor));

    /// <summary>Acts on the "info" of the server's answer.</summary>
    public void CheckAppVersion(JsonObject versionInfo)
    {
        // Empty info is handled like a failed request, not like a current version.
        if (versionInfo.Count == 0)
            OnVersionUnknown();
        else
            CompareVersions(versionInfo);
    }

    IEnumerable<Wait> CheckAppVersion()
    {
        yield return Wait.Seconds(NetworkCheckDelay);
        // Offline, a player with a complete account skips the login altogether; one without is
        // sent to it.
        if (Web.IsReachable)
            StartRoutine(CheckVersion());
        else
            GoTo(NetworkBase.SavedAccount.IsComplete ? LoadingStatus.LOADING_FINISHED : LoadingStatus.LOADING_LOGINREGISTER);
    }

    IEnumerable<Wait> CheckVersion()
    {
        var call = Web.AskSystemInfo();
        yield return call.Ended();

        if (!call.Succeeded)
        {
            Run.Log.LogWarning("VersionCheck Get Failure: {Failure}", call.Failure);
            OnVersionUnknown();
            yield return Wait.Frame;
        }

        // An unreadable answer does not block the login. A readable one without info changes no
        // status here.
        if (ServerEnvelope.Read(call) is not { } envelope)
            GoTo(LoadingStatus.LOADING_LOGINREGISTER);
        else if (envelope.Info is { } info)
            CompareVersions(info);
    }

    void OnVersionUnknown()
    {
        // With a complete account the launch goes on to the login; otherwise the player sees a
        // notice and the status stays.
        if (NetworkBase.SavedAccount.IsComplete)
            GoTo(LoadingStatus.LOADING_LOGINREGISTER);
        else
            StartRoutine(ShowMessageBox());
    }

    void CompareVersions(JsonObject info)
    {
        // All three entries must be there, and the force flag must parse as a boolean: "True"
        // passes, "1" does not. GameUpdateUrl is only tested for presence; the address itself
        // comes from the entry for the channel, such as GameUpdateUrl_googleplay.
        if (info["LatestGameVersion"] is not { } latest || !info.ContainsKey("GameUpdateUrl")
            || !bool.TryParse(info["ForceGameUpdate"]?.ToString(), out var isForced))
        {
            return;
        }

        var build = VersionController.Instance;
        void Update(object[]? _) => LeaveForUpdate(info.Text("GameUpdateUrl_" + build.channel));
        void Continue(object[]? _) => GoTo(LoadingStatus.LOADING_LOGINREGISTER);

        // From 1.4.2, version 1.5.0 is new, but 1.4.9 is not, as the third part is ignored.
        // Versions that cannot be compared count as not new, so the launch continues.
        if (!IsNewVersion(build.CurrentVersion, latest.ToString()))
            Continue(null);
        else if (isForced)
            MessageBoxUI.ShowConfirm("UpdateTips", "", "UITextTips", null, Update);
        else
            MessageBoxUI.ShowConfirmCancel("UpdateTips", "", "UITextTips", null, Update, Continue);
    }

    /// <summary>
    /// A missing, relative or malformed address, or one with another scheme such as http, is
    /// replaced by the store page for the application id. The game quits in either case.
    /// </summary>
    void LeaveForUpdate(string? address)
    {
        // The system hands an address to whatever program claims its scheme, so the server may name only a web page or a store.
        var page = Uri.TryCreate(address, UriKind.Absolute, out var named) && named.Scheme is "https" or "market" or "itms-apps"
            ? named
            : new Uri("market://details?id=" + Run.Get<Settings>().ApplicationId);
        Run.Get<IDevice>().OpenAddress(page);
        Run.Get<IDevice>().Quit();
    }

    /// <summary>Empty unless every part is a number.</summary>
    static List<int> PartsOf(string version)
    {
        var parts = new List<int>();
        foreach (var part in version.Split('.'))
        {
            // NumberStyles.None admits digits only, so signs, spaces, empty parts and numbers too
            // large for an int all fail. One bad part empties the whole list: "1.4b" gives
            // nothing, and IsNewVersion, which needs two parts, then answers false.
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                return [];
            parts.Add(number);
        }

        return parts;
    }
}
