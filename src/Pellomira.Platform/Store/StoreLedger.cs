using System.Text.Json;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Pellomira.Server.Wire;

namespace Pellomira.Platform;

/// <summary>
/// The local store's own books: its signing key, and what it has charged for. Like a real store's, they are kept apart from the
/// player's save, and a change counts only once it is on disk.
/// </summary>
public sealed class StoreLedger : IDisposable
{
    public const string FileName = "store.json";

    readonly string? path;
    readonly ILogger log;
    readonly StoreKey key;
    readonly bool isUnreadable;
    Books books;

    /// <param name="folder">Without one the books live in memory.</param>
    /// <param name="log">Hears of faults of the file.</param>
    public StoreLedger(string? folder = null, ILogger? log = null)
    {
        (path, this.log) = (folder is null ? null : Path.Combine(folder, FileName), log ?? NullLogger.Instance);
        try
        {
            if (Read() is var (saved, savedKey))
            {
                (books, key) = (saved, savedKey);
                return;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The file may hold payments, so it is not overwritten, and nothing is sold until it can be read.
            this.log.LogError(error, "The store's books cannot be read");
            isUnreadable = true;
        }

        key = StoreKey.Create();
        books = new(key.Export(), [], []);
        Write(books);
    }

    /// <summary>What a game server is given in order to trust this store.</summary>
    public string PublicKey => key.PublicKey;

    /// <summary>Paid for, and not yet completed by the game.</summary>
    public IReadOnlyList<Purchase> Pending => books.Pending;

    /// <summary>The lasting products, which a restore brings back.</summary>
    public IReadOnlyList<Purchase> Owned => books.Owned;

    /// <summary>Null when the payment could not be noted, and so was not made.</summary>
    public Purchase? Charge(StoreKind store, Product product, string payload)
    {
        var purchase = Sign(store, product, payload);
        return Write(books with { Pending = [.. books.Pending, purchase] }) ? purchase : null;
    }

    /// <summary>Notes a lasting product that was bought and completed long ago.</summary>
    public void AddOwned(StoreKind store, Product product) => Write(books with { Owned = [.. books.Owned, Sign(store, product, "")] });

    public bool Complete(string transactionId) =>
        Write(books with { Pending = Array.FindAll(books.Pending, each => each.TransactionId != transactionId) });

    public void Dispose() => key.Dispose();

    Purchase Sign(StoreKind store, Product product, string payload)
    {
        string id = Guid.NewGuid().ToString("N");
        return new(id, product, StoreReceipt.Issue(store, new(id, product.Id, product.StoreSpecificId), key).ToEnvelope(), payload);
    }

    (Books, StoreKey)? Read()
    {
        if (!File.Exists(path))
            return null;

        try
        {
            var saved = JsonSerializer.Deserialize(File.ReadAllBytes(path), StoreJson.Default.Books);
            if (saved is not null && saved.Pending.Concat(saved.Owned).All(purchase => purchase is not null))
                return (saved, StoreKey.Import(saved.Key));
        }
        catch (Exception damage) when (damage is JsonException or FormatException or System.Security.Cryptography.CryptographicException)
        {
        }

        File.Move(path, path + ".damaged", overwrite: true);
        log.LogWarning("The store's books were damaged and have been set aside");
        return null;
    }

    bool Write(Books changed)
    {
        if (isUnreadable)
            return false;

        try
        {
            if (path is not null)
                Replace(path, changed);
            books = changed;
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.LogError(error, "The store's books cannot be written");
            return false;
        }
    }

    static void Replace(string file, Books changed)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };

        // The key is for this user's eyes only. On Windows the data folder sees to that.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var draft = new FileStream(file + ".new", options))
        {
            JsonSerializer.Serialize(draft, changed, StoreJson.Default.Books);
            draft.Flush(flushToDisk: true);
        }

        File.Move(file + ".new", file, overwrite: true);
    }

    internal sealed record Books(string Key, Purchase[] Pending, Purchase[] Owned);
}
