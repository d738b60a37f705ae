using System.Numerics;
using Dominoes.Engine;
using Dominoes.Engine.Rendering;
using Dominoes.Engine.Tweening;

namespace Dominoes.Game.Table;

/// <summary>Moves and zooms the table camera so every tile on the table is in view, centred.</summary>
public sealed class CameraZoom : SingleInstance<CameraZoom>
{
    public float MinOrthographicSize { get; set; } = 5f;

    public float OrthographicSizeScale { get; set; } = 1f;

    public float MoveTime { get; set; } = 1f;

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
        var registry = Registry ?? TileViewRegistry.Instance;
        if (registry is null) return bounds;
        foreach (var view in registry.GetAll())
            if (view.TileReference is { IsOnTable: true }) bounds = view.IncludeTileRect(bounds);
        return bounds;
    }

    /// <summary>Where the camera goes and its orthographic size for a table of these bounds.</summary>
    public (Vector2 Centre, float Size) FitFor(Rect bounds) =>
        (bounds.Center, MathF.Max(MathF.Max(bounds.Width, bounds.Height), MinOrthographicSize) * OrthographicSizeScale);
}
