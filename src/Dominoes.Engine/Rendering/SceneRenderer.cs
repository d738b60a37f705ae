using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Rendering;

/// <summary>Walks the scene and submits its draw calls: the table through the main camera, then each canvas.</summary>
internal sealed class SceneRenderer
{
    private readonly Application _app;
    private readonly WorldObjects _world;
    private readonly List<DrawItem> _items = new();

    public SceneRenderer(Application app)
    {
        _app = app;
        _world = new WorldObjects(app);
    }

    public void Render(IRenderer renderer)
    {
        var camera = _app.MainCamera;
        renderer.Clear(camera?.BackgroundColor ?? _app.ClearColor);
        if (camera is not null) DrawWorld(renderer, camera);
        var canvases = _app.CanvasList;
        for (int i = 0; i < canvases.Count; i++) DrawUi(renderer, canvases[i].Node, 1f);
    }

    private void DrawWorld(IRenderer renderer, Camera camera)
    {
        _world.Collect();
        _items.Clear();
        var renderers = _world.Renderers;
        for (int i = 0; i < renderers.Count; i++) _items.Add(new DrawItem(renderers[i].Transform.Position.Z, i, renderers[i]));
        SortItems();
        for (int i = 0; i < _items.Count; i++) _items[i].Renderer.Draw(renderer, camera);
    }

    private static void DrawUi(IRenderer renderer, Node node, float alpha)
    {
        if (!node.ActiveInHierarchy) return;
        var components = node.Components;
        bool clipped = false;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group) alpha *= group.Alpha;
        if (alpha <= 0f) return;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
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

    // Insertion sort: the order barely changes between frames, so this is near linear, stable and allocation-free.
    private void SortItems()
    {
        var order = DrawItemOrder.Instance;
        for (int i = 1; i < _items.Count; i++)
        {
            var item = _items[i];
            int j = i - 1;
            while (j >= 0 && order.Compare(_items[j], item) > 0)
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = item;
        }
    }

    private readonly record struct DrawItem(float Z, int Order, WorldRenderer Renderer);

    // Far (large Z) first so near things end up on top; tree order breaks ties, keeping the sort stable.
    private sealed class DrawItemOrder : IComparer<DrawItem>
    {
        public static readonly DrawItemOrder Instance = new();

        public int Compare(DrawItem a, DrawItem b)
        {
            int z = b.Z.CompareTo(a.Z);
            return z != 0 ? z : a.Order.CompareTo(b.Order);
        }
    }
}
