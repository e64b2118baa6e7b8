/*
 * Runs the game's real web client against the real server host, so that TLS, certificate checks
 * and HTTP limits are tested over actual sockets. For each case `InitializeAsync` starts a host
 * with a self-signed certificate and a database in a temporary folder. The tests then reach it at
 * the address it reports, either through a launched game or through a plain `HttpClient`. Whether
 * the client accepts the host depends on `Trusting`, which adds the certificate to a socket
 * handler's trust.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using Pellomira.Platform;
using Pellomira.Server;
using Pellomira.Server.Host;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Tests.Services;

/// <summary>The real client against the host, over sockets and TLS on loopback.</summary>
public sealed class RemoteServerTests : IAsyncLifetime
{
    /// <summary>
    /// The folder holds the certificate file and the database of one case, so cases share no
    /// accounts.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly X509Certificate2 certificate = SelfSigned();
    WebApplication server = null!;

    /// <summary>
    /// The certificate goes through a file because the host is given a path to it. Port 0 lets the
    /// system choose a free port, so the address is known only after the start and is read from
    /// `server.Urls`.
    /// </summary>
    public async Task InitializeAsync()
    {
        string file = Path.Combine(folder, "host.pfx");
        await File.WriteAllBytesAsync(file, certificate.Export(X509ContentType.Pfx));
        server = ServerHost.Build(
            GameSetup.Content.Settings.CipherKey,
            "--urls=https://127.0.0.1:0",
            $"--Kestrel:Certificates:Default:Path={file}",
            $"--Server:Database={Path.Combine(folder, "host.db")}",
            "--Logging:LogLevel:Microsoft.Hosting.Lifetime=None");
        await server.StartAsync();
    }

    /// <summary>
    /// The host is stopped first, because its database lies in the folder that is deleted last.
    /// </summary>
    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        certificate.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_guest_is_registered_only_with_a_host_whose_certificate_is_trusted(bool isTrusted)
    {
        // Without `Trusting` the system's own roots decide, and they do not know a certificate
        // made a moment ago.
        var sockets = isTrusted ? Trusting(LiveWeb.CreateSockets()) : LiveWeb.CreateSockets();

        using var game = TestGame.Launch(new GameSetup
        {
            Web = new LiveWeb(sockets, needsNetwork: false),
            Settings = GameSetup.Content.Settings with { AswPublishAddress = server.Urls.Single() },
        });

        // Game time creeps, so that the launch's time-out cannot overtake a slow handshake.
        game.Wait(0.3f);
        game.FrameSeconds = 0.001f;
        game.WaitUntil(() =>
        {
            // The sleep gives the real sockets wall-clock time between looks, while game time
            // advances by a thousandth of a second per frame.
            Thread.Sleep(5);
            // Either outcome ends the wait: a saved account, or the message box of a failed
            // launch. The assertion below then tells them apart.
            return NetworkBase.SavedAccount.IsComplete || game.Shows<MessageBoxUI>();
        });
        Assert.Equal(isTrusted, NetworkBase.SavedAccount.IsComplete);
    }

    /// <summary>
    /// Sixteen zero bytes are within the limit but form no request, which gives 400; one byte over
    /// the limit gives 413. Both answers still carry a JSON body with the refused status.
    /// </summary>
    [Theory]
    [InlineData(16, HttpStatusCode.BadRequest)]
    [InlineData(ServerRequest.MaxBodyBytes + 1, HttpStatusCode.RequestEntityTooLarge)]
    public async Task The_host_refuses_a_body_that_is_no_request_or_too_large(int length, HttpStatusCode code)
    {
        using var sockets = Trusting(LiveWeb.CreateSockets());
        using var client = new HttpClient(sockets) { BaseAddress = new Uri(server.Urls.Single()) };

        // The body waits for the host's go-ahead: a host that refuses it at once may close the connection before it is all sent.
        using var request = new HttpRequestMessage(HttpMethod.Post, ApiPaths.Login) { Content = new ByteArrayContent(new byte[length]) };
        request.Headers.ExpectContinue = true;
        using var answer = await client.SendAsync(request);

        Assert.Equal(code, answer.StatusCode);
        Assert.Equal(AnswerStatus.Refused, (int?)JsonText.ParseObject(await answer.Content.ReadAsStringAsync())?["status"]);
    }

    /// <summary>
    /// Changes the handler it is given and returns the same one. The test certificate becomes the
    /// sole trusted root, and revocation is not looked up because a self-signed certificate has no
    /// authority to ask.
    /// </summary>
    SocketsHttpHandler Trusting(SocketsHttpHandler sockets)
    {
        sockets.SslOptions.CertificateChainPolicy = new()
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            RevocationMode = X509RevocationMode.NoCheck,
            CustomTrustStore = { certificate },
        };
        return sockets;
    }

    /// <summary>
    /// The loopback address must be among the alternative names, since the client connects by IP
    /// and still compares the name. Validity starts a day back, so a small clock difference does no
    /// harm.
    /// </summary>
    static X509Certificate2 SelfSigned()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Pellomira test host", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
    }
}
