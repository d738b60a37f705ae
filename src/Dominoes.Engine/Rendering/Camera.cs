using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Rendering;

/// <summary>
/// The orthographic table camera. <see cref="OrthographicSize"/> is half the visible height in world units; the
/// visible width follows the window's aspect. The camera looks along its node's depth axis at its node's X, Y
/// (its rotation is not applied).
/// </summary>
public sealed class Camera : Component
{
    private float _orthographicSize = 5f;

    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = float.IsNaN(value) ? _orthographicSize : MathF.Max(0.0001f, value);
    }

    /// <summary>Preferred as the main camera over unmarked cameras.</summary>
    public bool IsMain { get; set; }

    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.1f);

    /// <summary>Width ÷ height of the window.</summary>
    public float Aspect
    {
        get
        {
            var s = App.ScreenSize;
            return s.Y > 0f ? s.X / s.Y : 1f;
        }
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => App.ScreenSize.Y / (2f * _orthographicSize);

    public Vector2 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(new Vector2(world.X, world.Y));

    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var screen = App.ScreenSize;
        var centre = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector2(screen.X / 2f + (world.X - centre.X) * ppu, screen.Y / 2f - (world.Y - centre.Y) * ppu);
    }

    /// <summary>The world point under a screen point (pixels, Y down) on the plane of depth <paramref name="z"/>.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screenPoint, float z = 0f)
    {
        var screen = App.ScreenSize;
        var centre = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3(centre.X + (screenPoint.X - screen.X / 2f) / ppu, centre.Y - (screenPoint.Y - screen.Y / 2f) / ppu, z);
    }

    /// <summary>The visible part of the table (X, Y: bottom-left corner in world units).</summary>
    public Rect VisibleWorldRect
    {
        get
        {
            var centre = Transform.Position;
            float h = _orthographicSize * 2f, w = h * Aspect;
            return new Rect(centre.X - w / 2f, centre.Y - h / 2f, w, h);
        }
    }

    protected internal override void OnEnable() => App.Cameras.Add(this);

    protected internal override void OnDisable() => App.Cameras.Remove(this);
}
