/*
 * Runs a GameServer inside the test process and hands requests straight to Handle, with no socket
 * between. Post encrypts the parameters into an envelope and calls Send, which splits the address,
 * calls the server, and opens its answer into a Reply. Register, Update and Detail build on Post
 * and are what most tests use.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Pellomira.Server.Offers;
using Pellomira.Server.Wire;

namespace Pellomira.Server.Tests;

/// <summary>
/// Being a record it compares by value, so tests can check a whole answer at once. Data is null
/// when the answer carries none.
/// </summary>
sealed record Reply(HttpStatusCode Code, int Status, string? Data)
{
    /// <summary>
    /// Only for answers that carry JSON: null or empty Data throws.
    /// </summary>
    public JsonNode Json => JsonNode.Parse(Data!)!;
}

/// <summary>A game server on a manual clock, spoken to as the game speaks to it.</summary>
sealed class TestServer : IDisposable
{
    public const string Key = "Harbour7";

    /// <summary>
    /// Property initializers run before the constructor body, so Clock is already set here though
    /// it is declared further down.
    /// </summary>
    public TestServer(string? database = null, string offers = "{}") =>
        Server = new GameServer(new ServerOptions { CipherKey = Key, Database = database }, OfferCalendar.Parse(offers), Clock);

    /// <summary>
    /// Noon UTC, so a test that moves by whole days stays clear of midnight.
    /// </summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2031, 3, 3, 12, 0, 0, TimeSpan.Zero));

    public GameServer Server { get; }

    public static string Envelope(string parameters) => $$"""{"data":"{{DesCipher.Encrypt(parameters, Key)}}"}""";

    public static JsonObject Naming(Credentials player) => new() { ["user_id"] = player.UserId, ["token"] = player.Token };

    public Reply Send(string method, string url, Credentials? sender, string body)
    {
        // Tests pass path and query as one text; Uri parts them, and the query keeps its question
        // mark.
        var address = new Uri(EmbeddedServer.Address + url);
        var answer = Server.Handle(new(method, address.AbsolutePath, address.Query, sender?.Authorization, Encoding.UTF8.GetBytes(body)));
        var envelope = JsonText.ParseObject(answer.Body)!;
        return new Reply(answer.Code, (int)envelope["status"]!, envelope.Text("data") is { } data ? DesCipher.Decrypt(data, Key) : null);
    }

    public Reply Get(string url) => Send("GET", url, null, "");

    public Reply Post(string url, Credentials? sender, JsonObject parameters) =>
        Send("POST", url, sender, Envelope(parameters.ToJsonString()));

    public Credentials Register()
    {
        // A guest login without a sender or a user_id makes a new account, and its answer holds
        // the id and token.
        var account = Post(ApiPaths.Login, null, new() { ["username"] = "GUEST", ["country"] = "" }).Json;
        return new Credentials((string)account["_id"]!, (string)account["token"]!);
    }

    /// <summary>
    /// The body always names the given player; passing a sender authorizes the request as someone
    /// else.
    /// </summary>
    public Reply Update(Credentials player, string fields, string query = "?new_update=false&if_cover=false", Credentials? sender = null)
    {
        var parameters = Naming(player);
        parameters["user_data"] = JsonNode.Parse(fields);
        return Post(ApiPaths.Update + query, sender ?? player, parameters);
    }

    public Reply Detail(Credentials player, string[] keys, Credentials? sender = null)
    {
        var parameters = Naming(player);
        parameters["keys"] = new JsonArray([.. keys.Select(key => JsonValue.Create(key))]);
        return Post(ApiPaths.Detail, sender ?? player, parameters);
    }

    public void Dispose() => Server.Dispose();
}
