/*
 * Signs the player in during the launch. LoginDevice logs in with a complete saved account and
 * otherwise registers a guest; the answers come back through the handlers that ListenToLogin
 * attaches, so that must run first. Both kinds of success meet in OnAccountConfirmed, which stores
 * the id, ends the loading and sends the reports.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;
using Pellomira.Platform;

namespace Pellomira.Game.Services;

public sealed partial class LaunchMgr
{
    const string GuestName = "GUEST";

    // The handlers stay when the scene goes: an answer that comes after the time-out still gives the player an account.
    void ListenToLogin()
    {
        // Attach these once only: a second round would run every handler twice for one answer.
        mLoginNetworkManager.OnRegisterSucceded += MLoginNetworkManager_OnRegisterSucceded;
        mLoginNetworkManager.OnRegisterFailed += MLoginNetworkManager_OnRegisterFailed;
        mLoginNetworkManager.OnLoginSucceded += MLoginNetworkManager_OnLoginSucceded;
        mLoginNetworkManager.OnLoginFailed += MLoginNetworkManager_OnLoginFailed;
        mLoginNetworkManager.OnUserNotExistEvent += MLoginNetworkManager_OnUserNotExistEvent;
    }

    void LoginDevice()
    {
        if (NetworkBase.SavedAccount is { IsComplete: true } account)
            mLoginNetworkManager.LoginRequest(account.UserId, account.Token);
        else
            RegisterGuest();
    }

    void RegisterGuest() => mLoginNetworkManager.RegisterRequest(GuestName, "", new Device());

    void MLoginNetworkManager_OnRegisterSucceded(WebAnswer response, JsonObject? account)
    {
        Run.Log.LogInformation("Register successed");
        OnAccountConfirmed(account);
    }

    void MLoginNetworkManager_OnLoginSucceded(WebAnswer response, JsonObject? account)
    {
        Run.Log.LogInformation("Login successed");
        OnAccountConfirmed(account);
    }

    void MLoginNetworkManager_OnRegisterFailed(WebAnswer response, string message) => StartRoutine(ShowMessageBox());

    /// <summary>
    /// A failed login does not hold the player back: loading finishes, and this handler leaves the
    /// saved account as it is.
    /// </summary>
    void MLoginNetworkManager_OnLoginFailed(WebAnswer response, string message)
    {
        Run.Log.LogWarning("Login failure");
        GoTo(LoadingStatus.LOADING_FINISHED);
    }

    /// <summary>
    /// The server does not know the saved account, so a new guest is registered in its place.
    /// </summary>
    void MLoginNetworkManager_OnUserNotExistEvent(JsonObject answer) => RegisterGuest();

    void OnAccountConfirmed(JsonObject? account)
    {
        VersionCheckNetworkManage.Instance.GetServerTime();
        // An answer without a suid leaves the stored id alone. The id must be stored before the
        // reports below, because Report.PlayerId reads it and falls back to the device's id when
        // it is empty.
        if (account?["suid"] is { } suid)
            GUtils.SetProfileString(Constant.Prefs.CUR_USER_SUID, suid.ToString());
        GoTo(LoadingStatus.LOADING_FINISHED);
        if (Run.Optional<ICoinBoxReminder>() is { } reminder)
            StartRoutine(reminder.IGetServerTime());
        Report.GuestLogin();
        Report.PlayerStatus();
    }

    /// <summary>
    /// Shows the notice one frame later and changes no loading status.
    /// </summary>
    static IEnumerable<Wait> ShowMessageBox()
    {
        yield return Wait.Frame;
        MessageBoxUI.ShowNotice("UITextWait2");
    }
}
