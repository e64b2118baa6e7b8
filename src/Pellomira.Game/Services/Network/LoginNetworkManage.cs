/*
 * Posts logins and registrations to one shared address and turns their answers into separate
 * events. Handlers travel with each request, so a login's answer never raises a registration
 * event. The base class deciphers the answer and saves the account before the handlers run;
 * ForwardLogin then tells a login from an unknown player.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pellomira.Game.Foundation;
using Pellomira.Platform;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Services;

/// <summary>Logs a saved guest in or registers a new one. The account is saved before either success is raised.</summary>
public sealed class LoginNetworkManage : NetworkBase
{
    public event Action<JsonObject>? OnUserNotExistEvent;
    public event RequestSucceeded? OnLoginSucceded;
    public event RequestFailed? OnLoginFailed;
    public event RequestSucceeded? OnRegisterSucceded;
    public event RequestFailed? OnRegisterFailed;
    public event RequestSucceeded? OnUserInfo;

    /// <summary>Empty until a registration has been sent in this run.</summary>
    public string UserName { get; private set; } = "";

    /// <summary>Goes in front of the login key.</summary>
    public string Timestamp { get; set; } = "";

    /// <summary>
    /// Timestamp must be set before this call, as the key is computed while the parameters are
    /// built.
    /// </summary>
    public void LoginRequest(string userid, string token, Device? device = null, string country = "")
    {
        var parameters = Naming(userid, token);
        AddDevice(parameters, device);
        if (UserName.Length > 0)
            parameters["username"] = GenerateKey();
        if (country.Length > 0)
            parameters["country"] = GenerateKey();
        // The lambdas read the events when the answer comes, so a handler added after sending is
        // still heard.
        PostRequest(Constant.Network.URI_LOGIN_REGISTER_UPDATE, parameters,
            new(ForwardLogin, (response, message) => OnLoginFailed?.Invoke(response, message)));
    }

    public void RegisterRequest(string user, string country, Device? deviceInfo)
    {
        // Kept even if nothing is sent or the request fails; from then on LoginRequest adds a
        // username.
        UserName = user;
        var parameters = new JsonObject { ["username"] = user, ["country"] = country };
        AddDevice(parameters, deviceInfo);
        PostRequest(Constant.Network.URI_LOGIN_REGISTER_UPDATE, parameters, new(
            (response, result) => OnRegisterSucceded?.Invoke(response, result),
            (response, message) => OnRegisterFailed?.Invoke(response, message)));
    }

    /// <summary>
    /// Takes no failure handler, so a failure reaches OnRequestFailed alone.
    /// </summary>
    public void UserInfoRequest(string userid, string token) =>
        PostDetailRequest(userid, token, [Constant.Prefs.CUR_UPDATE_SERVER_TIME, nameof(User.LevelStatusList)],
            new((response, result) => OnUserInfo?.Invoke(response, result)));

    public string GenerateKey() => NetWorkUtility.md5(Timestamp + Run.Get<Settings>().LoginKey);

    void ForwardLogin(WebAnswer response, JsonObject? result)
    {
        // Deciphered account data without a status field is a login. For an unknown player the
        // base passes the envelope itself, whose status 2 leads to the second branch; other values
        // raise nothing.
        if (result?["status"] is not { } status)
            OnLoginSucceded?.Invoke(response, result);
        else if (status.ToString() == $"{AnswerStatus.NoSuchPlayer}")
            OnUserNotExistEvent?.Invoke(result);
    }

    static void AddDevice(JsonObject parameters, Device? device)
    {
        if (device is not null)
            parameters["device_info"] = JsonSerializer.SerializeToNode(device.dataInfo());
    }
}
