using System.Diagnostics;
using SkiaSharp;

namespace Pellomira.Engine;

/// <summary>
/// For a run that is drawn in real time. It rasterises each picture on a worker thread as soon as the game loads it, which is
/// mostly well before it is shown, and frees those longest unused once they take too much memory.
/// It frees what other runs might be drawing, so its run must have the assets to itself.
/// </summary>
public sealed class PictureKeeper
{
    /// <summary>
    /// For a window as large as the canvas; a larger one may keep as many pictures. A scene draws 6 to 9 MB of them at a time and
    /// the hall builds some 30 MB more for its panels, which all stay; beyond that the pictures unused longest, those of the
    /// scenes before, are freed first. Less would have the hall make its panels' pictures anew on every visit.
    /// </summary>
    const long BudgetBytes = 48 << 20;
    const double SecondsBetweenChecks = 2;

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
    float scale;
    double resizedAt, checkedAt;

    public PictureKeeper(Run run)
    {
        (this.run, pictures) = (run, [.. run.Assets.Pictures]);
        idle = new(pictures.Length);
        run.Screen.HeldRasterScale = scale = run.Screen.Scale;
        run.Screen.RastersInBackground = true;
        run.PictureLoaded += Prepare;

        // A scene built before the window opened is made ready now, on every core, rather than one picture at a time as it is drawn.
        foreach (var picture in run.LoadedPictures)
            Prepare(picture);
    }

    /// <summary>Call between frames, with the graphics device that the window draws through, if any.</summary>
    /// <param name="atRest">Whether the frame before changed nothing in the window, so that this one can take longer unseen.</param>
    public void Step(GRContext? device = null, bool atRest = false)
    {
        run.Screen.Device = device is { IsAbandoned: false } ? device : null;
        if (run.Screen.Device is { } ready)
            Upload(ready, atRest);
        if (scale != run.Screen.Scale)
            (scale, resizedAt) = (run.Screen.Scale, run.Time);
        if (scale != run.Screen.RasterScale && run.Time - resizedAt >= SettlingSeconds)
            RemakeAll();
        if (run.Time - checkedAt >= SecondsBetweenChecks)
            FreeUnused();
    }

    void Prepare(Picture picture)
    {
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

    void FreeUnused()
    {
        checkedAt = run.Time;
        long excess = -(long)(BudgetBytes * Math.Max(1, scale * scale));
        idle.Clear();
        foreach (var picture in pictures)
        {
            excess += picture.RasterBytes;
            if (picture.WasDrawn)
                lastUsed[picture] = run.Time;
            else if (!picture.StaysReady && lastUsed.TryGetValue(picture, out double time))
                idle.Add((picture, time));
            picture.WasDrawn = false;
        }

        idle.Sort(static (a, b) => a.LastUsed.CompareTo(b.LastUsed));
        for (int i = 0; i < idle.Count && excess > 0; i++)
        {
            var picture = idle[i].Picture;
            excess -= picture.RasterBytes;
            picture.Release();
            lastUsed.Remove(picture);
        }
    }
}
