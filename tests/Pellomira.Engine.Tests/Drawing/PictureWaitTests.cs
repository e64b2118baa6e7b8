/*
 * Checks how a node that waits for pictures stays hidden until they are made, or until the wait
 * runs out. The constructor builds a picture whose making blocks on an event, and a keeper that
 * makes pictures on its worker thread. A test steps the stage while the event is unset, sets it,
 * and polls until the node shows. Stepped time is kept tiny while real time passes, so a node that
 * appears does so because its picture arrived.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Pellomira.Engine.Tests;

/// <summary>A node that waits for its pictures, in a run whose pictures are made in the background as in a window.</summary>
public sealed class PictureWaitTests : IDisposable
{
    readonly Stage stage = new();
    readonly ManualResetEventSlim drawn = new();
    readonly Picture slow;

    public PictureWaitTests()
    {
        // Made only once the test lets it, on the keeper's worker thread.
        slow = new("slow", new(100, 100), () =>
        {
            // The time limit keeps the worker from blocking for good if the event is never set.
            drawn.Wait(TimeSpan.FromSeconds(10));
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(SKRect.Create(100, 100)).Clear(SKColors.Lime);
            return recorder.EndRecording();
        });
        // Building the keeper is enough to tie it to the run; on a run without one, a node does
        // not wait at all.
        _ = new PictureKeeper(stage.Run);
    }

    public void Dispose()
    {
        // Set first, because the worker may still be blocked in the picture's making when the
        // stage is disposed.
        drawn.Set();
        stage.Dispose();
    }

    [Fact]
    public void A_waiting_node_appears_once_its_picture_is_made_and_its_components_hear_of_it_once()
    {
        var panel = stage.Add(new Node(new Sprite(slow)) { WaitsForPictures = true });
        var actor = panel.Attach(new Counter());
        // Fifty steps of 0.0001 s are 0.005 s of stepped time, too little for the wait to run out.
        stage.FrameSeconds = 0.0001f;
        stage.Step(50);
        Assert.False(panel.IsShown);
        Assert.False(panel.Active);

        drawn.Set();
        AssertAppearsBeforeTheLongestWait(panel);
        Assert.Equal(1, actor.Shows);
    }

    [Fact]
    public void A_node_given_a_new_picture_hides_until_it_is_made()
    {
        var scenery = stage.Add(new Sprite());
        stage.Step();
        scenery.Picture = slow;
        scenery.AwaitPictures();
        stage.FrameSeconds = 0.0001f;
        stage.Step(50);
        Assert.False(scenery.IsShown);

        drawn.Set();
        AssertAppearsBeforeTheLongestWait(scenery);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_picture_that_takes_too_long_is_not_waited_for_and_a_node_hidden_meanwhile_stays_hidden(bool hiddenMeanwhile, bool shown)
    {
        var panel = stage.Add(new Node(new Sprite(slow)) { WaitsForPictures = true });
        stage.Step();
        if (hiddenMeanwhile)
            panel.Active = false;
        // The event stays unset here, so only the elapsed time can end the wait.
        stage.Wait(0.6f);
        Assert.Equal(shown, panel.IsShown);
    }

    [Fact]
    public void Without_a_window_nothing_waits()
    {
        using var headless = new Stage();
        var panel = headless.Add(new Node(new Sprite(slow)) { WaitsForPictures = true });
        Assert.True(panel.IsShown);
    }

    /// <summary>Steps a few real milliseconds at a time, far less stepped time than the longest wait, until the node is shown.</summary>
    void AssertAppearsBeforeTheLongestWait(Node node)
    {
        for (long start = Stopwatch.GetTimestamp(); !node.IsShown && Stopwatch.GetElapsedTime(start) < TimeSpan.FromSeconds(3);)
        {
            Thread.Sleep(1);
            stage.Step();
        }
        Assert.True(node.IsShown);
        // At 1 ms or more of sleep per step, 3 real seconds give at most 3000 steps, or 0.3 s of
        // stepped time.
        Assert.True(stage.Run.Time < 0.4);
    }

    sealed class Counter : Component
    {
        public int Shows { get; private set; }

        protected override void Shown() => Shows++;
    }
}
