/*
 * Carries text as the Base64 of its UTF-8 bytes and back; valid Base64 over broken UTF-8 decodes
 * to replacement characters, not to null.
 */
using System.Buffers.Text;
using System.Text;

namespace Pellomira.Server.Wire;

public static class Base64Text
{
    public static string Encode(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>Null for anything that is not Base64.</summary>
    public static string? Decode(string? base64) =>
        base64 is not null && Base64.IsValid(base64) ? Encoding.UTF8.GetString(Convert.FromBase64String(base64)) : null;
}
