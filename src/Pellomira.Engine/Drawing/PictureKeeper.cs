using System.Diagnostics;
using SkiaSharp;

namespace Pellomira.Engine;

/// <summary>
/// For a run that is drawn in real time. It rasterises each picture on a worker thread as soon as the game loads it, which is
/// mostly well before it is shown, and frees those longest unused once they take too much memory. A picture shown only in
/// hidden branches that wait for their pictures when they appear, such as closed panels, is left until one of them appears.
/// It frees what other runs might be drawing, so its run must have the assets to itself.
/// </summary>
public sealed class PictureKeeper
{
    /// <summary>
    /// For a window as large as the canvas; a larger one may keep as many pictures. A scene draws 6 to 9 MB of them at a time, so
    /// the hall's and a level's stay together with a panel or two; beyond that the pictures unused longest, those of the scenes
    /// and panels before, are freed first.
    /// </summary>
    const long BudgetBytes = 24 << 20;
    const double SecondsBetweenChecks = 2;

    /// <summary>
    /// A picture drawn this recently is not given up by the checks, though a check found it unused: a figure's blink or a rarer
    /// frame of its loop comes round every few seconds, and freed, it was made again on the drawing thread each time it came.
    /// </summary>
    const double RecentlyDrawnSeconds = 8;

    /// <summary>How long the window must keep its size before the pictures are made anew for it.</summary>
    const double SettlingSeconds = 0.25;

    /// <summary>
    /// How long a frame may spend moving pictures to the graphics device before they are first drawn. A frame in which something
    /// moves can take that much more and still be on time; the rest waits for the next frame.
    /// </summary>
    const double UploadMilliseconds = 4;

    readonly Run run;
    readonly List<Picture> toUpload = [];
    readonly HashSet<Picture> uploading = [];

    /// <summary>What moving a picture to the device has taken, about; a first guess, then learnt from each move.</summary>
    double uploadMillisecondsPerByte = 3.0 / (1 << 20);
    readonly Picture[] pictures;
    readonly Dictionary<Picture, double> lastUsed = [];
    readonly List<(Picture Picture, double LastUsed)> idle;

    /// <summary>Pictures loaded since the last step, to be made or left once the nodes that show them are in place.</summary>
    readonly HashSet<Picture> loaded = [];

    /// <summary>Pictures left until a node that shows them may appear, with those nodes.</summary>
    readonly Dictionary<Picture, List<Node>> deferred = [];

    readonly List<Picture> undeferred = [], forgotten = [];
    readonly HashSet<Picture> newlyDeferred = [];

    /// <summary>The pictures that some node shows, found when room is made.</summary>
    readonly HashSet<Picture> showing = [];

    static readonly HashSet<Picture> None = [];

    /// <summary>What the pictures held took after room was last made for them.</summary>
    long heldAfterRoom;
    float scale;
    double resizedAt, checkedAt;

    public PictureKeeper(Run run)
    {
        (this.run, pictures) = (run, [.. run.Assets.Pictures]);
        idle = new(pictures.Length);
        run.Screen.HeldRasterScale = scale = run.Screen.Scale;
        run.Screen.RastersInBackground = true;
        run.PictureLoaded += Load;
        run.PictureWanted += Prepare;

        // A scene built before the window opened is made ready on the first step, on every core, rather than one picture at a time
        // as it is drawn.
        foreach (var picture in run.LoadedPictures)
            Load(picture);
    }

    /// <summary>Call between frames, with the graphics device that the window draws through, if any.</summary>
    /// <param name="atRest">
    /// Whether the frame before changed nothing in the window, so that this one can take longer unseen; so can one behind a cover.
    /// </param>
    public void Step(GRContext? device = null, bool atRest = false)
    {
        if (loaded.Count > 0)
            SortLoaded();
        if (deferred.Count > 0)
            PrepareWhatMayAppear();
        run.Screen.Device = device is { IsAbandoned: false } ? device : null;
        if (run.Screen.Device is { } ready)
            Upload(ready, atRest || run.Screen.IsCovered);
        if (scale != run.Screen.Scale)
            (scale, resizedAt) = (run.Screen.Scale, run.Time);
        if (scale != run.Screen.RasterScale && run.Time - resizedAt >= SettlingSeconds)
            RemakeAll();
        if (run.Time - checkedAt >= SecondsBetweenChecks)
            FreeUnused();
        else
            KeepToBudget();
    }

