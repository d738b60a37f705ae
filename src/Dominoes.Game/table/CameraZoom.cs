using System.Numerics;
using Dominoes.Engine.Instances;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Rendering;
using Dominoes.Engine.Tweening;

namespace Dominoes.Game.Table;

/// <summary>
/// Moves and zooms the table camera so every tile on the table is in view, centred. By default the view's half
/// height is the table's larger side; fitted to the window, the table instead fills the part of the window
/// left free by the screen's edges (the score box, the hands) in both directions, so a long line uses a wide
/// window's width, and a change of the window's shape refits it.
/// </summary>
public sealed class CameraZoom : SingleInstance<CameraZoom>
{
    private Vector2 _fittedScreen;

    public float MinOrthographicSize { get; set; } = 5f;

    public float OrthographicSizeScale { get; set; } = 1f;

    public float MoveTime { get; set; } = 1f;

    /// <summary>Fit the table to the window's shape and to the free area inside <see cref="ScreenInsets"/>.</summary>
    public bool FitToWindow { get; set; }

    /// <summary>Fractions of the window's width (left, right) and height (top, bottom) kept clear of the table.</summary>
    public (float Left, float Right, float Top, float Bottom) ScreenInsets { get; set; }

    /// <summary>Table units kept around the table inside the free area.</summary>
    public float Margin { get; set; } = 0.6f;

    /// <summary>The camera it drives; when unset, the camera on the same node.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The views to fit; when unset, the registry's single instance.</summary>
    public TileViewRegistry? Registry { get; set; }

    public void RecalculateBorders()
    {
        var camera = Camera ?? GetComponent<Camera>();
        if (camera is null)
        {
            Log.Error("Table", $"CameraZoom on '{Name}' has no camera to fit");
            return;
        }
        _fittedScreen = App.ScreenSize;
        var (centre, size) = FitFor(TableBounds());
        var z = camera.Transform.Position.Z;
        App.Tweens.Kill(camera);
        App.Tweens.Kill(camera.Node);
        camera.TweenOrthographicSize(size, MoveTime);
        camera.Transform.TweenPosition(new Vector3(centre, z), MoveTime, Ease.OutBack);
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
        if (FitToWindow && _fittedScreen != Vector2.Zero && App.ScreenSize != _fittedScreen) RecalculateBorders();
    }

    /// <summary>Where the camera goes and its orthographic size for a table of these bounds.</summary>
    public (Vector2 Centre, float Size) FitFor(Rect bounds)
    {
        if (!FitToWindow)
            return (bounds.Center, MathF.Max(MathF.Max(bounds.Width, bounds.Height), MinOrthographicSize) * OrthographicSizeScale);
        var screen = App.ScreenSize;
        float aspect = screen.Y > 0f ? screen.X / screen.Y : 1f;
        var (left, right, top, bottom) = ScreenInsets;
        float freeWidth = MathF.Max(0.1f, 1f - left - right), freeHeight = MathF.Max(0.1f, 1f - top - bottom);
        // Half the view's height that holds the table's height, and the one that holds its width, in the free area.
        float byHeight = (bounds.Height + 2f * Margin) / (2f * freeHeight);
        float byWidth = (bounds.Width + 2f * Margin) / (2f * freeWidth * aspect);
        float size = MathF.Max(MathF.Max(byHeight, byWidth), MinOrthographicSize) * OrthographicSizeScale;
        // The free area's middle is off the window's middle by half the difference of the insets.
        var shift = new Vector2((right - left) * size * aspect, (bottom - top) * size);
        return (bounds.Center + shift, size);
    }
}
