/*
 * Draws one frame in a fixed order, so that each layer covers the one before it. World renderers
 * are collected afresh, sorted by depth through two parallel arrays that are kept between frames,
 * and drawn only when there is a main camera. Canvases are walked recursively without sorting,
 * parent before child, passing opacity down and nesting clips.
 */
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Rendering;

/// <summary>Walks the scene and submits its draw calls: the table through the main camera, then each canvas, then the focus ring.</summary>
internal sealed class SceneRenderer
{
    private readonly Application _app;
    private readonly CameraRegistry _cameras;
    private readonly CanvasRegistry _canvases;
    private readonly WorldObjects _world;
    private long[] _keys = new long[64];
    private WorldRenderer[] _sorted = new WorldRenderer[64];

    public SceneRenderer(Application app, CameraRegistry cameras, CanvasRegistry canvases)
    {
        _app = app;
        _cameras = cameras;
        _canvases = canvases;
        _world = new WorldObjects(app);
    }

    public void Render(IRenderer renderer)
    {
        var camera = _cameras.Main;
        renderer.Clear(camera?.BackgroundColor ?? _app.ClearColor);
        if (camera is not null) DrawWorld(renderer, camera);
        var canvases = _canvases.Canvases;
        for (int i = 0; i < canvases.Count; i++) DrawUi(renderer, canvases[i].Node, 1f);
        _app.FindService<FocusNavigator>()?.DrawRing(renderer);
    }

    private void DrawWorld(IRenderer renderer, Camera camera)
    {
        _world.Collect();
        var renderers = _world.Renderers;
        int n = renderers.Count;
        // Both arrays grow together because the sort pairs them by index; doubling leaves room, so
        // a slowly growing scene seldom reallocates.
        if (_keys.Length < n)
        {
            _keys = new long[n * 2];
            _sorted = new WorldRenderer[n * 2];
        }
        for (int i = 0; i < n; i++)
        {
            _keys[i] = SortKey(renderers[i].Transform.Position.Z, i);
            _sorted[i] = renderers[i];
        }
        // Array.Sort is not stable, but the index in the low half makes each key unique, so equal
        // depths keep tree order.
        Array.Sort(_keys, _sorted, 0, n);
        for (int i = 0; i < n; i++) _sorted[i].Draw(renderer, camera);
        // Drops the references so that the kept array does not hold destroyed renderers in memory.
        Array.Clear(_sorted, 0, n);
    }

    // Far (large Z) first so near things end up on top; tree order breaks ties. The depth goes into the high
    // half as an order-preserving integer, so sorting plain longs needs no comparer (and allocates nothing).
    private static long SortKey(float z, int order)
    {
        int bits = BitConverter.SingleToInt32Bits(-z);
        // Negative floats order backwards as integers, so their lower bits are flipped. Depths 2
        // and 1 become -2 and -1, then 0xBFFFFFFF and 0xC07FFFFF, and depth 2 sorts first.
        if (bits < 0) bits ^= 0x7FFFFFFF;
        return ((long)bits << 32) | (uint)order;
    }

    private static void DrawUi(IRenderer renderer, Node node, float alpha)
    {
        if (!node.ActiveInHierarchy) return;
        var components = node.Components;
        bool clipped = false;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group) alpha *= group.Alpha;
        // Opacity multiplies down the tree, so 0.5 inside 0.5 draws at 0.25, and zero skips the
        // whole subtree. Returning before any clip is pushed keeps push and pop paired.
        if (alpha <= 0f) return;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            // Component order matters here: a graphic listed before the mask on the same node is
            // drawn unclipped, one listed after it is clipped, as are the children.
            if (c is Graphic g) g.DrawUi(renderer, alpha);
            else if (c is RectMask && node.RectTransform is { } rect && !clipped)
            {
                renderer.PushClip(rect.ScreenRect);
                clipped = true;
            }
        }
        for (int i = 0; i < node.ChildCount; i++) DrawUi(renderer, node.GetChild(i), alpha);
        if (clipped) renderer.PopClip();
    }
}
