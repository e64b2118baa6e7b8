using Microsoft.Extensions.Logging;
using Pellomira.Platform;

namespace Pellomira.Game.Foundation;

/// <summary>Downloads the queued asset files one after the other, without retries.</summary>
public sealed class WWWLoad : Component
{
    bool downNext = true;

    /// <summary>Raised for each file that arrived whole and was kept.</summary>
    public event Action<ABObj>? Kept;

    public Queue<ABObj> downQueue { get; set; } = [];

    /// <summary>Called when the last queued download has ended, kept or not.</summary>
    public Action? FinishedAction { get; set; }

    public Label? downPercentText { get; set; }

    /// <summary>The progress of the running download, as in "40%".</summary>
    public string loadPro { get; private set; } = "";

    /// <summary>Downloads one file for which no digest is known.</summary>
    public IEnumerable<Wait> downVersion(string url, Action action) => Download(url, md5: null, _ => action());

    public void output(string strInfo) => Run.Log.LogDebug("{Info}", strInfo);

    protected override void Step()
    {
        if (!downNext || !downQueue.TryDequeue(out var entry))
            return;

        downNext = false;
        output($"====开始下载===== 长度：{downQueue.Count} server地址：{entry.url}");
        StartRoutine(Download(entry.url, entry.md5, isKept => OnEnded(entry, isKept)));
    }

    IEnumerable<Wait> Download(string url, string? md5, Action<bool> onEnded)
    {
        // The name comes from the server. Being plain and lying in a folder below the version file's, it can replace nothing else.
        if (ABObj.FileNameOf(url) is not { } name || PathUtil.ChannelFolder is not { } folder)
        {
            onEnded(false);
            yield break;
        }

        var call = Web.Send(WebQuery.Get(url));
        while (!call.IsDone)
        {
            ShowProgress(name, (int)(call.Progress * 100) % 100);
            yield return Wait.Frame;
        }

        ShowProgress(name, 100);
        if (!call.Succeeded)
            Run.Log.LogWarning("Loading error:{Url}\n{Error}", url, call.Failure);
        onEnded(call is { Succeeded: true, Answer.Body: var bytes }
            && (md5 is null || md5.Equals(Digest.Md5(bytes), StringComparison.OrdinalIgnoreCase))
            && FileMgr.TryReplace(Path.Combine(folder, "files", name), bytes));
    }

    void OnEnded(ABObj entry, bool isKept)
    {
        downNext = true;
        if (isKept)
            Kept?.Invoke(entry);
        else
            Run.Log.LogWarning("下载失败 {Name}", entry.ABName);

        if (downQueue.Count > 0)
            return;
        output("下载所有完成");
        FinishedAction?.Invoke();
    }

    void ShowProgress(string name, int percent)
    {
        if (loadPro == $"{percent}%")
            return;
        loadPro = $"{percent}%";
        output($"进度：{name} {loadPro}");
        downPercentText?.Text = loadPro;
    }
}
