using System.Numerics;
using Dominoes.Engine.Instances;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Rendering;
using Dominoes.Engine.Tweening;

namespace Dominoes.Game.Table;

/// <summary>
/// Moves and zooms the table camera so every tile on the table is in view, centred. By default the view's half
/// height is the table's larger side. Fitted to the free area, the board instead fills the largest part of the window
/// that the screen's pieces drawn over the table (<see cref="TableCovers"/>) leave clear, as large as that allows up to
/// <see cref="LargestTileSide"/>; the fit is redone when the window or a piece's room changes.
/// </summary>
public sealed class CameraZoom : SingleInstance<CameraZoom>
{
    private Vector2 _fittedScreen;
    private List<Rect> _fittedRooms = [];
    private readonly List<Rect> _roomsNow = [];

    public float MinOrthographicSize { get; set; } = 5f;

    public float OrthographicSizeScale { get; set; } = 1f;

    public float MoveTime { get; set; } = 1f;

    /// <summary>Fit the board into the part of the window the covers leave free.</summary>
    public bool FitToFreeArea { get; set; }

    /// <summary>The pieces over the table; when unset, the single instance (none: the whole window is free).</summary>
    public TableCovers? Covers { get; set; }

    /// <summary>Screen pixels kept between the board and a cover or the window's edge.</summary>
    public float MarginPixels { get; set; } = 12f;

    /// <summary>The largest a table tile's short side may be on screen, in pixels (the hand's tiles); unset, no limit.</summary>
    public Func<float>? LargestTileSide { get; set; }

    /// <summary>The camera it drives; when unset, the camera on the same node.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The views to fit; when unset, the registry's single instance.</summary>
    public TileViewRegistry? Registry { get; set; }

    /// <summary>The camera is still gliding to its last fit.</summary>
    public bool IsMoving => CameraOrNull() is { } camera && (App.Tweens.IsTweening(camera) || App.Tweens.IsTweening(camera.Node));

    public void RecalculateBorders()
    {
        var camera = CameraOrNull();
        if (camera is null)
        {
            Log.Error("Table", $"CameraZoom on '{Name}' has no camera to fit");
            return;
        }
        _fittedScreen = App.ScreenSize;
        _fittedRooms = CurrentRooms();
        var (centre, size) = FitFor(TableBounds());
        var z = camera.Transform.Position.Z;
        App.Tweens.Kill(camera);
        App.Tweens.Kill(camera.Node);
        // Overshooting would swing the board over the pieces around it for a moment.
        var ease = FitToFreeArea ? Ease.OutCubic : Ease.OutBack;
        camera.TweenOrthographicSize(size, MoveTime, FitToFreeArea ? Ease.OutCubic : Ease.OutQuad);
        camera.Transform.TweenPosition(new Vector3(centre, z), MoveTime, ease);
    }

    /// <summary>The rectangle holding the origin and every linker of the tiles on the table.</summary>
    public Rect TableBounds()
    {
        var bounds = new Rect(0f, 0f, 0f, 0f);
        var registry = Registry ?? TileViewRegistry.Required;
        foreach (var view in registry.GetAll())
            if (view.TileReference is { IsOnTable: true }) bounds = view.IncludeTileRect(bounds);
        return bounds;
    }

    protected override void Update()
    {
        if (!FitToFreeArea || _fittedScreen == Vector2.Zero) return;
        if (App.ScreenSize != _fittedScreen || !SameRooms(RoomsNow(), _fittedRooms)) RecalculateBorders();
    }

    /// <summary>Where the camera goes and its orthographic size for a table of these bounds.</summary>
    public (Vector2 Centre, float Size) FitFor(Rect bounds)
    {
        if (!FitToFreeArea)
            return (bounds.Center, MathF.Max(MathF.Max(bounds.Width, bounds.Height), MinOrthographicSize) * OrthographicSizeScale);
        var screen = App.ScreenSize;
        var (area, scale) = FreeAreaFor(bounds, screen);
        var placed = FreeArea.Place(area, bounds.Size * scale, screen / 2f);
        scale /= OrthographicSizeScale;
        // The camera sits where the board's centre lands on its place in the free area.
        var offset = new Vector2((placed.Center.X - screen.X / 2f) / scale, (screen.Y / 2f - placed.Center.Y) / scale);
        return (bounds.Center - offset, screen.Y / (2f * scale));
    }

    /// <summary>The clear area the board goes into and its pixels per table unit there.</summary>
    public (Rect Area, float Scale) FreeAreaFor(Rect bounds, Vector2 screen)
    {
        var rooms = CurrentRooms();
        float m = MarginPixels;
        for (int i = 0; i < rooms.Count; i++)
            rooms[i] = new Rect(rooms[i].X - m, rooms[i].Y - m, rooms[i].Width + 2f * m, rooms[i].Height + 2f * m);
        // The window's own edges are kept clear like a cover's.
        rooms.Add(new Rect(-1f, -1f, screen.X + 2f, m + 1f));
        rooms.Add(new Rect(-1f, screen.Y - m, screen.X + 2f, m + 1f));
        rooms.Add(new Rect(-1f, -1f, m + 1f, screen.Y + 2f));
        rooms.Add(new Rect(screen.X - m, -1f, m + 1f, screen.Y + 2f));
        float maxScale = LargestTileSide is { } side ? MathF.Max(1f, side()) / TileView.Width : float.MaxValue;
        // At least one tile's room, so that an empty table is framed like a table with its first tile.
        var board = Vector2.Max(bounds.Size, new Vector2(TileView.Length, TileView.Length));
        var (area, scale) = FreeArea.Largest(screen, rooms, board, maxScale);
        if (scale <= 0f) return (new Rect(0f, 0f, screen.X, screen.Y), MathF.Max(1f, screen.Y / (2f * MinOrthographicSize)));
        return (area, scale);
    }

    private Camera? CameraOrNull() => Camera ?? GetComponent<Camera>();

    private List<Rect> CurrentRooms() => (Covers ?? TableCovers.Instance)?.Rooms() ?? [];

    // Only compared, never kept: one list for every frame.
    private List<Rect> RoomsNow()
    {
        if ((Covers ?? TableCovers.Instance) is { } covers) return covers.Rooms(_roomsNow);
        _roomsNow.Clear();
        return _roomsNow;
    }

    private static bool SameRooms(List<Rect> a, List<Rect> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
        {
            if (MathF.Abs(a[i].X - b[i].X) > 1f || MathF.Abs(a[i].Y - b[i].Y) > 1f) return false;
            if (MathF.Abs(a[i].Width - b[i].Width) > 1f || MathF.Abs(a[i].Height - b[i].Height) > 1f) return false;
        }
        return true;
    }
}
