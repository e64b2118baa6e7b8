/*
 * Tests how bills are paid: a player opens a bill for a product, a store signs a receipt for an
 * order, and the server decides whether that receipt settles that bill. The constructor must have
 * the server trust the store's public key before any receipt is verified. OpenBill, Pay and Verify
 * are the three stages, and the tests run them for both kinds of store.
 */
using System.Net;
using System.Text.Json.Nodes;
using Pellomira.Server.Wire;

namespace Pellomira.Server.Tests;

public sealed class BillTests : IDisposable
{
    const string Coins = "pellomirabuycoin12";

    readonly TestServer server = new();
    readonly StoreKey storeKey = StoreKey.Create();
    readonly Credentials player;

    public BillTests()
    {
        server.Server.TrustStore(storeKey.PublicKey);
        player = server.Register();
    }

    public static TheoryData<StoreKind> Stores => [StoreKind.GooglePlay, StoreKind.AppleAppStore];

    public void Dispose()
    {
        server.Dispose();
        storeKey.Dispose();
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_receipt_settles_one_bill_only(StoreKind store)
    {
        var (bill, secondBill) = (OpenBill(Coins), OpenBill(Coins));
        var receipt = Pay(store, "order-1", Coins);

        Assert.Equal(HttpStatusCode.OK, Verify(bill, receipt));
        // Sending the same pair again still succeeds, so a client that missed the answer can
        // repeat the request.
        Assert.Equal(HttpStatusCode.OK, Verify(bill, receipt));
        Assert.Equal(HttpStatusCode.Conflict, Verify(secondBill, receipt));
        // The bill is already settled by order-1, so order-2 is refused; that refusal does not use
        // order-2 up, as it settles the second bill next.
        Assert.Equal(HttpStatusCode.Conflict, Verify(bill, Pay(store, "order-2", Coins)));
        Assert.Equal(HttpStatusCode.OK, Verify(secondBill, Pay(store, "order-2", Coins)));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_forged_or_misplaced_receipt_is_refused_and_spoils_nothing(StoreKind store)
    {
        using var forger = StoreKey.Create();
        var bill = OpenBill(Coins);
        var genuine = Pay(store, "order-1", Coins);
        // Properly signed by the trusted store, but for a product other than the one on the bill.
        var cheap = Pay(store, "order-1", "pellomirabuycoin1x");

        // The same transaction as the genuine receipt, signed with a key the server was not told
        // to trust.
        Assert.Equal(HttpStatusCode.Forbidden, Verify(bill, StoreReceipt.Issue(store, genuine.Transaction!, forger)));
        Assert.Equal(HttpStatusCode.Forbidden, Verify(bill, cheap));
        // The genuine text under the signature made for the cheap one: both parts come from the
        // store, but they do not belong together.
        Assert.Equal(HttpStatusCode.Forbidden, Verify(bill, cheap with { Json = genuine.Json }));
        Assert.Equal(HttpStatusCode.Forbidden, Verify(bill, genuine with { Signature = "?" }));
        Assert.Equal(HttpStatusCode.Forbidden, Verify(bill, genuine with { Json = "paid" }));
        // To another player the bill is not found rather than forbidden, as if it did not exist.
        Assert.Equal(HttpStatusCode.NotFound, Verify(bill, genuine, sender: server.Register()));
        // None of the refusals above spent the bill or the receipt.
        Assert.Equal(HttpStatusCode.OK, Verify(bill, genuine));
    }

    string OpenBill(string product)
    {
        var detail = new JsonObject { ["productId"] = product };
        var bill = server.Post(ApiPaths.CreateBill, player, new() { ["plantform"] = "google", ["production_detail"] = detail }).Json;
        // Compares sequences, so the order of the fields counts as well as their names.
        Assert.Equal(["_id", "plantform", "transaction", "production_detail"], bill.AsObject().Select(field => field.Key));
        Assert.Equal(product, (string?)bill["production_detail"]!["productId"]);
        return (string)bill["_id"]!;
    }

    // As in the game, the key comes back from where it was saved and the receipt travels in its envelope.
    StoreReceipt Pay(StoreKind store, string order, string product)
    {
        using var key = StoreKey.Import(storeKey.Export());
        var receipt = StoreReceipt.Issue(store, new StoreTransaction(order, product, "id." + product), key);
        return StoreReceipt.FromEnvelope(receipt.ToEnvelope())!;
    }

    /// <summary>
    /// The platform field stays "google" for both stores, so an Apple receipt is expected to settle
    /// a bill opened under that name too.
    /// </summary>
    HttpStatusCode Verify(string bill, StoreReceipt receipt, Credentials? sender = null) =>
        server.Post(ApiPaths.VerifyBill, sender ?? player,
            new() { ["bill_id"] = bill, ["plantform"] = "google", ["receipt_data"] = receipt.ToReceiptData() }).Code;
}
