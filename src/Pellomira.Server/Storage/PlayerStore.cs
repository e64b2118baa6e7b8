using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Pellomira.Server.Wire;

namespace Pellomira.Server.Storage;

/// <summary>Players by their number, which only <see cref="Find"/> and <see cref="Register"/> give out.</summary>
sealed class PlayerStore(Database database)
{
    const string SetField = "INSERT INTO fields VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET json = $3";
    const string MergeField = "INSERT INTO fields VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET json = json_patch(json, $3)";

    public (long Player, Credentials Credentials) Register(string name, string country, JsonObject device, DateTimeOffset now)
    {
        var credentials = new Credentials(RandomId.ForRecord(), RandomId.ForToken());
        var numbers = database.Query("INSERT INTO players VALUES (NULL, $1, $2, $3, $4, $5, $6) RETURNING number", row => row.GetInt64(0),
            credentials.UserId, Hash(credentials.Token), name, country, device.ToJsonString(), now.ToUnixTimeSeconds());
        return (numbers[0], credentials);
    }

    public long? Find(Credentials? credentials) =>
        credentials is not null
        && database.Query("SELECT number, token_hash FROM players WHERE id = $1",
            row => (Number: row.GetInt64(0), TokenHash: row.GetFieldValue<byte[]>(1)), credentials.UserId) is [var player]
        && CryptographicOperations.FixedTimeEquals(player.TokenHash, Hash(credentials.Token))
            ? player.Number
            : null;

    /// <param name="player">Whose record.</param>
    /// <param name="fields">The changed fields by name.</param>
    /// <param name="mergeEntries">A field holds only its changed entries, and the others stay.</param>
    /// <param name="replaceAll">The fields are the whole record.</param>
    public void Update(long player, JsonObject fields, bool mergeEntries, bool replaceAll) => database.Atomically(() =>
    {
        if (replaceAll)
            database.Execute("DELETE FROM fields WHERE player = $1", player);
        foreach (var (name, value) in fields)
            database.Execute(mergeEntries ? MergeField : SetField, player, name, value?.ToJsonString() ?? "null");
    });

    /// <summary>Those of the named fields that the player has ever sent.</summary>
    public JsonObject Read(long player, IEnumerable<string> names)
    {
        var wanted = names.ToHashSet();
        var fields = database.Query("SELECT name, json FROM fields WHERE player = $1",
            row => (Name: row.GetString(0), Json: row.GetString(1)), player);
        return new JsonObject(fields.Where(field => wanted.Contains(field.Name))
            .Select(field => KeyValuePair.Create(field.Name, JsonNode.Parse(field.Json))));
    }

    /// <summary>Adds the day unless it is there, and returns all days in the order in which they were added.</summary>
    public List<string> SignIn(long player, DateOnly day)
    {
        database.Execute("INSERT OR IGNORE INTO sign_ins VALUES ($1, $2)", player, day.ToIso());
        return database.Query("SELECT day FROM sign_ins WHERE player = $1 ORDER BY rowid", row => row.GetString(0), player);
    }

    // A token is 256 random bits, so a plain hash is as hard to reverse as a salted, slow one.
    static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
