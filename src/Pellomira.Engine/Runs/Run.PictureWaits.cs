namespace Pellomira.Engine;

// Pictures that are ready before they are shown: kept ready, or waited for by the nodes that show them.
public sealed partial class Run
{
    /// <summary>After this long a node is shown with what is ready, and the rest is made while the frame waits.</summary>
    const double LongestPictureWait = 0.5;

    readonly List<(Node Node, List<Picture> Pictures, double Since)> waitingForPictures = [];

    /// <summary>
    /// The picture at that path, made ready in a window as soon as it opens and never given up for room, for what must appear the
    /// moment it is called for, such as the curtain between scenes.
    /// </summary>
    public Picture? KeepReady(string path)
    {
        if (Assets.FindPicture(path) is { } picture)
            picture.StaysReady = true;
        return LoadPicture(path);
    }

    /// <summary>
    /// Whether some picture under the node is not ready to draw, or not yet on the device that the window draws through; those are
    /// asked for, and the node is seen to.
    /// </summary>
    internal bool WaitForPictures(Node node)
    {
        List<Picture>? pending = null;
        GatherUnready(node, ref pending);
        if (pending is null)
            return false;

        // A picture freed for want of room, or never asked for, is made again in the background, and then moved to the device.
        foreach (var picture in pending)
        {
            loadedPictures.Add(picture);
            PictureWanted?.Invoke(picture);
        }
        waitingForPictures.Add((node, pending, Time));
        return true;
    }

    /// <summary>The picture that the node itself shows, if any.</summary>
    internal static Picture? PictureOf(Node node) => node switch
    {
        Sprite sprite => sprite.Picture,
        Image image => image.Picture,
        _ => null,
    };

    void GatherUnready(Node node, ref List<Picture>? pending)
    {
        if (PictureOf(node) is { } picture && !IsDrawable(picture))
            (pending ??= []).Add(picture);
        foreach (var child in node.Children)
        {
            if (child.Active)
                GatherUnready(child, ref pending);
        }
    }

    void ShowWhatWaitedForPictures()
    {
        for (int i = waitingForPictures.Count - 1; i >= 0; i--)
        {
            var (node, pictures, since) = waitingForPictures[i];
            bool waits = node is { IsWaitingForPictures: true, IsDestroyed: false };
            if (waits && Time - since < LongestPictureWait && !AllDrawable(pictures))
                continue;
            waitingForPictures.RemoveAt(i);
            node.StopWaitingForPictures();
        }
    }

    /// <summary>Whether a node waits to be shown until that picture is ready.</summary>
    internal bool IsWaitedFor(Picture picture)
    {
        foreach (var (_, pictures, _) in waitingForPictures)
        {
            if (pictures.Contains(picture))
                return true;
        }
        return false;
    }

    /// <summary>Whether the picture is ready, and where the window draws through a device, is there already.</summary>
    bool IsDrawable(Picture picture) =>
        picture.IsReady && !(Screen.Device is { } device && picture.AwaitsUpload(picture.DensityFor(Screen.RasterScale, shown: 0), device));

    bool AllDrawable(List<Picture> pictures)
    {
        foreach (var picture in pictures)
        {
            if (!IsDrawable(picture))
                return false;
        }
        return true;
    }
}
