namespace Pellomira.Game.Services;

/// <summary>The node of the clients that the game keeps to its server for the whole run.</summary>
public static class NetworkManager
{
    public const string Template = "Prefebs/NetworkManager";

    public static Node Build()
    {
        var user = new UserNetworkManage();
        return new Node().With(new LoginNetworkManage(), user, new DataSyncManager(user), new VersionCheckNetworkManage());
    }
}