    void Load(Picture picture)
    {
        if (!lastUsed.ContainsKey(picture))
            loaded.Add(picture);
    }

    void Prepare(Picture picture)
    {
        deferred.Remove(picture);
        if (lastUsed.TryAdd(picture, run.Time))
            RasteriseInBackground(picture);
        if (picture.MovesToDevice && uploading.Add(picture))
            toUpload.Add(picture);
    }

    /// <summary>
    /// Moves what was loaded to the device once it is rasterised, the longest waiting first, so that its first drawing need not.
    /// A frame moves what its time allows by what moving has taken so far. A picture too large for that goes alone, in a frame
    /// that follows one at rest or for a panel that waits for it, which would otherwise move it in the frame that shows it;
    /// else its first drawing moves it.
    /// </summary>
    void Upload(GRContext device, bool atRest)
    {
        long began = Stopwatch.GetTimestamp();
        bool moved = false;
        int kept = 0;
        for (int i = 0; i < toUpload.Count; i++)
        {
            var picture = toUpload[i];
            float density = picture.DensityFor(run.Screen.RasterScale, shown: 0);
            if (picture.AwaitsUpload(density, device))
            {
                double cost = picture.RasterBytes * uploadMillisecondsPerByte;
                bool fits = Stopwatch.GetElapsedTime(began).TotalMilliseconds + cost <= UploadMilliseconds;
                if (fits || !moved && (atRest || run.IsWaitedFor(picture)))
                {
                    long start = Stopwatch.GetTimestamp();
                    long bytes = picture.RasterBytes;
                    picture.Image(density, device);
                    double taken = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    uploadMillisecondsPerByte = double.Lerp(uploadMillisecondsPerByte, taken / Math.Max(bytes, 1), 0.2);
                    moved = true;
                    uploading.Remove(picture);
                    continue;
                }
            }
            else if (picture.IsReady || !lastUsed.ContainsKey(picture))
            {
                // On the device already, drawn at another density, or given up.
                uploading.Remove(picture);
                continue;
            }
            toUpload[kept++] = picture;
        }
        toUpload.RemoveRange(kept, toUpload.Count - kept);
    }

    /// <summary>Makes the pictures loaded since the last step, but those shown only where they will be waited for.</summary>
    void SortLoaded()
    {
        foreach (var picture in loaded)
        {
            if (!picture.StaysReady && !lastUsed.ContainsKey(picture) && deferred.TryAdd(picture, []))
                newlyDeferred.Add(picture);
        }
        loaded.RemoveWhere(deferred.ContainsKey);
        MakeRoomFor(loaded);
        foreach (var picture in loaded)
            Prepare(picture);
        loaded.Clear();

        // A picture just loaded that no node in the scene shows, which some other drawing holds, is made at once. One left from
        // before whose nodes have all gone, such as a closed panel's in the scene just left, is forgotten: it was made at once
        // too, 30 MB of pictures behind a curtain at 1920x1080 that nothing showed.
        foreach (var nodes in deferred.Values)
            nodes.Clear();
        FindShowing(run.Root);
        foreach (var (picture, nodes) in deferred)
        {
            if (nodes.Count == 0)
                (newlyDeferred.Contains(picture) ? undeferred : forgotten).Add(picture);
        }
        newlyDeferred.Clear();
        foreach (var picture in forgotten)
            deferred.Remove(picture);
        forgotten.Clear();
        PrepareUndeferred();
    }

    /// <summary>
    /// Frees pictures that no node shows any more, unused longest first, until those held and those about to be made fit the
    /// budget. A new scene's pictures would otherwise be made beside all of the scene before's, which the next check frees anyway,
    /// and the two together were when the game held the most memory.
    /// </summary>
    void MakeRoomFor(HashSet<Picture> coming)
    {
        long excess = Held() - Budget;
        float density = run.Screen.RasterScale;
        foreach (var picture in coming)
        {
            if (picture.RasterBytes == 0)
                excess += picture.BytesAt(picture.DensityFor(density, shown: 0));
        }
        if (excess <= 0)
            return;

        showing.Clear();
        FindShown(run.Root);
        idle.Clear();
        foreach (var (picture, time) in lastUsed)
        {
            if (picture.RasterBytes > 0 && !picture.StaysReady && !coming.Contains(picture) && !showing.Contains(picture))
                idle.Add((picture, time));
        }
        FreeIdle(excess);
    }

