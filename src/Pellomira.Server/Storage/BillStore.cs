namespace Pellomira.Server.Storage;

sealed class BillStore(Database database)
{
    /// <summary>Returns the id of the new bill.</summary>
    public string Open(long player, string platform, string product)
    {
        var id = RandomId.ForRecord();
        database.Execute("INSERT INTO bills VALUES ($1, $2, $3, $4, NULL)", id, player, platform, product);
        return id;
    }

    /// <summary>Null unless this player opened the bill on this platform.</summary>
    public string? ProductOf(string id, long player, string platform) =>
        database.Query("SELECT product FROM bills WHERE id = $1 AND player = $2 AND platform = $3",
            row => row.GetString(0), id, player, platform).FirstOrDefault();

    /// <summary>Ties a payment to a bill unless either is tied to another. Asking again for the same pair succeeds again.</summary>
    public bool Settle(string id, string storeOrder) =>
        database.Execute("UPDATE OR IGNORE bills SET store_order = $2 WHERE id = $1 AND ifnull(store_order, $2) = $2", id, storeOrder) == 1;
}
