/*
 * Tests how the game's network managers build requests and turn answers into events, with no real
 * server behind them. A test queues answers in `CannedServer`, calls a manager and lets game time
 * pass; `sent` then holds the requests and `heard` what the event handlers noted. Payloads travel
 * enciphered in a "data" field in both directions, so the server enciphers its answers and
 * `Parameters` deciphers the requests. Answers are used up in the order they were queued, and must
 * be queued before the request that needs them is handled.
 */
using System.Net;
using System.Text.Json.Nodes;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using Pellomira.Platform;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Tests.Services;

/// <summary>The game's side of the wire, against a server that answers whatever a case needs.</summary>
public sealed class ServerClientTests : IDisposable
{
    /// <summary>
    /// The client, the canned server and `Parameters` must use the same key, or neither side could
    /// read the other.
    /// </summary>
    static readonly string CipherKey = GameSetup.Content.Settings.CipherKey;

    readonly CannedServer server = new();
    readonly List<WebQuery> sent = [];
    readonly List<string> heard = [];
    readonly TestGame game;

    /// <summary>
    /// xUnit needs one public constructor without arguments. The private one lets a test build a
    /// second game with the newer login switched on.
    /// </summary>
    public ServerClientTests() : this(isNewLogin: false)
    {
    }

    ServerClientTests(bool isNewLogin)
    {
        game = TestGame.Blank(new GameSetup
        {
            Web = new SteppedWeb(server),
            Settings = GameSetup.Content.Settings with { IsNewLogin = isNewLogin },
        });
        // Recording starts once the game is built, so `sent[0]` is the first request a test makes
        // itself.
        game.Web.Sent += sent.Add;
    }

    LoginNetworkManage Login => game.The<LoginNetworkManage>();

    static UserNetworkManage User => UserNetworkManage.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Status 0 hands over the deciphered data, or null if that is no object, as with `[5]`. Status
    /// 2 succeeds here too and, having no data, passes the whole envelope. Status 1 and HTTP 500
    /// fail, 304 counts as success, and a body without a readable status raises nothing.
    /// </summary>
    [Theory]
    [InlineData(200, """{"status":0,"data":{"coins":5}}""", """succeeded {"coins":5}""")]
    [InlineData(304, """{"status":0,"data":{"coins":5}}""", """succeeded {"coins":5}""")]
    [InlineData(200, """{"status":0,"data":[5]}""", "succeeded null")]
    [InlineData(200, """{"status":2}""", """succeeded {"status":2}""")]
    [InlineData(200, """{"status":1}""", "failed Request Finished Successfully")]
    [InlineData(500, "Something broke.",
        "failed Request Finished Successfully, but the server sent an error. Status Code: 500-Internal Server Error Message: Something broke.")]
    [InlineData(200, "<html>Welcome!</html>", "")]
    [InlineData(200, """{"status":"none"}""", "")]
    public void Each_answer_raises_one_event_or_none(int code, string answer, string events)
    {
        User.OnGetDetailSucceded += (_, result) => heard.Add($"succeeded {result?.ToJsonString() ?? "null"}");
        User.OnGetDetailFailed += (_, message) => heard.Add($"failed {message}");

        server.Answer(code, answer);
        User.GetGameData(["coins"]);
        game.Wait(0.2f);

        Assert.Equal(events, string.Join(" | ", heard));
    }

    /// <summary>
    /// The deciphered time is bare text and not a JSON object, so handlers receive it wrapped in an
    /// object under "data".
    /// </summary>
    [Fact]
    public void The_time_reaches_its_handlers_as_text()
    {
        VersionCheckNetworkManage.Instance.OnRequestSucceded += (_, result) => heard.Add(result!.ToJsonString());

        server.Answer(200, """{"status":0,"data":"1900000000.25"}""");
        VersionCheckNetworkManage.Instance.GetServerTime();
        game.Wait(0.2f);

        Assert.Equal(["""{"data":"1900000000.25"}"""], heard);
    }

