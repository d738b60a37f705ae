using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Rendering;

namespace Dominoes.Game.Table;

/// <summary>
/// The felt behind the table. It follows the camera and is scaled from the camera's orthographic size so it always
/// covers the view, however far the camera has zoomed out; the sprite is measured at 100 pixels per table unit.
/// </summary>
public sealed class TableBackground : Component
{
    public const float PixelsPerUnit = 100f;

    private SpriteRenderer _renderer = null!;

    public Camera? Camera { get; set; }

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Far behind every tile (tiles stack towards negative depth from 0).</summary>
    public float Depth { get; set; } = 100f;

    protected override void Awake() => _renderer = Node.GetComponent<SpriteRenderer>() ?? Node.AddComponent<SpriteRenderer>();

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        var camera = Camera ?? App.MainCamera;
        if (camera is null) return;
        var spriteSize = Sprite is null ? Vector2.One : new Vector2(Sprite.Width, Sprite.Height) / PixelsPerUnit;
        float viewHeight = camera.OrthographicSize * 2f, viewWidth = viewHeight * camera.Aspect;
        float scale = MathF.Max(viewWidth / spriteSize.X, viewHeight / spriteSize.Y);
        _renderer.Sprite = Sprite;
        _renderer.Color = Color;
        _renderer.Size = spriteSize;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        var c = camera.Transform.Position;
        Transform.Position = new Vector3(c.X, c.Y, Depth);
    }
}
