namespace Pellomira.Server;

/// <summary>What an operator decides about a game server.</summary>
public sealed class ServerOptions
{
    /// <summary>The key of the "data" field, shared with the game.</summary>
    public required string CipherKey { get; set; }

    /// <summary>The SQLite file that holds the players. Without one they live in memory.</summary>
    public string? Database { get; set; }

    /// <summary>Games older than this are asked to update. Empty asks nobody.</summary>
    public string LatestGameVersion { get; set; } = "";

    public bool ForceGameUpdate { get; set; }

    /// <summary>Where the update is found, by channel.</summary>
    public Dictionary<string, string> GameUpdateUrls { get; } = [];

    /// <summary>The folder that the games' hot-update channel reads, if there is one.</summary>
    public string? ResourceHotFixPath { get; set; }

    /// <summary>The public keys of the stores whose receipts are accepted.</summary>
    public List<string> StoreKeys { get; } = [];
}
