using System.Net;
using System.Security.Cryptography;
using Pellomira.Platform;
using Pellomira.Server.Offers;

namespace Pellomira.Server.Host;

/// <summary>
/// The game server on ASP.NET Core. It listens on loopback unless "--urls" says otherwise, and takes its
/// <see cref="ServerOptions"/> from the section "Server" of appsettings.json or of the command line.
/// </summary>
public static class ServerHost
{
    const string Section = "Server";

    /// <exception cref="InvalidDataException">The options or the offers are malformed.</exception>
    public static WebApplication Build(string cipherKey, params string[] args)
    {
        var start = new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory };
        var builder = WebApplication.CreateSlimBuilder(start);
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = ServerRequest.MaxBodyBytes);
        builder.Services.AddSingleton(services =>
            CreateServer(cipherKey, builder.Configuration.GetSection(Section), services.GetRequiredService<ILogger<GameServer>>()));

        var host = builder.Build();
        var server = host.Services.GetRequiredService<GameServer>();
        host.Run(context => Serve(server, context));
        return host;
    }

    static GameServer CreateServer(string cipherKey, IConfiguration section, ILogger log)
    {
        try
        {
            var options = new ServerOptions { CipherKey = cipherKey };
            section.Bind(options);
            if (string.IsNullOrEmpty(options.Database))
                options.Database = Path.Combine(DataFolder.Default, "host.db");

            var offers = section["Offers"] is { Length: > 0 } file ? OfferCalendar.Load(file) : OfferCalendar.Shipped;
            return new GameServer(options, offers, TimeProvider.System, log);
        }
        catch (Exception fault) when (fault is InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException($"{Section}: {fault.Message}", fault);
        }
        catch (Exception fault) when (fault is FormatException or CryptographicException)
        {
            throw new InvalidDataException($"{Section}:{nameof(ServerOptions.StoreKeys)}: an entry is not a public key.", fault);
        }
    }

    static async Task Serve(GameServer server, HttpContext context)
    {
        var answer = await Answer(server, context.Request);
        context.Response.StatusCode = (int)answer.Code;
        context.Response.ContentType = ServerAnswer.ContentType;
        await context.Response.WriteAsync(answer.Body);
    }

    static async Task<ServerAnswer> Answer(GameServer server, HttpRequest request)
    {
        using var body = new MemoryStream();
        try
        {
            await request.Body.CopyToAsync(body);
        }
        catch (BadHttpRequestException fault) when (fault.StatusCode == (int)HttpStatusCode.RequestEntityTooLarge)
        {
            return ServerAnswer.TooLarge;
        }

        return server.Handle(new ServerRequest(
            request.Method, request.Path.Value ?? "", request.QueryString.Value ?? "", request.Headers.Authorization, body.ToArray()));
    }
}
