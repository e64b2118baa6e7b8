/*
 * Makes lower-case hex ids from the cryptographic random generator; a digit carries 4 bits, so 24
 * digits hold 96 bits and 64 hold 256.
 */
using System.Security.Cryptography;

namespace Pellomira.Server.Storage;

static class RandomId
{
    public static string ForRecord() => RandomNumberGenerator.GetHexString(24, lowercase: true);

    public static string ForToken() => RandomNumberGenerator.GetHexString(64, lowercase: true);
}
