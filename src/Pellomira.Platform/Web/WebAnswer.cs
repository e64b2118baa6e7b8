using System.Text;

namespace Pellomira.Platform;

/// <summary>What a server answered to a <see cref="Request"/>.</summary>
public sealed record WebAnswer(WebQuery Request, int StatusCode, string Message, byte[] Body)
{
    const int NotModified = 304;

    public bool IsSuccess => StatusCode is (>= 200 and < 300) or NotModified;

    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>Whether this answers a request for the path.</summary>
    public bool IsFor(string path) => Request.Url.Contains(path, StringComparison.Ordinal);
}
