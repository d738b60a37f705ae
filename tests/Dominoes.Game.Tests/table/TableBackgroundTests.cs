/*
 * Checks that TableBackground stretches its sprite over the camera's view in wide, tall and
 * zoomed-out windows, and stays centred on the camera.
 */
using System.Numerics;
using Dominoes.Engine.Platform;
using Dominoes.Game.Table;

namespace Dominoes.Game.Tests.Table;

public class TableBackgroundTests
{
    [Theory]
    [InlineData(1280, 720, 5f)]
    [InlineData(720, 1280, 5f)]
    [InlineData(1280, 720, 14f)]
    public void TheFeltCoversTheCameraView_AndFollowsIt(int width, int height, float orthographicSize)
    {
        var table = new TableFixture();
        table.Host.ScreenSize = new Vector2(width, height);
        var felt = new Sprite("felt", 512, 256, new byte[512 * 256 * 4]);
        var background = table.App.CreateNode("Felt").AddComponent(new TableBackground { Sprite = felt, Color = new Color(0.2f, 0.5f, 0.3f) });
        table.Camera.OrthographicSize = orthographicSize;
        // Off the origin, so a background that ignored the camera's position would fail.
        table.Camera.Transform.LocalPosition = new Vector3(3f, -2f, -10f);

        table.Host.Step();

        var view = table.Camera.VisibleWorldRect;
        var renderer = background.Node.GetComponent<Dominoes.Engine.Rendering.SpriteRenderer>()!;
        // The sprite is scaled evenly, so the X scale serves both axes.
        var size = renderer.Size * background.Transform.LocalScale.X;
        // 512 by 256 pixels at 100 pixels to the unit.
        Assert.Equal(new Vector2(5.12f, 2.56f), renderer.Size);
        Assert.True(size.X >= view.Width - 1e-3f && size.Y >= view.Height - 1e-3f, $"{size} against {view}");
        // At least one axis must fit exactly; if both were larger than the view, a smaller scale
        // would still cover it.
        Assert.True(size.X <= view.Width + 1e-3f || size.Y <= view.Height + 1e-3f, "scaled no more than needed");
        Assert.Equal(new Vector3(3f, -2f, background.Depth), background.Transform.Position);
        Assert.Equal(background.Color, renderer.Color);
    }
}
