/*
 * Builds the requests to the game server and sends them for the derived clients. A post enciphers
 * its JSON parameters, wraps them in a small JSON body and goes through SendWithBody to Send,
 * where all requests meet. When a call ends, OnRequestFinished gets it together with the handlers
 * that were given for it. The account is read from the saved profile at each use, so a newly saved
 * one counts from the next request on.
 */
using System.Text.Json.Nodes;
using Pellomira.Game.Foundation;
using Pellomira.Platform;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Services;

/// <summary>The base of every manager that talks to the game server. Without a network it sends nothing and raises nothing.</summary>
public abstract partial class NetworkBase : Component
{
    public static (string, string) JsonContent => ("Content-Type", "application/json");

    /// <summary>The saved account; both parts are empty until a guest has been registered.</summary>
    public static Credentials SavedAccount =>
        new(GUtils.GetProfileString(Constant.Prefs.CUR_USER_ID), GUtils.GetProfileString(Constant.Prefs.CUR_TOKEN));

    public static (string, string) Authorization => ("Authorization", SavedAccount.Authorization);

    public string UserId => SavedAccount.UserId;

    public string Token => SavedAccount.Token;

    /// <summary>The address of the last request sent.</summary>
    public Uri? RequestURL { get; private set; }

    public static string GenerateAccessToken() => SavedAccount.AccessToken;

    public static string EncodeData(JsonObject paramsData) => DESDecder.DES.StringEncoder(paramsData.ToJsonString());

    public static JsonObject? DecodeData(string text) => JsonText.ParseObject(DESDecder.DES.StringDecder(text));

    /// <returns>The call on its way, or null when there is no network.</returns>
    public WebCall? PostRequest(string uri, JsonObject paramsData, Forwarders forwarders = default)
    {
        // Compares the whole address, so pass it without a query. During a new login the address
        // gets "?new_login=true" at its end.
        var isMarkedNew = uri == Constant.Network.URI_LOGIN_REGISTER_UPDATE && VersionController.Instance.isNewLogin;
        return PostRequestByUpdate(isMarkedNew ? uri + "?new_login=true" : uri, paramsData, forwarders);
    }

    /// <summary>
    /// Leaves the address as it is, which suits one that already has a query. The cipher text goes
    /// between the quotes unescaped, so EncodeData must yield no quote or backslash.
    /// </summary>
    public WebCall? PostRequestByUpdate(string uri, JsonObject paramsData, Forwarders forwarders = default) =>
        SendWithBody(HttpMethod.Post, uri, $$"""{"data":"{{EncodeData(paramsData)}}"}""", forwarders);

    /// <summary>The one request whose body is not enciphered.</summary>
    public void PutRequest(string uri, JsonObject paramsData) => SendWithBody(HttpMethod.Put, uri, paramsData.ToJsonString(), default);

    public void GetRequest(string uri)
    {
        // The comparison has to come before the query is added. A GET carries no handlers of its
        // own; its answer is heard through the general events.
        if (uri == Constant.Network.URI_ACTIVITY_LIST)
            uri += "?version=" + VersionController.Instance.CurrentVersion;
        Send(WebQuery.Get(Web.ServerUrl(uri)) with { Headers = [JsonContent, .. BuildHeaders(), Authorization] }, default);
    }

    /// <summary>The parameters with which a request about a player begins.</summary>
    protected static JsonObject Naming(string userid, string token) => new() { ["user_id"] = userid, ["token"] = token };

    protected void PostDetailRequest(string userid, string token, IEnumerable<string> keys, Forwarders forwarders)
    {
        var parameters = Naming(userid, token);
        parameters["keys"] = new JsonArray([.. keys.Select(key => JsonValue.Create(key))]);
        PostRequest(Constant.Network.URI_USERINFO_DETAIL, parameters, forwarders);
    }

    /// <summary>
    /// Keeps the node when the scene changes, so a subclass that overrides this must call the base.
    /// </summary>
    protected override void FirstRun() => Node.OutliveScene();

    WebCall? SendWithBody(HttpMethod method, string uri, string body, Forwarders forwarders) =>
        Send(new(method, Web.ServerUrl(uri)) { Headers = [JsonContent, Authorization, .. BuildHeaders()], Body = body }, forwarders);

    WebCall? Send(WebQuery query, Forwarders forwarders)
    {
        // Leaves before RequestURL is set, and no handler will run: the caller learns of it from
        // the null alone.
        if (!Web.IsReachable)
            return null;
        RequestURL = new Uri(query.Url);
        // The closure ties the handlers to this call, so two requests under way to one address do
        // not mix their answers.
        return Web.Send(query, call => OnRequestFinished(call, forwarders));
    }

    (string, string)[] BuildHeaders()
    {
        var (build, device) = (VersionController.Instance, Run.Get<IDevice>());
        return
        [
            ("version", build.CurrentVersion), ("deviceid", device.UniqueId), ("OS", device.OperatingSystem),
            ("devicemodel", device.Model), ("channel", build.channel),
        ];
    }
}
