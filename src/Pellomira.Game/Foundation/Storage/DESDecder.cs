using Pellomira.Server.Wire;

namespace Pellomira.Game.Foundation;

public static class DESDecder
{
    /// <summary>The cipher of saved values and server messages. Deciphering throws a <see cref="FormatException"/> at a bad text.</summary>
    public static class DES
    {
        public static string StringEncoder(string str) => DesEncrypt(str, Constant.Network.keyEncode());

        public static string StringDecder(string str) => DesDecrypt(str, Constant.Network.keyEncode());

        public static string DesEncrypt(string pToEncrypt, string sKey) => DesCipher.Encrypt(pToEncrypt, sKey);

        public static string DesDecrypt(string pToDecrypt, string sKey) => DesCipher.Decrypt(pToDecrypt, sKey);
    }
}
