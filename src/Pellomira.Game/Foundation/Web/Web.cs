using Pellomira.Platform;

namespace Pellomira.Game.Foundation;

/// <summary>The run's web, as a routine uses it.</summary>
public static class Web
{
    public static bool IsReachable => Run.Current.Get<IWeb>().IsReachable;

    public static void ShowNoLinkNotice() => MessageBoxUI.ShowNotice("LinkTips");

    /// <summary>For a button that needs the network: false, after telling the player so, when there is none.</summary>
    public static bool RequireNetwork()
    {
        if (!IsReachable)
            ShowNoLinkNotice();

        return IsReachable;
    }

    public static WebCall Send(WebQuery query, Action<WebCall>? onEnded = null) => Run.Current.Get<IWeb>().Send(query, onEnded);

    /// <summary>The address of one of the game server's paths.</summary>
    public static string ServerUrl(string path) => Constant.Network.GetHost() + path;

    /// <summary>Asks for the server's facts about versions and downloads, which needs no account.</summary>
    public static WebCall AskSystemInfo() => Send(WebQuery.PostForm(ServerUrl(Constant.Network.URI_VERSION_CHECK)));

    public static Wait Ended(this WebCall call) => Wait.Until(() => call.IsDone);
}
