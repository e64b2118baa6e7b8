using System.Globalization;
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pellomira.Server.Storage;
using Pellomira.Server.Wire;

namespace Pellomira.Server.Endpoints;

/// <summary>Accounts, the server's copy of each player record, and the sign-in days.</summary>
sealed class UserEndpoints(PlayerStore players, TimeProvider time)
{
    /// <summary>The short id that a player reads out is the account's number with this added, so that all have one length.</summary>
    const long ShortIdBase = 10_000_000;

    public string LoginOrRegister(Call call) => call.Parameters.ContainsKey("user_id") ? Login(call) : Register(call);

    public string Update(Call call)
    {
        players.Update(Owner(call), call.Object("user_data"),
            mergeEntries: call.QueryFlag("new_update"), replaceAll: call.QueryFlag("if_cover"));
        return "{}";
    }

    public string Detail(Call call) => players.Read(Owner(call), call.Texts("keys")).ToJsonString();

    public string SignIn(Call call)
    {
        var player = call.Sender();
        call.FormField("user");
        return JsonSerializer.Serialize(players.SignIn(player, time.Today()));
    }

    // The token is not renewed: an answer lost on its way would lock the player out of the account.
    string Login(Call call) =>
        call.NamesItsSender() && call.Credentials is { } credentials && players.Find(credentials) is { } player
            ? Account(player, credentials)
            : throw new RefusalException(HttpStatusCode.OK, "No such player.", AnswerStatus.NoSuchPlayer);

    string Register(Call call)
    {
        var device = call.Parameters.ContainsKey("device_info") ? call.Object("device_info") : [];
        var (player, credentials) = players.Register(call.Text("username"), call.Text("country"), device, time.GetUtcNow());
        return Account(player, credentials);
    }

    static long Owner(Call call)
    {
        var player = call.Sender();
        return call.NamesItsSender() ? player : throw RefusalException.Forbidden("The record is another player's.");
    }

    static string Account(long player, Credentials credentials) => new JsonObject
    {
        ["_id"] = credentials.UserId,
        ["token"] = credentials.Token,
        ["suid"] = (ShortIdBase + player).ToString(CultureInfo.InvariantCulture),
    }.ToJsonString();
}
