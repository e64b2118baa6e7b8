namespace Pellomira.Server.Wire;

/// <summary>A player's id and token, and their form in the Authorization header.</summary>
public sealed record Credentials(string UserId, string Token)
{
    const string Scheme = "Basic ";

    public string AccessToken => Base64Text.Encode($"{UserId}:{Token}");

    public string Authorization => Scheme + AccessToken;

    public bool IsComplete => UserId.Length > 0 && Token.Length > 0;

    public static Credentials? FromAuthorization(string? header) =>
        header is not null && header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase)
        && Base64Text.Decode(header[Scheme.Length..])?.Split(':', 2) is [var userId, var token]
            ? new Credentials(userId, token)
            : null;

    // The record's usual print-out would carry the token into a log.
    public override string ToString() => UserId;
}
