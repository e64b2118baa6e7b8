using System.IO.Compression;
using System.Text;
using SkiaSharp;

namespace Pellomira.Engine.Tests;

/// <summary>Which loaded pictures the keeper makes ahead, in a run whose pictures are made in the background as in a window.</summary>
public sealed class PictureKeeperTests : IDisposable
{
    readonly string archive = Path.Combine(Path.GetTempPath(), $"keeper-{Guid.NewGuid():N}.zip");
    readonly HeadlessHost host;
    readonly PictureKeeper keeper;

    public PictureKeeperTests()
    {
        using (var zip = ZipFile.Open(archive, ZipArchiveMode.Create))
        {
            // A backdrop alone is larger than all that the keeper keeps.
            Write(zip, "pictures.tsv", Encoding.UTF8.GetBytes(
                "panel\t100\t100\t50\t50\t0\t0\t0\t0\nloose\t100\t100\t50\t50\t0\t0\t0\t0\n" +
                "backdrop\t2600\t2600\t1300\t1300\t0\t0\t0\t0\nnext\t2600\t2600\t1300\t1300\t0\t0\t0\t0\n"));
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(SKRect.Create(100, 100)).Clear(SKColors.Lime);
            using var drawing = recorder.EndRecording();
            using var bytes = drawing.Serialize();
            Write(zip, "panel.skp", bytes.ToArray());
            foreach (string name in (string[])["loose", "backdrop", "next"])
                Write(zip, $"{name}.skp", bytes.ToArray());
        }
        host = new(new Run(new RunOptions(new Assets(archive), new SteppedClock(DateTimeOffset.UnixEpoch), 1) { Strict = true }));
        keeper = new PictureKeeper(host.Run);
    }

