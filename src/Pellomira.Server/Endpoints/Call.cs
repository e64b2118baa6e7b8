using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using System.Web;
using Pellomira.Server.Storage;
using Pellomira.Server.Wire;

namespace Pellomira.Server.Endpoints;

/// <summary>One request as an endpoint reads it. Whatever is asked of it is there and well formed, or the request is refused.</summary>
sealed class Call(ServerRequest request, string cipherKey, PlayerStore players)
{
    public Credentials? Credentials { get; } = Credentials.FromAuthorization(request.Authorization);

    /// <summary>The deciphered "data" of the body.</summary>
    public JsonObject Parameters => field ??= Decipher();

    string BodyText => Encoding.UTF8.GetString(request.Body.Span);

    /// <summary>The player whom the Authorization header proves to be the sender.</summary>
    public long Sender() =>
        players.Find(Credentials) ?? throw new RefusalException(HttpStatusCode.Unauthorized, "The credentials match no player.");

    /// <summary>Whether "user_id" and "token" of the parameters say the same as the Authorization header.</summary>
    public bool NamesItsSender() => new Credentials(Text("user_id"), Text("token")) == Credentials;

    public string Text(string key) => Parameters.Text(key) ?? throw Missing(key, "a text");

    public JsonObject Object(string key) => Parameters[key] as JsonObject ?? throw Missing(key, "an object");

    public List<string> Texts(string key) =>
        Parameters[key] is JsonArray list && list.All(item => item is JsonValue value && value.TryGetValue(out string? _))
            ? [.. list.GetValues<string>()]
            : throw Missing(key, "a list of texts");

    public bool QueryFlag(string key) =>
        bool.TryParse(HttpUtility.ParseQueryString(request.Query)[key], out var flag) ? flag : throw Missing(key, "true or false");

    public string FormField(string key) => HttpUtility.ParseQueryString(BodyText)[key] ?? throw Missing(key, "a form field");

    public static RefusalException Missing(string key, string kind) => RefusalException.BadInput($"'{key}' must be {kind}.");

    JsonObject Decipher()
    {
        var envelope = JsonText.ParseObject(BodyText) ?? throw RefusalException.BadInput("The body is not a JSON object.");
        return DesCipher.TryDecrypt(envelope.Text("data") ?? throw Missing("data", "a text"), cipherKey, out var data)
            ? JsonText.ParseObject(data) ?? throw Missing("data", "an enciphered JSON object")
            : throw RefusalException.BadInput("'data' does not decipher.");
    }
}
