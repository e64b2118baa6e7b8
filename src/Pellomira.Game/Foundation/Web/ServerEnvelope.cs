using System.Globalization;
using System.Text.Json.Nodes;
using Pellomira.Platform;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Foundation;

/// <summary>An answer of the game server: {"status", "data"}.</summary>
public sealed class ServerEnvelope
{
    ServerEnvelope(JsonObject json) => Json = json;

    public JsonObject Json { get; }

    /// <summary>Null unless it reads as an integer.</summary>
    public int? Status => int.TryParse(Json["status"]?.ToString(), CultureInfo.InvariantCulture, out var status) ? status : null;

    /// <summary>The deciphered text of a success; null for any other status, and when it does not decipher.</summary>
    public string? Data =>
        Status == AnswerStatus.Success && Json.Text("data") is { } data
        && DesCipher.TryDecrypt(data, Constant.Network.keyEncode(), out var text)
            ? text
            : null;

    /// <summary>What the system endpoint answers.</summary>
    public JsonObject? Info => JsonText.ParseObject(Data)?["info"] as JsonObject;

    /// <summary>Null when nothing came, or something that is not a JSON object.</summary>
    public static ServerEnvelope? Read(WebCall call) => JsonText.ParseObject(call.Answer?.Text) is { } json ? new(json) : null;
}
