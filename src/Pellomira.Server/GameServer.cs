using System.Net;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Pellomira.Server.Endpoints;
using Pellomira.Server.Offers;
using Pellomira.Server.Storage;
using Pellomira.Server.Wire;

namespace Pellomira.Server;

/// <summary>The game server: a request in, an answer out, from any thread. Creating one opens nothing until a player is needed.</summary>
public sealed class GameServer : IDisposable
{
    const string Get = "GET";
    const string Post = "POST";

    readonly Database database;
    readonly PlayerStore players;
    readonly BillEndpoints bills;
    readonly ILogger log;
    readonly Dictionary<string, (string Method, Func<Call, string> Answer)> routes;

    /// <param name="options">Read at each request.</param>
    /// <param name="offers">What is on sale, and when.</param>
    /// <param name="time">Its zone decides where a calendar day ends.</param>
    /// <param name="log">Hears of faults of the storage, never of what a request holds.</param>
    public GameServer(ServerOptions options, OfferCalendar offers, TimeProvider time, ILogger? log = null)
    {
        if (!DesCipher.IsValidKey(options.CipherKey))
            throw new ArgumentException($"The cipher key must be {DesCipher.KeyLength} letters and digits.", nameof(options));

        Options = options;
        Offers = offers;
        this.log = log ?? NullLogger.Instance;
        database = new Database(options.Database);
        players = new PlayerStore(database);
        bills = new BillEndpoints(new BillStore(database));
        options.StoreKeys.ForEach(TrustStore);

        var user = new UserEndpoints(players, time);
        var system = new SystemEndpoints(options, time);
        routes = new()
        {
            [ApiPaths.Login] = (Post, user.LoginOrRegister),
            [ApiPaths.Update] = (Post, user.Update),
            [ApiPaths.Detail] = (Post, user.Detail),
            [ApiPaths.SignIn] = (Post, user.SignIn),
            [ApiPaths.System] = (Post, _ => system.Info()),
            [ApiPaths.Time] = (Get, _ => system.Time()),
            [ApiPaths.CreateBill] = (Post, bills.Create),
            [ApiPaths.VerifyBill] = (Post, bills.Verify),
            [ApiPaths.TimedOffers] = (Get, _ => Offers.TimedOffers(time.Today())),
            [ApiPaths.VitalityEvents] = (Get, _ => Offers.VitalityEvents(time.Today())),
            [ApiPaths.FirstRecharge] = (Get, _ => Offers.FirstRecharge()),
        };
    }

    public ServerOptions Options { get; }

    public OfferCalendar Offers { get; set; }

    /// <summary>Accepts the receipts of one more store.</summary>
    public void TrustStore(string publicKey) => bills.Trust(StoreKey.ImportPublic(publicKey));

    public ServerAnswer Handle(ServerRequest request)
    {
        if (!routes.TryGetValue(request.Path, out var route))
            return ServerAnswer.Refusal(HttpStatusCode.NotFound, "No such endpoint.");
        if (request.Method != route.Method)
            return ServerAnswer.Refusal(HttpStatusCode.MethodNotAllowed, $"This endpoint takes {route.Method}.");
        if (request.Body.Length > ServerRequest.MaxBodyBytes)
            return ServerAnswer.TooLarge;

        try
        {
            return ServerAnswer.Success(route.Answer(new Call(request, Options.CipherKey, players)), Options.CipherKey);
        }
        catch (RefusalException refusal)
        {
            return refusal.Answer;
        }
        catch (Exception fault) when (fault is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.LogError(fault, "The storage failed during {Path}", request.Path);
            return ServerAnswer.Refusal(HttpStatusCode.ServiceUnavailable, "The storage is not available.");
        }
    }

    public void Dispose()
    {
        bills.Dispose();
        database.Dispose();
    }
}
