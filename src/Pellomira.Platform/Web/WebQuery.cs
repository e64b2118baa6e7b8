using System.Text;

namespace Pellomira.Platform;

/// <summary>A request to send.</summary>
public sealed record WebQuery(HttpMethod Method, string Url)
{
    const string ContentType = "Content-Type";

    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    public string? Body { get; init; }

    public static WebQuery Get(string url) => new(HttpMethod.Get, url);

    /// <param name="url">Where to.</param>
    /// <param name="form">The fields, as in "name=value".</param>
    public static WebQuery PostForm(string url, string form = "") =>
        new(HttpMethod.Post, url) { Headers = [(ContentType, "application/x-www-form-urlencoded")], Body = form };

    /// <summary>Whether an address may be asked at all: https anywhere, plain http only on this machine.</summary>
    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    // The headers hold the player's token, which the record's usual print-out would carry into a log.
    public override string ToString() => $"{Method} {Url}";

    internal HttpRequestMessage ToMessage()
    {
        if (!IsAllowed(Url))
            throw new HttpRequestException("Only https is allowed, or plain http to this machine.");

        var message = new HttpRequestMessage(Method, Url);
        if (Body is not null || Headers.Any(header => header.Name == ContentType))
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(Body ?? ""));
        foreach (var (name, value) in Headers)
        {
            // A computer may be named in any script, but a header is one line of ASCII.
            var line = string.Concat(value.Select(letter => letter is >= ' ' and <= '~' ? letter : '?'));
            if (!message.Headers.TryAddWithoutValidation(name, line))
                message.Content?.Headers.TryAddWithoutValidation(name, line);
        }

        return message;
    }
}
