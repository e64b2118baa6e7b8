using System.Net;
using System.Text.Json.Nodes;
using Pellomira.Server.Wire;

namespace Pellomira.Server;

/// <summary>An HTTP status code and the envelope {"status", "data"} or {"status", "message"}.</summary>
public sealed record ServerAnswer(HttpStatusCode Code, string Body)
{
    public const string ContentType = "application/json";

    public static ServerAnswer TooLarge { get; } = Refusal(HttpStatusCode.RequestEntityTooLarge, "The body is over 1 MB.");

    internal static ServerAnswer Success(string data, string cipherKey) =>
        new(HttpStatusCode.OK, $$"""{"status":{{AnswerStatus.Success}},"data":"{{DesCipher.Encrypt(data, cipherKey)}}"}""");

    internal static ServerAnswer Refusal(HttpStatusCode code, string message, int status = AnswerStatus.Refused) =>
        new(code, new JsonObject { ["status"] = status, ["message"] = message }.ToJsonString());
}
