/*
 * Checks scene switching through a journal that Probe components share. The constructor registers
 * two scenes, each building one root with a probe, and also journals SceneUnloaded, so a single
 * list shows the order of teardown and setup. LoadNow switches during the call, while Load waits
 * for the end of the frame that Step runs.
 */
using Dominoes.Engine.Headless;
using Dominoes.Engine.Scenes;
using Dominoes.Engine.Tests.TestSupport;

namespace Dominoes.Engine.Tests.Scenes;

public class SceneTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();

    public SceneTests()
    {
        _host.App.Scenes.Register("Menu", app => app.CreateNode("menu-root").AddComponent(new Probe(_journal, "menu")));
        _host.App.Scenes.Register("Game", app => app.CreateNode("game-root").AddComponent(new Probe(_journal, "game")));
        _host.App.Scenes.SceneUnloaded += name => _journal.Add("unloaded:" + name);
    }

    private IEnumerable<string> RootNames => _host.App.Roots.Select(r => r.Name);

    [Fact]
    public void Load_ReplacesTheSceneAtTheEndOfTheFrame()
    {
        _host.App.Scenes.LoadNow("Menu");
        var trigger = _host.App.CreateNode("trigger").AddComponent(new Probe(_journal, "trigger"));
        // Gets first-frame calls such as Start out of the way, so that the journal cleared below
        // begins with plain updates.
        _host.Step();
        trigger.OnUpdateAction = () =>
        {
            _host.App.Scenes.Load("Game");
            // The old roots are still listed right after Load, which shows that the request is
            // only queued.
            _journal.Add("still:" + string.Join(",", RootNames));
        };
        _journal.Clear();

        _host.Step();

        Assert.Equal("Game", _host.App.Scenes.ActiveSceneName);
        Assert.Equal(new[] { "game-root" }, RootNames);
        // The later root goes first, and each is disabled before it is destroyed. The new scene
        // wakes only after the unload event.
        Assert.Equal(
            new[] { "menu:Update", "trigger:Update", "still:menu-root,trigger", "trigger:OnDisable", "trigger:OnDestroy",
                "menu:OnDisable", "menu:OnDestroy", "unloaded:Menu", "game:Awake", "game:OnEnable" },
            _journal);
    }

    [Fact]
    public void KeptObjects_SurviveLoads()
    {
        _host.App.Scenes.LoadNow("Menu");
        var kept = _host.App.CreateNode("kept");
        var child = kept.CreateChild("child");
        // Called on the child, yet it keeps the whole tree, root included.
        child.KeepAcrossSceneLoads();

        _host.App.Scenes.Load("Game");
        _host.Step();

        Assert.Equal(new[] { "kept", "game-root" }, RootNames);
        Assert.False(child.IsDestroyed);
    }

    [Fact]
    public void UnregisteredScene_IsRefused()
    {
        var e = Assert.Throws<ArgumentException>(() => _host.App.Scenes.Load("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }
}
