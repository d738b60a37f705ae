/*
 * Checks how an orthographic camera maps between world and screen, and how sprites reach the
 * renderer, in a headless window of 1600 by 900. World Y points up and screen Y down from the top
 * left corner. At size 5 the view is 10 units high, which gives 900 / 10 = 90 pixels per unit. The
 * conversion tests ask the camera directly, while the sprite tests step one frame and read the
 * recorded draw calls.
 */
using System.Numerics;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Rendering;

namespace Dominoes.Engine.Tests.Rendering;

public class CameraTests
{
    private readonly HeadlessHost _host = new(1600, 900);

    private Camera MakeCamera(float size, Vector3 position)
    {
        var camera = _host.App.CreateNode("camera").AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.Transform.LocalPosition = position;
        return camera;
    }

    [Fact]
    public void OrthographicSize_IsHalfTheVisibleHeight_AndWidthFollowsTheWindow()
    {
        var camera = MakeCamera(5f, new Vector3(2f, 1f, -10f));
        // The camera sits at Y 1, so the top edge is 1 + 5 = 6 and maps to 0, and the bottom edge
        // is 1 - 5 = -4 and maps to 900.
        Assert.Equal(new Vector2(800f, 0f), camera.WorldToScreenPoint(new Vector3(2f, 6f, 0f)));
        Assert.Equal(new Vector2(800f, 900f), camera.WorldToScreenPoint(new Vector3(2f, -4f, 0f)));
        Assert.Equal(16f / 9f, camera.Aspect, 4);
        var visible = camera.VisibleWorldRect;
        Assert.Equal(10f * 16f / 9f, visible.Width, 3);
        Assert.Equal(-4f, visible.Y, 4);
    }

    [Theory]
    [InlineData(5f, 0f, 0f, 3f, -2f)]
    [InlineData(12.5f, -7f, 4f, 0f, 0f)]
    [InlineData(0.5f, 1f, 1f, 1.2f, 0.9f)]
    public void WorldAndScreen_RoundTrip(float size, float camX, float camY, float x, float y)
    {
        var camera = MakeCamera(size, new Vector3(camX, camY, -10f));
        var screen = camera.WorldToScreenPoint(new Vector3(x, y, 0f));
        var back = camera.ScreenToWorldPoint(screen);
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
        Assert.Equal(0f, back.Z);
    }

    [Fact]
    public void WorldSprites_AreDrawnFarToNear()
    {
        MakeCamera(5f, Vector3.Zero);
        var names = new[] { "mid", "near", "far" };
        var depths = new[] { 0f, -2f, 3f };
        for (int i = 0; i < 3; i++)
        {
            var n = _host.App.CreateNode(names[i]);
            n.Transform.LocalPosition = new Vector3(i, 0f, depths[i]);
            // The red channel serves as a name tag: 0 is mid, 0.1 is near and 0.2 is far. Larger Z
            // is farther away, so the expected order is 0.2, 0, 0.1.
            n.AddComponent<SpriteRenderer>().Color = new Color(i / 10f, 0f, 0f);
        }
        _host.Step();
        var drawn = _host.Renderer.Calls.Where(c => c.Kind == DrawCallKind.Sprite).Select(c => c.Color.R).ToList();
        Assert.Equal(new[] { 0.2f, 0f, 0.1f }, drawn);
    }

    [Fact]
    public void WorldSprite_SizeAndTurnAreConvertedToScreen()
    {
        MakeCamera(5f, Vector3.Zero);
        var n = _host.App.CreateNode("tile");
        n.Transform.LocalRotation = 90f;
        n.AddComponent<SpriteRenderer>().Size = new Vector2(1f, 2f);
        _host.Step();
        var call = _host.Renderer.Calls.Single(c => c.Kind == DrawCallKind.Sprite);
        Assert.Equal(new Vector2(800f, 450f), call.Position);
        // The size is the unturned one: 1 by 2 units at 90 pixels each.
        Assert.Equal(90f, call.Rect.Width, 3);
        Assert.Equal(180f, call.Rect.Height, 3);
        // The sign flips because the screen's Y axis runs the other way.
        Assert.Equal(-90f, call.Rotation);
    }
}
