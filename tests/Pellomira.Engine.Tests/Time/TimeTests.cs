/*
 * Checks how routines, delayed calls, tweens, fixed steps and clips follow the run's time. Each
 * test builds a Stage of its own, starts its work on nodes, lets the stage step through frames,
 * and then compares the time, a node's state or the notes that callbacks left. The work has to be
 * started before the wait that is to show its effect.
 */
namespace Pellomira.Engine.Tests;

public class TimeTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Two_hundred_short_waits_last_ten_seconds_at_any_frame_rate(int framesPerSecond)
    {
        // Two hundred times 0.05 is ten seconds. At 30 frames a second one wait is a frame and a
        // half; if each were rounded up to two frames, a chain would take 13.3 seconds.
        using var stage = new Stage { FrameSeconds = 1f / framesPerSecond };
        var actor = stage.AddActor();
        List<double> ends = [];
        void End() => ends.Add(stage.Run.Time);
        IEnumerable<Wait> Routine()
        {
            for (int i = 0; i < 200; i++)
                yield return Wait.Seconds(0.05f);
            End();
        }
        void Call(int left) => actor.After(0.05f, left > 1 ? () => Call(left - 1) : End);
        void Tween(int left) => actor.Node.Pause(0.05f).Then(left > 1 ? () => Tween(left - 1) : End);

        // Each wait hands on to another kind, and what one overshoots must reach the next.
        IEnumerable<Wait> Hop(int left)
        {
            yield return Wait.Seconds(0.05f);
            Mixed(left - 1);
        }
        // The remainder picks the kind of wait: 200 leaves 2, a tween's pause; 199 leaves 1, a
        // delayed call; 198 leaves 0, a routine that waits and comes back with 197. Every branch
        // takes one off, so this chain too makes 200 waits.
        void Mixed(int left)
        {
            if (left == 0)
                End();
            else if (left % 3 == 0)
                actor.StartRoutine(Hop(left));
            else if (left % 3 == 1)
                actor.After(0.05f, () => Mixed(left - 1));
            else
                actor.Node.Pause(0.05f).Then(() => Mixed(left - 1));
        }
        var counter = actor.Node.Attach(new FixedCounter());

        actor.StartRoutine(Routine());
        Call(200);
        Tween(200);
        Mixed(200);
        stage.WaitUntil(() => ends.Count == 4);

        // A chain can end only on a frame, hence the one frame of grace above and none below.
        Assert.All(ends, end => Assert.InRange(end, 9.999, 10.001 + stage.FrameSeconds));
        // About 500 steps in ten seconds is 50 a second, whatever the frame rate.
        Assert.InRange(counter.Steps, 499, 502);
    }

    [Fact]
    public void A_long_stall_counts_as_one_short_frame()
    {
        using var stage = new Stage();
        // A frame of 30 seconds must still move the time, but by no more than 0.05.
        stage.Run.Step(30);
        Assert.InRange(stage.Run.Time, 0.001, 0.05);
    }

    [Theory]
    [InlineData("shown", "begun, routine, call, tween")]
    [InlineData("hidden", "begun, call, tween")]
    [InlineData("destroyed", "begun")]
    [InlineData("suspended", "begun")]
    public void What_goes_on_depends_on_what_became_of_the_node(string fate, string notes)
    {
        using var stage = new Stage();
        var actor = stage.AddActor();
        IEnumerable<Wait> Routine()
        {
            stage.Notes.Add("begun");
            yield return Wait.Seconds(0.1f);
            stage.Notes.Add("routine");
        }
        // The routine runs to its first wait at once, so "begun" is noted even if the node is
        // destroyed before a frame has passed.
        actor.StartRoutine(Routine());
        actor.After(0.2f, () => stage.Notes.Add("call"));
        actor.Node.FadeTo(0, 0.3f).Then(() => stage.Notes.Add("tween"));

        actor.Node.Active = fate != "hidden";
        if (fate == "destroyed")
            actor.Node.Destroy();
        if (fate == "suspended")
            stage.Run.Suspend();
        stage.Wait(1);

        Assert.Equal(notes, stage.TakeNotes());
    }

    [Fact]
    public void An_overlay_runs_on_while_the_game_is_suspended_and_the_game_then_takes_up_where_it_was()
    {
        using var stage = new Stage();
        // The overlay's tween runs on a child, so the exemption must reach down from the parent
        // that carries it.
        var (game, overlay) = (stage.Add(new Node()), stage.Add(new Node { IgnoresSuspension = true }).Add(new Node()));
        game.MoveTo(new(1, 0), 1);
        overlay.MoveTo(new(1, 0), 1);

        stage.Run.Suspend();
        stage.Wait(0.5f);
        stage.Run.Resume();
        stage.Wait(0.25f);

        Assert.Equal(0.25f, game.X, 0.001f);
        Assert.Equal(0.75f, overlay.X, 0.001f);
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_the_node_is_by_then_and_shifts_add_up()
    {
        using var stage = new Stage();
        var node = stage.Add(new Node());
        node.MoveBy(new(1, 0), 0.2f, Ease.OutBack);
        node.MoveBy(new(1, 0), 0.3f);
        // Both shifts are over by 0.3 seconds, at X = 2. This tween starts at 0.5 and is half done
        // at 1, so X is 2 + (4 - 2) / 2 = 3; a start taken when the tween was made would give 2.
        node.MoveTo(new(4, 0), 1).Delay(0.5f);
        stage.Wait(1);
        Assert.Equal(3, node.X, 0.001f);
    }

    [Fact]
    public void A_sequence_plays_its_tweens_in_turn_and_a_jump_is_highest_half_way()
    {
        using var stage = new Stage();
        var node = stage.Add(new Node());
        float value = 0;
        Tweens.Sequence(
            () => node.JumpToWorld(new(2, 0), height: 1, seconds: 0.5f),
            () => node.RotateTo(90, 0.5f),
            () => node.ScaleTo(2, 0.5f, Ease.OutQuad),
            () => node.TweenValue(0, 10, 0.5f, tweened => value = tweened));

        stage.Wait(0.25f);
        Assert.True(Vector2.Distance(new(1, 1), node.Position) < 1e-3f, $"{node.Position}");
        // 0.75 seconds in, the turn is half done and the scaling has not begun.
        stage.Wait(0.5f);
        Assert.Equal(45, node.Rotation, 0.01f);
        Assert.Equal(1, node.Scale.X);
        stage.Wait(1.25f);
        Assert.Equal((new Vector2(2, 0), 90f, 2f, 10f), (node.Position, node.Rotation, node.Scale.X, value));
    }

    [Fact]
    public void A_clip_fires_each_event_once_even_in_one_long_frame_and_drops_those_after_a_change_of_clip()
    {
        using var stage = new Stage { FrameSeconds = 0.2f };
        var node = stage.Add(new Node());
        var animator = node.Attach(new Animator(new Clip("rest", 0.1f).X(node, (0, 0), (0.1f, 5)).AtEnd(() => stage.Notes.Add("rested"))));
        // The clip is shorter than one frame, so its events fall due together. They must fire by
        // time, not in the order added: 0.02 notes "left", then 0.05 changes the clip, which drops
        // "landed".
        animator.Add(new Clip("jump", 0.1f)
            .AtEnd(() => stage.Notes.Add("landed"))
            .Event(0.05f, () => animator.Play("rest"))
            .Event(0.02f, () => stage.Notes.Add("left")));

        animator.Play("jump");
        stage.Step(5);

        Assert.Equal(("left, rested", 5, true), (stage.TakeNotes(), node.X, animator.IsIdle));
    }

    sealed class FixedCounter : Component
    {
        public int Steps { get; private set; }

        protected override void FixedStep() => Steps++;
    }
}
