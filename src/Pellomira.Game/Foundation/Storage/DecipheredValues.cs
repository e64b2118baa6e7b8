/*
 * Keeps one deciphered text per saved key and reuses it only while both the stored text and the
 * cipher key are unchanged.
 */
using Microsoft.Extensions.Logging;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Foundation;

/// <summary>Remembers what each saved value last deciphered to, because some are read every frame.</summary>
sealed class DecipheredValues
{
    readonly Dictionary<string, (string Stored, string CipherKey, string? Text)> known = [];

    public string? Read(string key, string stored)
    {
        if (stored.Length == 0)
            return stored;

        var cipherKey = Constant.Network.keyEncode();
        if (known.TryGetValue(key, out var last) && last.Stored == stored && last.CipherKey == cipherKey)
            return last.Text;

        // A failure is remembered too, so an unchanged bad value logs its warning once and not at
        // every read.
        if (!DesCipher.TryDecrypt(stored, cipherKey, out var text))
            Run.Current.Log.LogWarning("The saved value {Key} does not decipher", key);
        known[key] = (stored, cipherKey, text);
        return text;
    }
}
