using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;

namespace Pellomira.Game.Services;

/// <summary>The road of the record's changes to the server. It runs one way: the server's copy never changes the local record.</summary>
public sealed class DataSyncManager(UserNetworkManage mUserNetworkManager) : Component, IUserUploader
{
    public void PutLocalDataToServer(JsonObject userData, string new_update) => mUserNetworkManager.UpdateGameData(userData, new_update);

    protected override void Created()
    {
        Provide<IUserUploader>(this);
        mUserNetworkManager.OnUpdateUserInfoFailed += (_, _) => Run.Log.LogWarning("上传用户信息失败…………");
    }
}