    /// <summary>
    /// Makes room as soon as what is held passes the budget. Pictures are also made outside <see cref="SortLoaded"/>, when they
    /// are wanted or first drawn, so a new scene's could otherwise be made beside all of the scene before's until the next check;
    /// at 1280x720 the two together held twice the budget behind the curtain. Room is made again only once more is held than
    /// after the last time, so a scene that shows more than the budget is not searched on every step.
    /// </summary>
    void KeepToBudget()
    {
        long held = Held();
        if (held <= Budget || held <= heldAfterRoom)
        {
            heldAfterRoom = Math.Min(heldAfterRoom, held);
            return;
        }
        MakeRoomFor(None);
        heldAfterRoom = Held();
    }

    long Held()
    {
        long held = 0;
        foreach (var picture in pictures)
            held += picture.RasterBytes;
        return held;
    }

    // Both walk the whole scene whenever room is made, which a picture made again at rest does, so they index the children rather
    // than take an enumerator from each node.
    void FindShown(Node node)
    {
        if (Run.PictureOf(node) is { } picture)
            showing.Add(picture);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            FindShown(children[i]);
    }

    void FindShowing(Node node)
    {
        if (Run.PictureOf(node) is { } picture && deferred.TryGetValue(picture, out var nodes))
            nodes.Add(node);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            FindShowing(children[i]);
    }

    void PrepareWhatMayAppear()
    {
        foreach (var (picture, nodes) in deferred)
        {
            // Once no node shows it, it is made when it is loaded again.
            if (nodes.RemoveAll(static node => node.IsDestroyed) > 0 && nodes.Count == 0)
                forgotten.Add(picture);
            else if (picture.IsReady || nodes.Exists(MayAppearUnwaited))
                undeferred.Add(picture);
        }
        foreach (var picture in forgotten)
            deferred.Remove(picture);
        forgotten.Clear();
        PrepareUndeferred();
    }

    void PrepareUndeferred()
    {
        foreach (var picture in undeferred)
            Prepare(picture);
        undeferred.Clear();
    }

    /// <summary>
    /// Whether the node is showing, or waiting for its pictures, or could appear without waiting for them: all but one that lies in
    /// a hidden branch that waits when it appears.
    /// </summary>
    static bool MayAppearUnwaited(Node node)
    {
        if (node.IsShown)
            return true;
        bool waitsToAppear = false;
        for (var on = node; on is not null; on = on.Parent)
        {
            if (on.IsWaitingForPictures)
                return true;
            waitsToAppear |= on is { WaitsForPictures: true, IsShown: false };
        }
        return !waitsToAppear;
    }

    void RasteriseInBackground(Picture picture)
    {
        float density = picture.DensityFor(run.Screen.RasterScale, shown: 0);
        _ = Task.Run(() => picture.Prepare(density));
    }

    void RemakeAll()
    {
        run.Screen.HeldRasterScale = scale;
        foreach (var picture in pictures.Where(picture => picture.RasterBytes > 0).OrderByDescending(picture => picture.WasDrawn).ToList())
        {
            picture.Release();
            RasteriseInBackground(picture);
        }
    }

    long Budget => (long)(BudgetBytes * Math.Max(1, scale * scale));

    void FreeUnused()
    {
        checkedAt = run.Time;
        long excess = -Budget;
        idle.Clear();
        foreach (var picture in pictures)
        {
            excess += picture.RasterBytes;
            if (picture.WasDrawn)
                lastUsed[picture] = run.Time;
            // One still being made holds nothing yet; freed, it would be made again when it is shown.
            else if (picture.RasterBytes > 0 && !picture.StaysReady && lastUsed.TryGetValue(picture, out double time)
                && run.Time - time > RecentlyDrawnSeconds)
                idle.Add((picture, time));
            picture.WasDrawn = false;
        }

        FreeIdle(excess);
    }

    /// <summary>Frees the pictures gathered as idle, unused longest first, until they have freed that many bytes.</summary>
    void FreeIdle(long excess)
    {
        idle.Sort(static (a, b) => a.LastUsed.CompareTo(b.LastUsed));
        for (int i = 0; i < idle.Count && excess > 0; i++)
        {
            var picture = idle[i].Picture;
            excess -= picture.RasterBytes;
            picture.Release();
            lastUsed.Remove(picture);

            // Else the next check would take it for drawn since and list it again, and when a scene showed it again later, nothing
            // would make it before the frame that draws it.
            picture.WasDrawn = false;
        }
    }
}
