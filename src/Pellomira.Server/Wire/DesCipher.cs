using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Pellomira.Server.Wire;

/// <summary>
/// The text cipher of saved values and of the "data" field on the wire: DES in ECB mode, as Base64.
/// It only keeps casual eyes out; secrecy in transit is the job of HTTPS.
/// </summary>
[SuppressMessage("Security", "CA5351", Justification = "Saved games and the wire format fix the algorithm.")]
public static class DesCipher
{
    public const int KeyLength = 8;

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Encrypt(string text, string key)
    {
        using var des = WithKey(key);
        return Convert.ToBase64String(des.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    /// <exception cref="FormatException">The text was not enciphered under this key.</exception>
    public static string Decrypt(string cipherText, string key) =>
        TryDecrypt(cipherText, key, out var text) ? text : throw new FormatException("The text does not decipher.");

    public static bool TryDecrypt(string cipherText, string key, [NotNullWhen(true)] out string? text)
    {
        using var des = WithKey(key);
        try
        {
            text = StrictUtf8.GetString(des.DecryptEcb(Convert.FromBase64String(cipherText), PaddingMode.PKCS7));
            return true;
        }
        catch (Exception fault) when (fault is FormatException or CryptographicException or DecoderFallbackException)
        {
            text = null;
            return false;
        }
    }

    public static bool IsValidKey(string? key) =>
        key is { Length: KeyLength } && key.All(char.IsAsciiLetterOrDigit)
        && !DES.IsWeakKey(Encoding.ASCII.GetBytes(key)) && !DES.IsSemiWeakKey(Encoding.ASCII.GetBytes(key));

    static DES WithKey(string key)
    {
        var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(key);
        return des;
    }
}
