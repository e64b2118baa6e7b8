/*
 * Runs StoreLedger on real files in a temporary folder: what is there after reopening, what
 * becomes of a damaged file, and what is refused when a write fails. xUnit builds a new instance
 * for each test, so each has its own folder.
 */
using Pellomira.Server.Wire;

namespace Pellomira.Platform.Tests;

public sealed class StoreLedgerTests : IDisposable
{
    static readonly Product Coins = new("coins", "store.coins", new("1,99 €", 1.99m, "EUR"));

    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_key_and_an_uncompleted_payment_are_there_at_the_next_start()
    {
        using var first = new StoreLedger(folder.Path);
        var completed = first.Charge(StoreKind.GooglePlay, Coins, "")!;
        var pending = first.Charge(StoreKind.AppleAppStore, Coins, "the goods");
        Assert.True(first.Complete(completed.TransactionId));

        // The first ledger is still open here, so the second can see only what Charge and Complete
        // wrote at once, not anything saved on Dispose.
        using var second = new StoreLedger(folder.Path);
        using var key = StoreKey.ImportPublic(second.PublicKey);
        Assert.Equal(pending, Assert.Single(second.Pending));
        Assert.True(StoreReceipt.FromEnvelope(pending!.Receipt)!.IsSignedBy(key));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"key\":\"AAAA\",\"pending\":[],\"owned\":[]}")]
    [InlineData("{\"pending\":[null]}")]
    public void Damaged_books_are_set_aside_and_the_store_opens_again(string damage)
    {
        File.WriteAllText(folder[StoreLedger.FileName], damage);
        using var ledger = new StoreLedger(folder.Path);
        Assert.NotNull(ledger.Charge(StoreKind.GooglePlay, Coins, ""));
        Assert.Equal(damage, File.ReadAllText(folder[StoreLedger.FileName + ".damaged"]));
    }

    [Fact]
    public void Nothing_is_charged_or_completed_that_cannot_be_written_down()
    {
        using var ledger = new StoreLedger(folder.Path);
        var paid = ledger.Charge(StoreKind.GooglePlay, Coins, "")!;
        // A folder sitting on the ".new" name keeps a file from being written there, which makes
        // the next save fail.
        Directory.CreateDirectory(folder[StoreLedger.FileName + ".new"]);

        Assert.Null(ledger.Charge(StoreKind.GooglePlay, Coins, ""));
        Assert.False(ledger.Complete(paid.TransactionId));
        // The refused charge left no entry, and the refused completion left its payment pending.
        Assert.Equal([paid], ledger.Pending);
    }
}
