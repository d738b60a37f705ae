/*
 * Checks how an application is wired from subsystems and in what order one frame runs its stages.
 * A bare application must refuse to hand out a subsystem it lacks, and a fully wired one must
 * refuse a second copy. The frame test gives several small components one shared journal, sets off
 * every stage in a single step and compares the entries with the expected order.
 */
using System.Collections;
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Input;
using Dominoes.Engine.Instances;
using Dominoes.Engine.Rendering;
using Dominoes.Engine.Scenes;
using Dominoes.Engine.Tweening;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Tests.Hosting;

public class StandardApplicationTests
{
    private sealed class Staged : Component, IPointerDownHandler
    {
        public List<string> Journal = null!;
        public Action? OnUpdateAction;
        public void OnPointerDown(PointerEventData e) => Journal.Add("pointer");
        /// <summary>
        /// The entry is written before the action runs, so whatever the action sets off can only
        /// appear after it.
        /// </summary>
        protected override void Update() { Journal.Add("update"); OnUpdateAction?.Invoke(); }
        protected override void LateUpdate() => Journal.Add("late update");
        protected override void OnApplicationQuit() => Journal.Add("quit");
    }

    private sealed class Doomed : Component
    {
        public List<string> Journal = null!;
        protected override void OnDestroy() => Journal.Add("destroy");
    }

    /// <summary>
    /// Moves no child; it only records that the layout stage reached it.
    /// </summary>
    private sealed class JournalLayout : LayoutGroup
    {
        public List<string> Journal = null!;
        protected override void Arrange(IReadOnlyList<RectTransform> children, RectTransform self) => Journal.Add("layout");
    }

    /// <summary>
    /// Pairs each subsystem's type name with an accessor that needs it. The name must match the one
    /// in the exception message exactly.
    /// </summary>
    public static TheoryData<string, Func<Application, object?>> Subsystems() => new()
    {
        { nameof(PointerDispatcher), app => app.Pointer },
        { nameof(CanvasRegistry), app => app.Canvases },
        { nameof(CameraRegistry), app => app.MainCamera },
        { nameof(TweenRunner), app => app.Tweens },
        { nameof(SceneManager), app => app.Scenes },
        { nameof(InstanceRegistry), app => app.Instances },
    };

    [Theory]
    [MemberData(nameof(Subsystems))]
    public void ABareApplication_FailsLoudly_NamingTheSubsystemItLacks(string missing, Func<Application, object?> use)
    {
        var bare = new Application(new HeadlessTextMeasurer());
        var e = Assert.Throws<InvalidOperationException>(() => use(bare));
        Assert.Equal($"{missing} is required but not installed in this application.", e.Message);
    }

    [Fact]
    public void ASubsystemInstalledTwice_IsAWiringFault()
    {
        // The headless host has already installed the tweens, so the call below is the second one.
        var app = new HeadlessHost().App;
        var e = Assert.Throws<InvalidOperationException>(() => app.InstallTweens());
        Assert.Contains(nameof(TweenRunner), e.Message);
    }

    [Fact]
    public void OneFrame_RunsPointerUpdatesSequencesTweensLateUpdatesLayoutDestroysSceneLoadAndQuit_InThatOrder()
    {
        var host = new HeadlessHost(1280, 720);
        var app = host.App;
        var journal = new List<string>();
        var canvas = app.CreateCanvas("canvas", new Vector2(1280f, 720f));
        // The scene load comes before the quit in the frame under test, so the canvas has to
        // outlive it for Staged to record "quit".
        canvas.Node.KeepAcrossSceneLoads();
        canvas.Node.AddComponent<JournalLayout>().Journal = journal;
        var element = canvas.Node.CreateUiChild("element");
        element.AddComponent<Image>();
        var staged = element.AddComponent<Staged>();
        staged.Journal = journal;
        var doomed = app.CreateNode("doomed").AddComponent<Doomed>();
        doomed.Journal = journal;
        app.Scenes.Register("next", _ => journal.Add("scene load"));
        // Warm-up frames come first, so the components, the sequence and the tween are already
        // running when the measured frame begins.
        host.Step();
        staged.StartSequence(Every(journal, "sequence"));
        app.Tweens.Value(0f, 1f, 10f, _ => journal.Add("tween"));
        host.Step();
        // Asks for the destroy, the scene load and the quit in the middle of Update. Their entries
        // are expected only after layout, which shows that all three requests wait for their stage
        // at the end of the frame. The action clears itself so that it runs once.
        staged.OnUpdateAction = () =>
        {
            doomed.Node.Destroy();
            app.Scenes.Load("next");
            app.RequestQuit();
            staged.OnUpdateAction = null;
        };
        // Drops what the warm-up frames recorded, leaving exactly one frame in the journal.
        journal.Clear();

        host.PointerDown(new Vector2(640f, 360f));
        host.Step();

        // An exact match also proves that each stage ran once, not just in the right order.
        Assert.Equal(["pointer", "update", "sequence", "tween", "late update", "layout", "destroy", "scene load", "quit"], journal);
    }

    /// <summary>
    /// Never ends by itself; the runner takes it one step per frame. It yields before its first
    /// entry, so the start alone records nothing.
    /// </summary>
    private static IEnumerator Every(List<string> journal, string entry)
    {
        while (true)
        {
            yield return null;
            journal.Add(entry);
        }
    }
}
