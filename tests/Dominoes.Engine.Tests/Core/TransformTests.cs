/*
 * Checks the node tree: how local position, rotation and scale combine into world values, and how
 * reparenting, sibling order and visibility behave. The tests create nodes directly on an
 * application given only a text measurer, with no host, and read results without stepping a frame.
 * AssertNear compares vectors with a tolerance, since rotations don't come out exact.
 */
using System.Numerics;
using Dominoes.Engine.Core;

namespace Dominoes.Engine.Tests.Core;

public class TransformTests
{
    private readonly Application _app = new(new Headless.HeadlessTextMeasurer());

    [Fact]
    public void WorldPosition_FollowsParentRotationScaleAndDepth()
    {
        var parent = _app.CreateNode("p");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 2f);
        parent.Transform.LocalRotation = 90f;
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = parent.CreateChild("c");
        child.Transform.LocalPosition = new Vector3(1f, 0f, -1f);

        // The child's (1, 0) is scaled by 2 to (2, 0), turned by 90 degrees to (0, 2), then moved
        // by (10, 0) to (10, 2). Depth adds up separately: 2 - 1 = 1.
        AssertNear(new Vector3(10f, 2f, 1f), child.Transform.Position);
        Assert.Equal(90f, child.Transform.Rotation, 3);
        AssertNear(new Vector3(0f, 1f, 0f), new Vector3(child.Transform.Right, 0f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_KeepsWorldPlacementOrLocalValues(bool keepWorld)
    {
        // This parent stays at its defaults, so the local values given to n below are its world
        // values too.
        var a = _app.CreateNode("a");
        var b = _app.CreateNode("b");
        b.Transform.LocalPosition = new Vector3(5f, 5f, 0f);
        b.Transform.LocalRotation = 30f;
        b.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var n = a.CreateChild("n");
        n.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        n.Transform.LocalRotation = 45f;

        n.SetParent(b, keepWorld);

        if (keepWorld)
        {
            // To stay in place under b, n needs local values that cancel b's: a rotation of 45 -
            // 30 = 15 and a scale of one half.
            AssertNear(new Vector3(1f, 2f, 0f), n.Transform.Position);
            Assert.Equal(45f, n.Transform.Rotation, 3);
            AssertNear(Vector3.One, n.Transform.LossyScale);
        }
        else
        {
            AssertNear(new Vector3(1f, 2f, 0f), n.Transform.LocalPosition);
            // With the local values kept, the new parent's turn is added: 30 + 45 = 75.
            Assert.Equal(75f, n.Transform.Rotation, 3);
        }
        Assert.Same(b, n.Parent);
        Assert.Empty(a.Children);
    }

    [Fact]
    public void SiblingOrder_CanBeChanged()
    {
        var p = _app.CreateNode("p");
        var x = p.CreateChild("x");
        var y = p.CreateChild("y");
        var z = p.CreateChild("z");

        z.SetAsFirstSibling();
        x.SetAsLastSibling();

        // The order goes from x, y, z to z, x, y and then to z, y, x.
        Assert.Equal(new[] { z, y, x }, p.Children);
        Assert.Equal(2, x.SiblingIndex);
    }

    [Fact]
    public void SetParent_RefusesACycle()
    {
        var a = _app.CreateNode("a");
        var b = a.CreateChild("b");
        // b already lies below a, so this move would close a loop with no root.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void HidingParent_HidesChildrenInHierarchy()
    {
        var a = _app.CreateNode("a");
        var b = a.CreateChild("b");
        a.SetActive(false);
        // A node's own flag doesn't change when its parent is hidden; only the combined state
        // does, which is why showing the parent again is enough to bring the child back.
        Assert.True(b.ActiveSelf);
        Assert.False(b.ActiveInHierarchy);
        a.SetActive(true);
        Assert.True(b.ActiveInHierarchy);
    }

    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
