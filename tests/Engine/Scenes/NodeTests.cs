/*
 * Checks the life of nodes: the order of their callbacks, hiding, destruction, scene loads,
 * physics steps and placement under parents. Most tests add probe nodes, which write
 * "name.callback" into one shared list, then run frames and compare the list as text. Calls
 * empties that list as it reads it, so each comparison covers only what happened since the one
 * before.
 */
namespace Underleaf.Tests;

public sealed class NodeTests
{
    private readonly TestApp app = new() { ExpectsExceptions = true };
    private readonly List<string> calls = [];

    [Fact]
    public void ATreeIsCreatedBeforeAnyOfItIsEnabledAndStartsBeforeItsFirstFrame()
    {
        app.Add(Probe("a").With(Probe("b"), Probe("hidden").Hidden()));
        // The hidden node is created with the rest but gets no enable, and no callback in the
        // frame below.
        Assert.Equal("a.create b.create hidden.create a.enable b.enable", Calls());

        app.Frame();
        Assert.Equal("a.start b.start a.step b.step a.update b.update a.late b.late", Calls());
    }

    [Fact]
    public void HidingStopsABranchAndShowingResumesItWithoutASecondStart()
    {
        var parent = app.Add(new Node(Probe("a")));
        app.Frame();
        // Drops the calls of the setup, so that the text below starts with the hiding.
        Calls();

        parent.Active = false;
        app.Frame();
        // Each switch reports at once, even several between two frames; they are not merged into
        // the final state.
        parent.Active = true;
        parent.Active = false;
        parent.Active = true;
        app.Frame();

        Assert.Equal("a.disable a.enable a.disable a.enable a.step a.update a.late", Calls());
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndTakesTheChildren()
    {
        var child = Probe("child");
        var parent = app.Add(new Node(child));
        parent.Destroy();
        // Destroy only marks the branch: the child still exists, and gets its late update before
        // it is disabled and destroyed.
        Assert.True(child.Exists());

        app.Frame();

        Assert.False(child.Exists());
        Assert.EndsWith("child.late child.disable child.destroy", Calls());
        Assert.Empty(app.App.Scenes.Root.Children);
    }

    [Fact]
    public void ASceneLoadReplacesEverythingButWhatIsKept()
    {
        var (lost, kept) = (app.Add(Probe("lost")), app.Add(Probe("kept")));
        kept.KeepAcrossScenes();
        app.App.Scenes.Register("next", () => Probe("new"));
        var load = app.App.Scenes.Load("next");
        Assert.False(load.IsDone);
        Calls();

        app.Frame();

        Assert.True(load.IsDone && kept.IsRunning && !lost.Exists());
        // The old scene is gone before the new one is created, and the kept node gets no disable
        // or destroy ahead of that.
        Assert.StartsWith("lost.disable lost.destroy new.create new.enable", Calls());
    }

    [Fact]
    public void AnExceptionEndsOnlyItsOwnCallback()
    {
        app.Add(new ProbeNode(_ => throw new InvalidOperationException("broken")));
        app.Add(Probe("b"));
        // Clears what was logged while the nodes were added, leaving the frame's four failures:
        // start, step, update and late.
        app.Logs.Clear();

        app.Frame();

        Assert.EndsWith("b.start b.step b.update b.late", Calls());
        Assert.Equal(4, app.Logs.Count(entry => entry.Exception?.Message == "broken"));
    }

    /// <summary>
    /// A tenth of a second gives 5 steps, so a step is 0.02 s of scaled time. A frame of 60 s would
    /// need 3000 but stops at 16.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1, 5)]
    [InlineData(0.1, 2, 10)]
    [InlineData(0.1, 0, 0)]
    [InlineData(60, 1, 16)]
    public void PhysicsStepsFollowScaledTimeAndALongFrameIsCapped(double frame, float scale, int steps)
    {
        app.Add(Probe("a"));
        Time.Scale = scale;
        app.Frame(frame);

        Assert.Equal(steps, calls.Count(call => call == "a.step"));
        // Real time takes in the whole frame, neither scaled nor capped.
        Assert.Equal(frame, Time.Real, 3);
    }

    [Fact]
    public void WorldPlacementGoesThroughTurnedAndScaledParents()
    {
        var child = new Node().At(0, 1);
        app.Add(new Node(child).At(10, 0).Turned(90).Scaled(2));
        // (0, 1) doubled is (0, 2), turned by 90 degrees it is (-2, 0), and from (10, 0) that
        // gives (8, 0).
        Assert.Equal(0, Vector2.Distance(new(8, 0), child.Position), 3);
        Assert.Equal(90, child.Rotation, 3);

        // The way back: (10, 4) is (0, 4) from the parent, turned by -90 degrees (4, 0), and
        // halved (2, 0).
        child.Position = new(10, 4);
        // Only the direction counts, not the length of 5: upright in the world is -90 under a
        // parent turned by 90.
        child.Up = new(0, 5);

        Assert.Equal(0, Vector2.Distance(new(2, 0), child.LocalPosition), 3);
        Assert.Equal(-90, child.LocalRotation, 3);
    }

    private ProbeNode Probe(string name) => new(call => calls.Add($"{name}.{call}"));

    private string Calls()
    {
        var text = string.Join(' ', calls);
        calls.Clear();
        return text;
    }

    /// <summary>
    /// Passes each callback on as a word; a report that throws makes the callback itself throw,
    /// which the exception test relies on.
    /// </summary>
    private sealed class ProbeNode(Action<string> report) : Node
    {
        protected override void OnCreate() => report("create");
        protected override void OnEnable() => report("enable");
        protected override void OnStart() => report("start");
        protected override void OnPhysicsStep() => report("step");
        protected override void OnUpdate() => report("update");
        protected override void OnLateUpdate() => report("late");
        protected override void OnDisable() => report("disable");
        protected override void OnDestroy() => report("destroy");
    }
}
