/*
 * Hashes a span of bytes with MD5 in one call and returns the sixteen bytes as hexadecimal text,
 * keeping no state.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace Pellomira.Game.Foundation;

public static class Digest
{
    /// <summary>32 lower-case hexadecimal digits.</summary>
    [SuppressMessage("Security", "CA5351", Justification = "The login and the version file fix the algorithm; trust rests on HTTPS.")]
    public static string Md5(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));
}
