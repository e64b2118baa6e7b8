using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;
using Pellomira.Platform;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Services;

/// <param name="response">The web answer, which knows its request.</param>
/// <param name="result">Null when the server's data is not a JSON object.</param>
public delegate void RequestSucceeded(WebAnswer response, JsonObject? result);

public delegate void RequestFailed(WebAnswer response, string message);

/// <summary>Handlers that travel with one request, and so hear its answer and no other.</summary>
public readonly record struct Forwarders(RequestSucceeded? Succeeded, RequestFailed? Failed = null);

public abstract partial class NetworkBase
{
    const string Unwanted = "Request Finished Successfully";

    /// <summary>Raised for status 0 with the deciphered data, and for status 2 with the envelope itself.</summary>
    public event RequestSucceeded? OnRequestSucceded;

    /// <summary>Not raised when no answer came at all, or one that makes no sense: whoever waits needs a time-out.</summary>
    public event RequestFailed? OnRequestFailed;

    void OnRequestFinished(WebCall call, Forwarders forwarders)
    {
        if (call.Answer is not { } response)
            return;

        var message = call.Succeeded ? Deliver(call, response, OnRequestSucceded + forwarders.Succeeded) : FailureOf(call, response);
        if (message is null)
            return;
        Run.Log.LogWarning("Request: {Message}", message);
        (OnRequestFailed + forwarders.Failed)?.Invoke(response, message);
    }

    /// <summary>Returns the message of a failure, or null when there is nothing more to tell.</summary>
    static string? Deliver(WebCall call, WebAnswer response, RequestSucceeded? handlers)
    {
        if (ServerEnvelope.Read(call) is not { Status: { } status } envelope)
            return null;
        if (status is not (AnswerStatus.Success or AnswerStatus.NoSuchPlayer))
            return Unwanted;

        var result = envelope.Json;
        if (status == AnswerStatus.Success)
        {
            if (envelope.Data is not { } data)
                return null;
            result = CarriesText(response) ? new JsonObject { ["data"] = data } : JsonText.ParseObject(data);
            if (response.IsFor(Constant.Network.URI_LOGIN_REGISTER_UPDATE))
            {
                if (result is null)
                    return null;
                SaveAccount(result);
            }
        }

        handlers?.Invoke(response, result);
        return handlers is null ? Unwanted : null;
    }

    static bool CarriesText(WebAnswer response) =>
        response.IsFor(Constant.Network.URI_SERVER_TIME_VERIFY) || response.IsFor(Constant.Network.URI_ACTIVITY_LIST)
        || response.IsFor(Constant.Network.URI_FIXED_ACTIVITY_LIST) || response.IsFor(Constant.Network.URI_FIRST_RECHARGE);

    static void SaveAccount(JsonObject account)
    {
        if (account["token"] is not { } token)
            return;
        GUtils.SetProfileString(Constant.Prefs.CUR_TOKEN, token.ToString());
        GUtils.SetProfileString(Constant.Prefs.CUR_USER_ID, account["_id"]?.ToString());
        GUtils.SaveProfile();
    }

    static string FailureOf(WebCall call, WebAnswer response) => call.State switch
    {
        WebCallState.Finished => "Request Finished Successfully, but the server sent an error. "
            + $"Status Code: {response.StatusCode}-{response.Message} Message: {response.Text}",
        WebCallState.Aborted => "Request Aborted!",
        WebCallState.ConnectionTimedOut => "Connection Timed Out!",
        WebCallState.TimedOut => "Processing the request Timed Out!",
        _ => "Request Finished with Error! " + (call.Error is { } error ? $"{error.Message}\n{error.StackTrace}" : "No Exception"),
    };
}
