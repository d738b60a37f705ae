/*
 * Pins down the order in which the engine calls components over their life, from Awake to
 * OnDestroy, and how pause, quit and exceptions reach them. Probe components write each call into
 * the shared journal, and the tests compare it with an exact sequence after stepping the headless
 * host frame by frame. xUnit builds a new instance for every test, so host and journal start out
 * fresh.
 */
using Dominoes.Engine.Headless;
using Dominoes.Engine.Tests.TestSupport;

namespace Dominoes.Engine.Tests.Core;

public class LifecycleTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();

    [Fact]
    public void Component_GoesThroughAwakeEnableStartUpdateDisableDestroy_InOrder()
    {
        var node = _host.App.CreateNode("a");
        node.AddComponent(new Probe(_journal, "a"));
        // Awake and OnEnable run inside AddComponent, before any frame; Start waits for the first
        // step.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, _journal);

        _host.Step(2);
        node.Destroy();
        Assert.DoesNotContain("a:OnDestroy", _journal);
        _host.Step();

        // Three updates, not two: Step(2) gives the first pair, and the node still updates in the
        // frame after Destroy before it is removed.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:Update", "a:Update", "a:OnDisable", "a:OnDestroy" }, _journal);
    }

    [Fact]
    public void Destroy_IsDeferredToTheEndOfTheFrame()
    {
        var parent = _host.App.CreateNode("parent");
        var child = parent.CreateChild("child");
        var probe = child.AddComponent(new Probe(_journal, "child"));
        var other = _host.App.CreateNode("other").AddComponent(new Probe(_journal, "other"));
        _host.Step();
        // The request comes from inside the child's own update, while the frame is still running.
        // It is set after the first step so that Awake, Start and the first update are cleared
        // from the journal.
        probe.OnUpdateAction = () => parent.Destroy();
        _journal.Clear();

        _host.Step();

        // "other" updates after the destroy request in the same frame, then the tree goes at the end of it.
        Assert.Equal(new[] { "child:Update", "other:Update", "child:OnDisable", "child:OnDestroy" }, _journal);
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.True(probe.IsDestroyed);
        Assert.DoesNotContain(parent, _host.App.Roots);
        Assert.False(other.IsDestroyed);
    }

    [Fact]
    public void InactiveNode_DefersAwake_AndHidingStopsUpdatesWithoutRestarting()
    {
        var node = _host.App.CreateNode("n");
        node.SetActive(false);
        node.AddComponent(new Probe(_journal, "n"));
        _host.Step();
        Assert.Empty(_journal);

        node.SetActive(true);
        _host.Step();
        node.SetActive(false);
        _host.Step();
        node.SetActive(true);
        _host.Step();

        // The first active frame gives Awake, OnEnable, Start and Update. The hidden frame adds
        // only OnDisable, and showing the node again adds OnEnable and Update, with no second
        // Awake or Start.
        Assert.Equal(new[] { "n:Awake", "n:OnEnable", "n:Start", "n:Update", "n:OnDisable", "n:OnEnable", "n:Update" }, _journal);
    }

    [Fact]
    public void ComponentAddedDuringUpdate_StartsOnTheNextFrame()
    {
        var node = _host.App.CreateNode("n");
        var first = node.AddComponent(new Probe(_journal, "first"));
        _host.Step();
        // The action clears itself, otherwise the second frame would add another probe.
        first.OnUpdateAction = () => { node.AddComponent(new Probe(_journal, "late")); first.OnUpdateAction = null; };
        _journal.Clear();

        _host.Step(2);

        // Awake and OnEnable of the late probe run at once, within the first frame. In the second
        // its Start comes before first:Update, so pending starts run ahead of the updates.
        Assert.Equal(new[] { "first:Update", "late:Awake", "late:OnEnable", "late:Start", "first:Update", "late:Update" }, _journal);
    }

    [Fact]
    public void DisablingComponent_StopsItsUpdates_AndReEnablingResumes()
    {
        var probe = _host.App.CreateNode("n").AddComponent(new Probe(_journal, "p"));
        _host.Step();
        probe.Enabled = false;
        _host.Step();
        probe.Enabled = true;
        _host.Step();

        // Same pattern as hiding a node, here through the component's own switch: the disabled
        // frame has no update, and Start is not repeated.
        Assert.Equal(new[] { "p:Awake", "p:OnEnable", "p:Start", "p:Update", "p:OnDisable", "p:OnEnable", "p:Update" }, _journal);
    }

    [Fact]
    public void PauseResumeAndQuit_ReachEveryLiveComponent()
    {
        _host.App.CreateNode("a").AddComponent(new Probe(_journal, "a"));
        _host.App.CreateNode("b").AddComponent(new Probe(_journal, "b"));
        _host.Step();
        _journal.Clear();

        _host.Minimized = true;
        _host.Step(2);
        _host.Minimized = false;
        _host.Focused = false;
        _host.Step();
        _host.Focused = true;
        _host.Step();
        _host.CloseWindow();
        _host.Step();

        // Updates are dropped because only the notifications matter here. These mark changes, not
        // states: two minimized frames give one Pause(True), and the two frames after restoring,
        // first without focus and then with it, give one Pause(False) between them.
        var events = _journal.Where(e => !e.EndsWith(":Update")).ToList();
        Assert.Equal(new[] { "a:Pause(True)", "b:Pause(True)", "a:Pause(False)", "b:Pause(False)", "a:Quit", "b:Quit" }, events);
        Assert.True(_host.App.QuitRequested);
    }

    [Fact]
    public void ThrowingUpdate_IsLoggedAndOtherComponentsStillRun()
    {
        var bad = _host.App.CreateNode("bad").AddComponent(new Probe(_journal, "bad"));
        _host.App.CreateNode("good").AddComponent(new Probe(_journal, "good"));
        // The throwing node is created first, so its update comes before the good one and the
        // exception would cut that off if it left the loop.
        bad.OnUpdateAction = () => throw new InvalidOperationException("boom");
        _host.Step();

        Assert.Contains("good:Update", _journal);
        Assert.True(_host.Log.Contains(Engine.Logging.LogLevel.Error, "boom"));
    }
}
