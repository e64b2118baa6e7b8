namespace Pellomira.Server;

/// <summary>As much of an HTTP request as the game server looks at.</summary>
public sealed record ServerRequest(string Method, string Path, string Query, string? Authorization, ReadOnlyMemory<byte> Body)
{
    public const int MaxBodyBytes = 1024 * 1024;

    public override string ToString() => $"{Method} {Path}";
}
