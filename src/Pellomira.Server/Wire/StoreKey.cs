using System.Security.Cryptography;
using System.Text;

namespace Pellomira.Server.Wire;

/// <summary>The key with which a store signs its receipts: ECDSA on P-256 over SHA-256.</summary>
public sealed class StoreKey : IDisposable
{
    readonly ECDsa key;

    StoreKey(ECDsa key) => this.key = key;

    /// <summary>What a server is given in order to trust this store.</summary>
    public string PublicKey => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    public static StoreKey Create() => new(ECDsa.Create(ECCurve.NamedCurves.nistP256));

    /// <summary>Takes back what <see cref="Export"/> gave.</summary>
    public static StoreKey Import(string privateKey)
    {
        var key = ECDsa.Create();
        key.ImportPkcs8PrivateKey(Convert.FromBase64String(privateKey), out _);
        return new StoreKey(key);
    }

    /// <summary>A key that can only check signatures.</summary>
    public static StoreKey ImportPublic(string publicKey)
    {
        var key = ECDsa.Create();
        key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey), out _);
        return new StoreKey(key);
    }

    public string Export() => Convert.ToBase64String(key.ExportPkcs8PrivateKey());

    public string Sign(string text) => Convert.ToBase64String(key.SignData(Encoding.UTF8.GetBytes(text), HashAlgorithmName.SHA256));

    public bool HasSigned(string text, string signature)
    {
        var bytes = new byte[signature.Length];
        return Convert.TryFromBase64String(signature, bytes, out var length)
            && key.VerifyData(Encoding.UTF8.GetBytes(text), bytes.AsSpan(0, length), HashAlgorithmName.SHA256);
    }

    public void Dispose() => key.Dispose();
}
