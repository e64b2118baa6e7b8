/*
 * Checks the order in which components hear of their life, and when nodes and scenes come and go.
 * Witness components write a line into the stage's notes from their life-cycle methods, and a test
 * compares the joined notes with the expected order. Taking the notes also clears them, so a later
 * comparison covers only what happened since. Changes asked for between steps, such as a destroy
 * or a scene load, are settled by the next step.
 */
namespace Pellomira.Engine.Tests;

public class LifeCycleTests
{
    [Fact]
    public void A_branch_is_created_when_first_shown_and_runs_first_only_after_all_of_it_is_created()
    {
        using var stage = new Stage();
        var branch = stage.Add(new Node(new Node().With(new Witness("b", stage))).With(new Witness("a", stage)).Inactive());
        stage.Step();
        // While the branch is inactive, its components are not even created.
        Assert.Equal("", stage.TakeNotes());

        branch.Active = true;
        stage.Step();
        // Creating and showing go node by node, parent first. First runs, steps and late steps
        // then go through the whole branch in turn, so a first run can rely on components further
        // down being created.
        Assert.Equal("a created, a shown, b created, b shown, a first, b first, a step, b step, a late, b late", stage.TakeNotes());

        branch.Active = false;
        stage.Step();
        branch.Active = true;
        // Destroying waits for the end of the frame: the branch is shown again and gets one more
        // step before it is hidden and destroyed. The notes hold no second "created" or "first",
        // since those come once in a component's life.
        branch.Destroy();
        stage.Step(2);
        Assert.Equal(
            "a hidden, b hidden, a shown, b shown, a step, b step, a late, b late, a hidden, b hidden, a destroyed, b destroyed",
            stage.TakeNotes());
    }

    [Fact]
    public void A_scene_load_waits_for_the_end_of_the_frame_and_spares_what_outlives_it()
    {
        using var stage = new Stage();
        var (doomed, kept) = (stage.Add(new Node()), stage.Add(new Node().Named("kept")));
        kept.OutliveScene();
        stage.Run.AddScene(1, () => new Node().With(new Witness("new", stage)));

        stage.Run.LoadScene(1);
        // The load is only a request until the frame ends, so the old scene is still whole here.
        Assert.False(doomed.IsDestroyed);
        stage.Step();

        Assert.True(doomed.IsDestroyed);
        Assert.Same(kept, stage.Run.FindNamed("kept"));
        // The new scene is created and run first within the loading frame, but its first ordinary
        // step is left to the next one.
        Assert.Equal("new created, new shown, new first", stage.TakeNotes());
    }

    [Fact]
    public void What_a_new_scene_destroys_as_it_is_made_is_gone_before_it_is_ever_stepped()
    {
        using var stage = new Stage();
        Node? made = null;
        // The witness comes before the component that destroys their node, so it is already
        // created and must still be told of the whole way out.
        stage.Run.AddScene(1, () => made = new Node().With(new Witness("new", stage), new SelfDestroying()));

        stage.Run.LoadScene(1);
        stage.Step();

        Assert.True(made?.IsDestroyed);
        Assert.Equal("new created, new shown, new first, new hidden, new destroyed", stage.TakeNotes());
    }

    [Fact]
    public void Look_ups_find_active_nodes_only_but_a_child_path_finds_any()
    {
        using var stage = new Stage();
        var leaf = new Node { Name = "leaf", Tag = "mark" }.With(new Stage.Actor());
        var top = stage.Add(new Node(new Node(leaf).Named("twig").Inactive()));
        // A local function, so that the look-ups run afresh after the branch becomes active.
        object?[] LookUps() => [stage.Run.FindNamed("leaf"), stage.Run.FindTagged("mark"), stage.Run.Find<Stage.Actor>()?.Node];

        Assert.All(LookUps(), Assert.Null);
        // The path starts below the node it is asked of and passes through the inactive twig.
        Assert.Same(leaf, top.Child("twig/leaf"));
        leaf.Parent!.Active = true;
        Assert.All(LookUps(), found => Assert.Same(leaf, found));
    }

    [Fact]
    public void A_failing_step_is_logged_once_and_the_rest_goes_on_unless_the_run_is_strict()
    {
        static Node Faulty() => new Node().EveryFrame(_ => throw new InvalidOperationException("broken"));
        using (var lenient = new Stage(strict: false))
        {
            int steps = 0;
            // The faulty node is added first, so the count of 3 shows that its exception does not
            // stop the nodes after it.
            lenient.Add(Faulty());
            lenient.Add(new Node().EveryFrame(_ => steps++));
            lenient.Step(3);
            // The log keeps the exception's message; three failures leave one note.
            Assert.Equal((3, "broken"), (steps, lenient.TakeNotes()));
        }

        using var strict = new Stage();
        strict.Add(Faulty());
        Assert.Throws<InvalidOperationException>(() => strict.Step());
    }

    [Fact]
    public void A_missing_picture_or_template_is_logged_once_and_loads_as_nothing()
    {
        using var stage = new Stage();
        // The second round asks for the same missing names and must add no further notes.
        for (int i = 0; i < 2; i++)
        {
            Assert.Null(stage.Add(new Sprite("nowhere")).Picture);
            Assert.Null(stage.Run.Spawn("nothing"));
        }
        // Drawing a sprite without a picture must neither fail nor log again. This stage is
        // strict, so a missing asset does not count as a failure.
        stage.Screenshot().Dispose();
        Assert.Equal("Missing picture nowhere, Missing template nothing", stage.TakeNotes());
    }

    sealed class SelfDestroying : Component
    {
        protected override void Created() => Node.Destroy();
    }

    sealed class Witness(string name, Stage stage) : Component
    {
        protected override void Created() => stage.Notes.Add($"{name} created");

        protected override void Shown() => stage.Notes.Add($"{name} shown");

        protected override void FirstRun() => stage.Notes.Add($"{name} first");

        protected override void Step() => stage.Notes.Add($"{name} step");

        protected override void LateStep() => stage.Notes.Add($"{name} late");

        protected override void Hidden() => stage.Notes.Add($"{name} hidden");

        protected override void Destroyed() => stage.Notes.Add($"{name} destroyed");
    }
}