    /// <summary>
    /// Follows the account through three requests. Registration goes out with an empty id and
    /// token, its answer stores ann and first, and the login answer replaces the token alone, so
    /// the time request carries ann and second.
    /// </summary>
    [Fact]
    public void A_new_account_is_saved_before_it_is_announced_and_every_later_request_proves_it()
    {
        // The handler reads the saved account while the event is being raised, which shows that
        // saving comes first.
        Login.OnRegisterSucceded += (_, _) => heard.Add($"registered as {NetworkBase.SavedAccount.Authorization}");

        server.Answer(200, """{"status":0,"data":{"_id":"ann","token":"first","suid":"10000001"}}""");
        Login.RegisterRequest("GUEST", "", new Device());
        game.Wait(0.2f);
        server.Answer(200, """{"status":0,"data":{"token":"second"}}""");
        Login.LoginRequest("ann", "first");
        game.Wait(0.2f);
        // No wait follows, because a request is recorded as soon as it is sent.
        VersionCheckNetworkManage.Instance.GetServerTime();

        Assert.Equal([$"registered as Basic {Base64Text.Encode("ann:first")}"], heard);
        Assert.Equal(
            ["Basic " + Base64Text.Encode(":"), "Basic " + Base64Text.Encode("ann:first"), "Basic " + Base64Text.Encode("ann:second")],
            sent.Select(query => query.Headers.Single(header => header.Name == "Authorization").Value));
        // This login carries a third parameter, `username`, which must equal the generated key;
        // the login in the next test has just two.
        Assert.Equal(["user_id", "token", "username"], Parameters(sent[1]).Select(parameter => parameter.Key));
        Assert.Equal(Login.GenerateKey(), (string?)Parameters(sent[1])["username"]);
    }

    /// <summary>
    /// Status 2 on a login raises the unknown-user event in place of success. The handler registers
    /// from inside that event, and the second queued answer serves this new request.
    /// </summary>
    [Fact]
    public void A_player_whom_the_server_does_not_know_is_registered_and_never_logged_in()
    {
        Login.OnLoginSucceded += (_, _) => heard.Add("logged in");
        Login.OnUserNotExistEvent += _ =>
        {
            heard.Add("unknown");
            Login.RegisterRequest("GUEST", "", new Device());
        };
        Login.OnRegisterSucceded += (_, _) => heard.Add("registered");

        server.Answer(200, """{"status":2}""");
        server.Answer(200, """{"status":0,"data":{"_id":"ann","token":"first"}}""");
        Login.LoginRequest("gone", "old");
        // Long enough for both round trips, since the second request starts when the first is
        // answered.
        game.Wait(0.4f);

        Assert.Equal(["unknown", "registered"], heard);
        Assert.Equal(["user_id", "token"], Parameters(sent[0]).Select(parameter => parameter.Key));
        Assert.Equal(new Credentials("ann", "first"), NetworkBase.SavedAccount);
    }

    [Fact]
    public void A_registration_goes_out_enciphered_with_the_headers_in_their_order()
    {
        // A second game beside the one of this test instance. The static managers now work for it,
        // so the GET below is recorded in `newer.sent`.
        using var newer = new ServerClientTests(isNewLogin: true);

        newer.Login.RegisterRequest("GUEST", "", new Device());
        VersionCheckNetworkManage.Instance.GetRequest(Constant.Network.URI_ACTIVITY_LIST);

        var (post, get) = (newer.sent[0], newer.sent[1]);
        Assert.Equal(Web.ServerUrl("/api/v1.0/user/login?new_login=true"), post.Url);
        // The order of the headers is part of the check: `Authorization` comes second in the POST
        // but last in the GET.
        Assert.Equal("Content-Type Authorization version deviceid OS devicemodel channel", string.Join(' ', post.Headers.Select(header => header.Name)));
        Assert.Equal(("Content-Type", "application/json"), post.Headers[0]);
        var parameters = Parameters(post);
        Assert.Equal(["username", "country", "device_info"], parameters.Select(parameter => parameter.Key));
        Assert.Equal(("GUEST", "", 12), ((string?)parameters["username"], (string?)parameters["country"], parameters["device_info"]!.AsObject().Count));

        Assert.Equal(Web.ServerUrl("/api/v1.0/activity/list?version=" + VersionController.Instance.CurrentVersion), get.Url);
        Assert.Equal("Content-Type version deviceid OS devicemodel channel Authorization", string.Join(' ', get.Headers.Select(header => header.Name)));
        Assert.Null(get.Body);
    }