    public void Dispose()
    {
        host.Dispose();
        host.Run.Assets.Dispose();
        File.Delete(archive);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_picture_shown_only_in_a_closed_panel_that_waits_is_made_when_the_panel_opens(bool inClosedPanel, bool madeAhead)
    {
        var closed = host.Run.Scene.Add(new Node { WaitsForPictures = true, Active = false });
        var hidden = host.Run.Scene.Add(new Node { Active = false });
        (inClosedPanel ? closed : hidden).Add(new Sprite(inClosedPanel ? "panel" : "loose"));
        keeper.Step();
        AwaitBackgroundWork();

        // Shown in a new panel that waits, a picture made ahead lets it appear at once.
        var panel = host.Run.Scene.Add(new Node(new Sprite(inClosedPanel ? "panel" : "loose")) { WaitsForPictures = true });
        Assert.Equal(madeAhead, panel.IsShown);

        StepUntilShown(panel, TimeSpan.FromSeconds(3));
        Assert.True(host.Run.Time < 0.4, "The panel appeared only once it stopped waiting.");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_picture_that_no_node_in_the_scene_shows_is_made_at_once_only_when_just_loaded(bool justLoaded, bool madeAhead)
    {
        if (justLoaded)
        {
            // Held by a drawing outside the scene's nodes.
            _ = new Node(new Sprite("panel"));
        }
        else
        {
            // A closed panel of the scene that is being left.
            var closed = host.Run.Scene.Add(new Node(new Sprite("panel")) { WaitsForPictures = true, Active = false });
            keeper.Step();
            closed.Destroy();
            host.Step();
        }

        // The next scene's pictures arrive while no node in it shows the panel's.
        host.Run.Scene.Add(new Sprite("loose"));
        keeper.Step();
        AwaitBackgroundWork();

        var probe = host.Run.Scene.Add(new Node(new Sprite("panel")) { WaitsForPictures = true });
        Assert.Equal(madeAhead, probe.IsShown);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_new_scenes_pictures_are_made_in_place_of_those_that_nothing_shows_any_more(bool stillShown, bool kept)
    {
        MakeBackdrop(stillShown);

        host.Run.Scene.Add(new Sprite("next"));
        keeper.Step();

        Assert.Equal(kept, BackdropIsReady());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_picture_made_as_it_is_first_drawn_takes_the_place_of_one_that_nothing_shows_at_the_next_step(bool stillShown, bool kept)
    {
        MakeBackdrop(stillShown);

        // Drawn before the keeper heard of it, as a picture that was not loaded ahead is; long before the keeper's next check.
        _ = host.Run.Assets.FindPicture("next")!.Raster(1);
        keeper.Step();
        Assert.True(host.Run.Time < 1, "The check that frees unused pictures anyway has not come yet.");

        Assert.Equal(kept, BackdropIsReady());
    }

    [Fact]
    public void A_picture_freed_for_room_after_it_was_drawn_is_made_again_when_a_later_scene_shows_it()
    {
        var scenery = host.Run.Scene.Add(new Sprite("backdrop"));
        keeper.Step();
        using (host.Screenshot()) { }
        scenery.Destroy();
        host.Step();
        // Freed to make room for the next scene's backdrop; then comes the keeper's next check, and the backdrop is shown again.
        host.Run.Scene.Add(new Sprite("next"));
        keeper.Step();
        host.Wait(2.5f);
        keeper.Step();
        host.Run.Scene.Add(new Sprite("backdrop"));
        var start = DateTime.UtcNow;
        while (!BackdropIsReady() && DateTime.UtcNow - start < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(1);
            host.FrameSeconds = 0.0001f;
            host.Step();
            keeper.Step();
        }
        Assert.True(BackdropIsReady(), "No worker made the backdrop again.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Behind_a_cover_a_picture_not_made_yet_is_left_out_until_a_worker_has_made_it(bool covered)
    {
        host.Run.Screen.IsCovered = covered;
        host.Run.Scene.Add(new Sprite("panel"));

        // Uncovered, the frame makes it while it waits; covered, the frame goes on without it.
        Assert.Equal(!covered, ShowsPanel());
        var start = DateTime.UtcNow;
        while (!ShowsPanel() && DateTime.UtcNow - start < TimeSpan.FromSeconds(10))
            Thread.Sleep(1);
        Assert.True(ShowsPanel());
    }

    [Theory]
    [InlineData(3.2f, true)]
    [InlineData(20f, false)]
    public void A_picture_drawn_every_few_seconds_is_kept_while_the_scene_fills_the_budget(float every, bool kept)
    {
        host.Run.Scene.Add(new Sprite("backdrop"));
        var blink = host.Run.Scene.Add(new Sprite("panel"));
        keeper.Step();
        var probe = host.Run.Scene.Add(new Node(new Sprite("backdrop"), new Sprite("panel")) { WaitsForPictures = true });
        StepUntilShown(probe, TimeSpan.FromSeconds(10));
        probe.Destroy();

        // Drawn for a moment now and then, as a figure's blink is, over the keeper's checks every two seconds.
        host.FrameSeconds = 0.2f;
        int framesApart = (int)MathF.Round(every / host.FrameSeconds);
        for (int frame = 0; frame < 80; frame++)
        {
            blink.Active = frame % framesApart == 0;
            host.Step();
            using (host.Screenshot()) { }
            keeper.Step();
        }
        Assert.Equal(kept, host.Run.Scene.Add(new Node(new Sprite("panel")) { WaitsForPictures = true }).IsShown);
    }

    [Fact]
    public void Making_room_for_a_picture_made_again_at_rest_allocates_nothing()
    {
        // A scene over the budget, as a busy level is, whose nodes nest as a screen's widgets do.
        var branch = host.Run.Scene;
        for (int depth = 0; depth < 20; depth++)
            branch = branch.Add(new Node(new Node()));
        branch.Add(new Sprite("backdrop"));
        keeper.Step();
        var probe = host.Run.Scene.Add(new Node(new Sprite("backdrop")) { WaitsForPictures = true });
        StepUntilShown(probe, TimeSpan.FromSeconds(10));
        probe.Destroy();
        host.Step();

        // A picture drawn again after it was freed, such as a figure's rarer frame, adds to what is held, so the keeper makes room.
        long MakingRoomFor(string drawn)
        {
            _ = host.Run.Assets.FindPicture(drawn)!.Raster(1);
            long before = GC.GetAllocatedBytesForCurrentThread();
            keeper.Step();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        MakingRoomFor("panel");
        Assert.True(host.Run.Time < 1, "The check that frees unused pictures has not come yet.");
        Assert.Equal(0, MakingRoomFor("loose"));
    }

    bool ShowsPanel()
    {
        using var frame = host.Screenshot();
        using var pixels = SKBitmap.FromImage(frame);
        return pixels.GetPixel(frame.Width / 2, frame.Height / 2) == SKColors.Lime;
    }

    /// <summary>Shows the backdrop until it is made, then takes it away unless it is to stay shown.</summary>
    void MakeBackdrop(bool stillShown)
    {
        var scenery = host.Run.Scene.Add(new Sprite("backdrop"));
        keeper.Step();
        // However busy the machine, the backdrop is made before the scene changes: a panel that waits for it shows once it is.
        var probe = host.Run.Scene.Add(new Node(new Sprite("backdrop")) { WaitsForPictures = true });
        StepUntilShown(probe, TimeSpan.FromSeconds(10));
        probe.Destroy();
        if (!stillShown)
            scenery.Destroy();
        host.Step();
    }

    /// <summary>
    /// Gives the pictures that the keeper set making time to be made: on a busy machine its work can wait behind other tests' for
    /// a pool thread, and once it has one a picture this small takes a millisecond.
    /// </summary>
    static void AwaitBackgroundWork()
    {
        for (var start = DateTime.UtcNow; ThreadPool.PendingWorkItemCount > 0 && DateTime.UtcNow - start < TimeSpan.FromSeconds(10);)
            Thread.Sleep(5);
        Thread.Sleep(300);
    }

    /// <summary>Whether the backdrop is still made: a panel that waits for its pictures appears at once only with those that are.</summary>
    bool BackdropIsReady() => host.Run.Scene.Add(new Node(new Sprite("backdrop")) { WaitsForPictures = true }).IsShown;

    /// <summary>Steps the run in short frames, as a window would, until the node shows or the time is up.</summary>
    void StepUntilShown(Node node, TimeSpan longest)
    {
        for (var start = DateTime.UtcNow; !node.IsShown && DateTime.UtcNow - start < longest;)
        {
            Thread.Sleep(1);
            host.FrameSeconds = 0.0001f;
            host.Step();
            keeper.Step();
        }
        Assert.True(node.IsShown);
    }

    static void Write(ZipArchive zip, string name, byte[] bytes)
    {
        using var stream = zip.CreateEntry(name).Open();
        stream.Write(bytes);
    }
}
