using System.Text.Json.Nodes;

namespace Pellomira.Server.Wire;

public enum StoreKind
{
    GooglePlay,
    AppleAppStore,
}

/// <summary>
/// A transaction with its store's signature. The store hands it over in the envelope {"Store", "Payload"}, where the payload is the
/// JSON text {"json", "signature"} for <see cref="StoreKind.GooglePlay"/> and the Base64 of that text for the other store.
/// </summary>
/// <param name="Store">Decides the form of the payload.</param>
/// <param name="Json">The text of the transaction, exactly as it was signed.</param>
/// <param name="Signature">Base64.</param>
public sealed record StoreReceipt(StoreKind Store, string Json, string Signature)
{
    /// <summary>What the receipt claims; only <see cref="IsSignedBy"/> makes that true.</summary>
    public StoreTransaction? Transaction => StoreTransaction.Parse(Json);

    public string Payload
    {
        get
        {
            var text = new JsonObject { ["json"] = Json, ["signature"] = Signature }.ToJsonString();
            return Store == StoreKind.GooglePlay ? text : Base64Text.Encode(text);
        }
    }

    public static StoreReceipt Issue(StoreKind store, StoreTransaction transaction, StoreKey key)
    {
        var json = transaction.ToJson();
        return new StoreReceipt(store, json, key.Sign(json));
    }

    public string ToEnvelope() => new JsonObject { [nameof(Store)] = Store.ToString(), [nameof(Payload)] = Payload }.ToJsonString();

    public static StoreReceipt? FromEnvelope(string? text) =>
        JsonText.ParseObject(text) is { } envelope && Enum.TryParse(envelope.Text(nameof(Store)), out StoreKind store)
            ? FromPayload(store, envelope.Text(nameof(Payload)))
            : null;

    /// <summary>The "receipt_data" of a verification request.</summary>
    public JsonObject ToReceiptData() =>
        Store == StoreKind.GooglePlay ? new() { ["receipt"] = Json, ["signature"] = Signature } : new() { ["receipt"] = Payload };

    public static StoreReceipt? FromReceiptData(JsonObject data) => (data.Text("receipt"), data.Text("signature")) switch
    {
        ({ } json, { } signature) => new StoreReceipt(StoreKind.GooglePlay, json, signature),
        var (payload, _) => FromPayload(StoreKind.AppleAppStore, payload),
    };

    public bool IsSignedBy(StoreKey key) => key.HasSigned(Json, Signature);

    // A receipt is as good as money, so the record's usual print-out must not carry it into a log.
    public override string ToString() => $"{Store} receipt";

    static StoreReceipt? FromPayload(StoreKind store, string? payload) =>
        JsonText.ParseObject(store == StoreKind.GooglePlay ? payload : Base64Text.Decode(payload)) is { } signed
        && (signed.Text("json"), signed.Text("signature")) is ({ } json, { } signature)
            ? new StoreReceipt(store, json, signature)
            : null;
}
