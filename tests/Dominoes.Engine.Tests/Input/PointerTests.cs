/*
 * Checks how pointer input is turned into events on nodes: which element is hit, what a click or a
 * drag delivers, and how buttons, toggles and camera-seen objects respond. Tests place elements
 * with Element or as plain nodes, drive the pointer through the headless host, and compare what
 * Recorder components wrote to the shared _events list. Screen and canvas are both 1280x720, so
 * one canvas unit is one pixel.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Input;
using Dominoes.Engine.Rendering;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Tests.Input;

public class PointerTests
{
    private readonly HeadlessHost _host = new(1280, 720);
    private readonly List<string> _events = new();

    /// <summary>
    /// Writes "name:event" for every pointer event it handles. All recorders of a test share one
    /// list, so the order of events between different nodes can be checked too.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler,
        IDragHandler, IEndDragHandler, IDropHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Events = null!;
        public Node? DroppedObject;
        public void OnPointerDown(PointerEventData e) => Events.Add($"{Name}:down");
        public void OnPointerUp(PointerEventData e) => Events.Add($"{Name}:up");
        public void OnPointerClick(PointerEventData e) => Events.Add($"{Name}:click");
        public void OnBeginDrag(PointerEventData e) => Events.Add($"{Name}:begin");
        public void OnDrag(PointerEventData e) => Events.Add($"{Name}:drag");
        public void OnEndDrag(PointerEventData e) => Events.Add($"{Name}:end");
        /// <summary>
        /// Keeps the dragged node from the event, so a test can check what was dropped and not only
        /// that a drop happened.
        /// </summary>
        public void OnDrop(PointerEventData e) { Events.Add($"{Name}:drop"); DroppedObject = e.PointerDrag; }
        public void OnPointerEnter(PointerEventData e) => Events.Add($"{Name}:enter");
        public void OnPointerExit(PointerEventData e) => Events.Add($"{Name}:exit");
    }

    // An element centred on a screen point (canvas at 1:1 scale on a 1280x720 window).
    private Node Element(Node parent, string name, Vector2 screenCentre, Vector2 size, bool recorder = true)
    {
        var node = parent.CreateUiChild(name);
        // Turns a screen point, with Y down from the top left, into an offset from the canvas
        // centre at (640, 360) with Y up. For a direct child of the canvas, (400, 300) becomes
        // (-240, 60).
        node.RectTransform!.AnchoredPosition = new Vector2(screenCentre.X - 640f, 360f - screenCentre.Y);
        node.RectTransform.SizeDelta = size;
        node.AddComponent<Image>();
        if (recorder) node.AddComponent<Recorder>().Events = _events;
        return node;
    }

    private Canvas MakeCanvas(int sortOrder = 0) => _host.App.CreateCanvas("canvas" + sortOrder, new Vector2(1280f, 720f), sortOrder);

    /// <summary>
    /// The first point lies in both elements, and the later sibling wins. The second, at x = 320,
    /// lies only in "below", which spans 300 to 500, while "above" starts at 400.
    /// </summary>
    [Fact]
    public void Click_GoesToTheTopmostElement()
    {
        var canvas = MakeCanvas();
        Element(canvas.Node, "below", new Vector2(400f, 300f), new Vector2(200f, 200f));
        Element(canvas.Node, "above", new Vector2(450f, 300f), new Vector2(100f, 100f));

        _host.Click(new Vector2(450f, 300f));
        _host.Click(new Vector2(320f, 300f));

        // The exit from the old element comes before the enter of the new one. "below" has no
        // exit, because the pointer is still on it at the end.
        Assert.Equal(new[] { "above:enter", "above:down", "above:up", "above:click", "above:exit", "below:enter", "below:down", "below:up", "below:click" }, _events);
    }

    [Fact]
    public void HigherCanvas_WinsAndAGroupThatDoesNotBlockLetsThePointerThrough()
    {
        var low = MakeCanvas(0);
        var high = MakeCanvas(5);
        Element(low.Node, "low", new Vector2(400f, 300f), new Vector2(200f, 200f));
        var top = Element(high.Node, "high", new Vector2(400f, 300f), new Vector2(200f, 200f));

        // Both elements cover the same area, so only the canvas sort order, 5 against 0, decides.
        Assert.Equal("high", _host.App.Pointer.Raycast(new Vector2(400f, 300f))?.Name);
        // Turning blocking off leaves the element visible to its canvas but takes it out of the
        // raycast, which then falls through to the lower canvas.
        top.AddComponent<CanvasGroup>().BlocksPointer = false;
        Assert.Equal("low", _host.App.Pointer.Raycast(new Vector2(400f, 300f))?.Name);
    }

    [Fact]
    public void EventBubbles_ToTheNearestAncestorWithAHandler()
    {
        var canvas = MakeCanvas();
        var parent = Element(canvas.Node, "parent", new Vector2(400f, 300f), new Vector2(300f, 300f));
        Element(parent, "child", new Vector2(400f, 300f), new Vector2(50f, 50f), recorder: false);
        _host.Click(new Vector2(400f, 300f));
        Assert.Contains("parent:click", _events);
    }

    [Fact]
    public void DragAndDrop_DeliversTheDraggedObjectToTheDropTarget_AndNoClick()
    {
        var canvas = MakeCanvas();
        var source = Element(canvas.Node, "source", new Vector2(200f, 300f), new Vector2(100f, 100f));
        var target = Element(canvas.Node, "target", new Vector2(800f, 300f), new Vector2(100f, 100f));
        // While dragged, the source stops catching the pointer so the target underneath is found.
        var group = source.AddComponent<CanvasGroup>();
        // Every change of the pointer gets its own step, so each one is seen as a separate frame.
        // Without the steps between them, the two moves would merge and there would be fewer drag
        // events.
        _host.PointerDown(new Vector2(200f, 300f));
        _host.Step();
        // Must come after the press: an element that doesn't block the pointer could not have been
        // picked up in the first place.
        group.BlocksPointer = false;
        _host.PointerMove(new Vector2(500f, 300f));
        _host.Step();
        _host.PointerMove(new Vector2(800f, 300f));
        _host.Step();
        _host.PointerUp();
        _host.Step();

        // Hover events are left out, since this test is about the order of press, drag and drop.
        var sequence = _events.Where(e => !e.EndsWith("enter") && !e.EndsWith("exit")).ToList();
        // The first move gives both begin and drag, the second gives a drag only. On release, the
        // source hears up first, then the target gets the drop, and the end comes last, so the
        // drop is handled while the drag is still open. No click follows.
        Assert.Equal(new[] { "source:down", "source:begin", "source:drag", "source:drag", "source:up", "target:drop", "source:end" }, sequence);
        Assert.Same(source, target.GetComponent<Recorder>()!.DroppedObject);
    }

    [Fact]
    public void SmallMovement_IsStillAClick()
    {
        var canvas = MakeCanvas();
        Element(canvas.Node, "b", new Vector2(400f, 300f), new Vector2(100f, 100f));
        // A shift of (5, 2) is about 5.4 pixels, which must stay below the distance at which a
        // press turns into a drag.
        _host.Drag(new Vector2(400f, 300f), new Vector2(405f, 302f), 2);
        Assert.Contains("b:click", _events);
        Assert.DoesNotContain("b:begin", _events);
    }

    /// <summary>
    /// Clicks three times: once enabled, once with the button's own flag off, and once with that
    /// flag on again but a CanvasGroup switching interaction off. Only the first may count, so both
    /// flags must allow it.
    /// </summary>
    [Fact]
    public void Button_ClicksOnlyWhileInteractable()
    {
        var canvas = MakeCanvas();
        var node = Element(canvas.Node, "button", new Vector2(400f, 300f), new Vector2(100f, 100f), recorder: false);
        var button = node.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        _host.Click(new Vector2(400f, 300f));
        button.Interactable = false;
        _host.Click(new Vector2(400f, 300f));
        button.Interactable = true;
        node.AddComponent<CanvasGroup>().Interactable = false;
        _host.Click(new Vector2(400f, 300f));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Toggle_FlipsAndTellsItsListeners()
    {
        var canvas = MakeCanvas();
        var node = Element(canvas.Node, "toggle", new Vector2(400f, 300f), new Vector2(100f, 100f), recorder: false);
        var check = node.CreateUiChild("check");
        var toggle = node.AddComponent<Toggle>();
        toggle.Graphic = check;
        var heard = new List<bool>();
        // The list keeps each value passed to the listeners, so it shows both how often they were
        // called and with what.
        toggle.OnValueChanged.AddListener(heard.Add);

        _host.Click(new Vector2(400f, 300f));
        Assert.True(toggle.IsOn);
        Assert.True(check.ActiveSelf);
        _host.Click(new Vector2(400f, 300f));
        // Changes the value without calling the listeners, so the list below must end after the
        // two clicks.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal(new[] { true, false }, heard);
    }

    /// <summary>
    /// Two tiles share one spot at different depths, and the one with the smaller z takes the
    /// click. An interface element put over them then takes it from both.
    /// </summary>
    [Fact]
    public void TableObjects_ReceiveEventsThroughTheCamera_AfterInterfaceElements_NearestFirst()
    {
        _host.App.CreateNode("camera").AddComponent<Camera>().OrthographicSize = 5f;
        Node Tile(string name, float z)
        {
            var n = _host.App.CreateNode(name);
            n.Transform.LocalPosition = new Vector3(1f, 0f, z);
            n.AddComponent<HitRect>().Size = new Vector2(1f, 2f);
            n.AddComponent<Recorder>().Events = _events;
            return n;
        }
        Tile("far", 1f);
        Tile("near", -1f);
        // An orthographic size of 5 is half the view's height, so 720 pixels show 10 units and one
        // unit is 72 pixels. The tiles at x = 1 therefore lie 72 pixels right of the centre.
        var screen = new Vector2(640f + 72f, 360f);

        _host.Click(screen);
        Assert.Contains("near:click", _events);
        Assert.DoesNotContain("far:click", _events);

        var canvas = MakeCanvas();
        Element(canvas.Node, "overlay", screen, new Vector2(50f, 50f));
        // Needed because the first click already recorded "near:click", which would fail the last
        // check.
        _events.Clear();
        _host.Click(screen);
        Assert.Contains("overlay:click", _events);
        Assert.DoesNotContain("near:click", _events);
    }

    [Fact]
    public void BackKey_IsSeenByComponentsInTheFrameItWentDown()
    {
        var watcher = _host.App.CreateNode("w").AddComponent<BackWatcher>();
        _host.Step();
        _host.PressBack();
        // Runs further frames after the key press; a flag that stayed set would be counted more
        // than once.
        _host.Step(3);
        Assert.Equal(1, watcher.Presses);
    }

    private sealed class BackWatcher : Component
    {
        public int Presses;
        protected override void Update() { if (App.Input.BackPressed) Presses++; }
    }
}