    /// <summary>
    /// Coins go up as a plain number with new_update=false, a level entry with new_update=true. Two
    /// changes make two requests, and each answer raises the event once.
    /// </summary>
    [Fact]
    public void A_change_goes_up_at_once_with_its_own_query_and_each_answer_is_heard_once()
    {
        User.OnUpdateUserInfoSucceded += (_, _) => heard.Add("updated");
        server.Answer(200, """{"status":0,"data":{}}""");
        server.Answer(200, """{"status":0,"data":{}}""");

        MgrUser.Instance.SetCoinNum(9);
        MgrUser.Instance.SetStarForLevel(12, 3);
        game.Wait(0.4f);

        Assert.Equal(["updated", "updated"], heard);
        Assert.Equal(
            [Web.ServerUrl("/api/v1.0/user/update?new_update=false&if_cover=false"), Web.ServerUrl("/api/v1.0/user/update?new_update=true&if_cover=false")],
            sent.Select(query => query.Url));
        Assert.Equal("""{"user_id":"","token":"","user_data":{"mCoinNum":9}}""", Parameters(sent[0]).ToJsonString());
        var entry = Parameters(sent[1])["user_data"]!["LevelStatusList"]!["12"]!;
        // The entry travels as a string that contains JSON, not as a nested object, hence
        // `GetValue<string>`.
        Assert.Equal("""{"Level":12,"IsLocked":0,"StarNum":3,"isReward":0}""", entry.GetValue<string>());
    }

    [Fact]
    public void Nothing_goes_out_offline_or_without_a_bill_and_nothing_is_heard()
    {
        User.OnVerifyOrderFailed += (_, message) => heard.Add(message);
        User.OnGetDetailFailed += (_, message) => heard.Add(message);

        // Made while the game is still online, so it is the missing bill that stops this request
        // and not the lost network.
        User.VerifyOrderReceipt(null, "google", new JsonObject { ["receipt"] = "paid" });
        game.Web.IsOffline = true;
        User.GetGameData(["coins"]);
        MgrUser.Instance.SetCoinNum(9);
        game.Wait(0.2f);

        Assert.Empty(sent);
        Assert.Empty(heard);
    }

    /// <summary>
    /// Undoes the client's wrapping: the body is an object whose "data" is cipher text, and
    /// deciphering that gives the JSON object of parameters. A body of any other shape makes the
    /// calling test fail.
    /// </summary>
    static JsonObject Parameters(WebQuery query) =>
        JsonText.ParseObject(DesCipher.Decrypt(JsonText.ParseObject(query.Body)!.Text("data")!, CipherKey))!;

    /// <summary>Answers each request with the next answer given, its "data" enciphered; a refusal once they run out.</summary>
    sealed class CannedServer : HttpMessageHandler
    {
        readonly Queue<(int Code, string Body)> answers = new();

        /// <summary>
        /// Enciphers "data" if the body is a JSON object that has one; other bodies, such as the
        /// HTML page, go out unchanged. Text is enciphered without its quotes, so a time arrives as
        /// bare digits, while `[5]` is enciphered as JSON.
        /// </summary>
        public void Answer(int code, string body)
        {
            if (JsonText.ParseObject(body) is { } envelope && envelope["data"] is { } data)
            {
                var text = data.GetValueKind() == System.Text.Json.JsonValueKind.String ? data.GetValue<string>() : data.ToJsonString();
                envelope["data"] = DesCipher.Encrypt(text, CipherKey);
                body = envelope.ToJsonString();
            }

            answers.Enqueue((code, body));
        }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // With the queue empty the answer is status 1 under HTTP 200, so an unplanned request
            // gets a refusal and not an exception.
            var (code, body) = answers.TryDequeue(out var next) ? next : (200, """{"status":1}""");
            return Task.FromResult(new HttpResponseMessage((HttpStatusCode)code) { Content = new StringContent(body) });
        }
    }
}
