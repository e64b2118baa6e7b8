using System.Text;

namespace Pellomira.Server;

/// <summary>Lets an HTTP client talk to a <see cref="GameServer"/> in the same process, with no socket between them.</summary>
/// <param name="server">Stays its creator's to dispose.</param>
/// <param name="elsewhere">Takes the requests for every other address. Without it they find nobody.</param>
public sealed class EmbeddedServer(GameServer server, HttpMessageHandler? elsewhere = null) : HttpMessageHandler
{
    const string Host = "embedded.invalid";

    /// <summary>Under a top-level domain that is reserved never to resolve, so a request for it cannot leave the machine.</summary>
    public const string Address = "https://" + Host;

    readonly HttpMessageInvoker? others = elsewhere is null ? null : new(elsewhere);

    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri is not { Host: Host } url)
            return Others.Send(request, cancellationToken);

        using var body = new MemoryStream();
        request.Content?.CopyTo(body, null, cancellationToken);
        var authorization = request.Headers.NonValidated.TryGetValues("Authorization", out var values) ? values.ToString() : null;
        var answer = server.Handle(new ServerRequest(request.Method.Method, url.AbsolutePath, url.Query, authorization, body.ToArray()));
        return new HttpResponseMessage(answer.Code) { Content = new StringContent(answer.Body, Encoding.UTF8, ServerAnswer.ContentType) };
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        request.RequestUri is { Host: Host }
            ? Task.FromResult(Send(request, cancellationToken))
            : Others.SendAsync(request, cancellationToken);

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            others?.Dispose();
        base.Dispose(disposing);
    }

    HttpMessageInvoker Others => others ?? throw new HttpRequestException("Only the embedded server can be reached.");
}
