/*
 * Compares the local version file with the server's and downloads the asset files that are new or
 * superseded. Build puts this component and its loader on one node; FirstRun then starts the
 * chain, provided there is a network and a channel folder. GetVersionInfo finds the server folder,
 * StartHotFix reads both version files, and DownloadChanges hands the queue to the loader. From
 * then on the loader's callbacks drive the work, and the local version file is rewritten after
 * each file that arrives.
 */
using Microsoft.Extensions.Logging;
using Pellomira.Platform;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Foundation;

/// <summary>Keeps a local version file and its asset files in step with a download server, once a start. Nothing waits for it.</summary>
public sealed class ABHotfix(WWWLoad loader) : Component
{
    const float FirstFinishSeconds = 0.2f;

    string versionFilePersistentDataPath = "";

    /// <summary>Set once every wanted download has ended.</summary>
    public bool LoadFinished { get; private set; }

    static string versionFileStreamingAssetsPath => Path.Combine(PathUtil.getStreamingAssetsPath(), PathUtil.GetVersionFileName());

    public static Node Build()
    {
        var loader = new WWWLoad();
        return new Node().With(new ABHotfix(loader), loader);
    }

    public static void LoadFromStreamingAssetsPath(string fileName, Action<string> action) =>
        action(FileMgr.ReadText(PathUtil.getStreamingAssetsPath() + fileName) ?? "");

    /// <summary>Whether the server's files suit this application: a higher major version needs a new one.</summary>
    public bool CheckVersion(VersionObj local, VersionObj server)
    {
        // Only a higher server number is refused: a local 3 accepts a server 2 or 3, but not 4.
        var suits = server.Major <= local.Major;
        loader.output(suits ? "大版本一致" : "大版本不一致");
        return suits;
    }

    public Queue<ABObj> GetABDownQueue(VersionObj local, VersionObj server)
    {
        var queue = new Queue<ABObj>();
        foreach (var entry in server.abList)
        {
            // Wants entries that are unknown here or supersede the known one. Entries that only
            // the local list has are not looked at.
            if (local.Find(entry.ABName) is not { } known || entry.Supersedes(known))
                queue.Enqueue(entry);
            else
                loader.output("版本相同无需下载");
        }

        return queue;
    }

    protected override void FirstRun()
    {
        if (!Web.IsReachable)
        {
            loader.output("网络问题");
        }
        else if (PathUtil.ChannelFolder is { } folder)
        {
            versionFilePersistentDataPath = Path.Combine(folder, PathUtil.GetVersionFileName());
            // The routines span several requests, so the node must not go away with the scene that
            // started them.
            Node.OutliveScene();
            StartRoutine(GetVersionInfo());
        }
    }

    IEnumerable<Wait> GetVersionInfo()
    {
        var call = Web.AskSystemInfo();
        yield return call.Ended();

        // A folder named by the server wins over the one in the settings. Without either, the
        // update ends here.
        var folder = ServerEnvelope.Read(call)?.Info?.Text("ResourceHotFixPath") is { Length: > 0 } named
            ? named
            : Run.Get<Settings>().HotUpdateFolder;
        if (folder is not null)
            StartRoutine(StartHotFix($"{folder.TrimEnd('/')}/{PathUtil.GetVersionFileName()}"));
    }

    IEnumerable<Wait> StartHotFix(string versionFileServerPath)
    {
        loader.output(versionFileServerPath);
        var stored = File.Exists(versionFilePersistentDataPath) ? ReadLocalCopy() : null;
        // The shipped file stands in when there is no readable local copy. This comes before the
        // request, so a local list can exist even if the server never answers.
        var local = stored ?? CopyShippedFile();
        var call = Web.Send(WebQuery.Get(versionFileServerPath));
        yield return call.Ended();

        if (local is null)
            Run.Log.LogWarning("游戏数据异常，请清理缓存重试");
        else if (!call.Succeeded || VersionObj.Parse(call.Answer?.Text) is not { } server)
            Run.Log.LogWarning("网络异常，请检查网络状态后重新开启游戏");
        else if (CheckVersion(local, server))
            DownloadChanges(local, server, isFirstCheck: stored is null);
        else
            FileMgr.SaveClass(server, versionFilePersistentDataPath);
    }

    void DownloadChanges(VersionObj local, VersionObj server, bool isFirstCheck)
    {
        loader.downQueue = GetABDownQueue(local, server);
        var owed = loader.downQueue.ToHashSet();

        // An entry keeps its old state until its file is here, so one that fails or is cut short is tried again at the next start.
        ABObj? OnDisk(ABObj entry) => owed.Contains(entry) ? local.Find(entry.ABName) : entry;
        // Writes the server's list with the old state of owed entries; owed ones without an old
        // state are left out. If cards goes from 1 to 2 and map is new, the first record holds
        // only cards 1, and once map arrives it holds cards 1 and map.
        void Record() =>
            FileMgr.SaveClass(server with { abList = [.. server.abList.Select(OnDisk).OfType<ABObj>()] }, versionFilePersistentDataPath);

        Record();
        LoadFinished = owed.Count == 0;
        loader.FinishedAction = isFirstCheck ? () => After(FirstFinishSeconds, LoadFinish) : LoadFinish;
        loader.Kept += entry =>
        {
            // The entry has to leave the set first, or Record would write its old state again.
            owed.Remove(entry);
            Record();
        };
    }

    void LoadFinish() => LoadFinished = true;

    VersionObj? ReadLocalCopy() => VersionObj.Parse(FileMgr.ReadText(versionFilePersistentDataPath));

    /// <summary>
    /// A failed copy is only logged; the read then gives null, and StartHotFix stops with a
    /// warning.
    /// </summary>
    VersionObj? CopyShippedFile()
    {
        loader.output($"检查更新中 from:{versionFileStreamingAssetsPath}   to: {versionFilePersistentDataPath}");
        FileMgr.copy(versionFileStreamingAssetsPath, versionFilePersistentDataPath);
        return ReadLocalCopy();
    }
}
