/*
 * Posts changes to the player record, reads chosen fields of it, and creates and verifies shop
 * orders. Each method builds its parameters, hands them to the base class and forwards the answer
 * to its own pair of success and failure events. Requests about the record name the player in
 * their parameters, while the order requests leave that to the Authorization header.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;
using Pellomira.Platform;

namespace Pellomira.Game.Services;

/// <summary>Sends the changed fields of the player record, and the orders of the shop.</summary>
public sealed class UserNetworkManage : NetworkBase
{
    public event RequestSucceeded? OnGetDetailSucceded;
    public event RequestFailed? OnGetDetailFailed;
    public event RequestSucceeded? OnUpdateUserInfoSucceded;
    public event RequestFailed? OnUpdateUserInfoFailed;
    public event RequestSucceeded? OnCreateOrderSucceded;
    public event RequestFailed? OnCreateOrderFailed;
    public event RequestSucceeded? OnVerifyOrderSucceded;
    public event RequestFailed? OnVerifyOrderFailed;

    /// <summary>
    /// Relies on Created having provided this client to the run.
    /// </summary>
    public static UserNetworkManage Instance => Run.Current.Get<UserNetworkManage>();

    public void UpdateGameData(JsonObject? userdata, string new_update)
    {
        if (userdata is null)
            return;

        var parameters = Naming(UserId, Token);
        // A JSON node can have only one parent, and adding one that already has a parent throws.
        // The clone avoids that and leaves the caller's object untouched.
        parameters["user_data"] = userdata.DeepClone();
        // Goes round PostRequest because the address brings its own query. The value of new_update
        // is inserted as it stands, so it must already be fit for a URL.
        PostRequestByUpdate($"{Constant.Network.URI_USERINFO_UPDATE}?new_update={new_update}&if_cover=false", parameters, new(
            (response, result) => OnUpdateUserInfoSucceded?.Invoke(response, result),
            (response, message) => OnUpdateUserInfoFailed?.Invoke(response, message)));
    }

    public void GetGameData(IReadOnlyList<string> keys)
    {
        // With no keys, neither event is raised, so a caller must not wait for an answer.
        if (keys.Count == 0)
            return;

        PostDetailRequest(UserId, Token, keys, new(
            (response, result) => OnGetDetailSucceded?.Invoke(response, result),
            (response, message) => OnGetDetailFailed?.Invoke(response, message)));
    }

    /// <returns>The call on its way, whose answer alone belongs to this order; null when there is no network.</returns>
    public WebCall? CreateOrder(string platform, JsonObject otherData)
    {
        var parameters = new JsonObject { ["plantform"] = platform, ["production_detail"] = otherData.DeepClone() };
        // The events are shared by all orders; a caller with several under way has to tell them
        // apart by the returned call.
        return PostRequest(Constant.Network.URI_ORDER_CREATE, parameters, new(
            (response, result) => OnCreateOrderSucceded?.Invoke(response, result),
            (response, message) => OnCreateOrderFailed?.Invoke(response, message)));
    }

    /// <returns>The call on its way; null when nothing was sent.</returns>
    public WebCall? VerifyOrderReceipt(string? id, string? platform, JsonObject receiptData)
    {
        // Without an id no failure event follows, and the null looks the same as the one for a
        // missing network.
        if (string.IsNullOrEmpty(id))
            return null;

        var parameters = new JsonObject { ["bill_id"] = id, ["plantform"] = platform };

        // Logged before the receipt joins them: it is as good as money.
        Run.Log.LogDebug("params:{Parameters}", parameters.ToJsonString());
        parameters["receipt_data"] = receiptData.DeepClone();
        return PostRequest(Constant.Network.URI_ORDER_VERIFY, parameters, new(
            (response, result) => OnVerifyOrderSucceded?.Invoke(response, result),
            (response, message) => OnVerifyOrderFailed?.Invoke(response, message)));
    }

    protected override void Created() => Provide(this);
}
