/*
 * Tests a pool that lends out UI nodes and takes them back, with a template that counts how many
 * nodes were really made. GetInstance puts a node under the requested parent and activates it.
 * Returning one node moves it under the pool, whereas returning all hides them where they are.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ui.Helpers;

namespace Dominoes.Game.Tests.Ui.Helpers;

public class UiSimplePoolTests
{
    private readonly HeadlessHost _host = new();
    private readonly UiSimplePool _pool;
    private readonly Node _left;
    private readonly Node _right;
    /// <summary>
    /// Counts template calls, so a reused node leaves it unchanged, and numbers the node names.
    /// </summary>
    private int _made;

    public UiSimplePoolTests()
    {
        var canvas = _host.App.CreateCanvas("c", new Vector2(1280f, 720f)).Node;
        _pool = canvas.CreateUiChild("pool").AddComponent<UiSimplePool>();
        _pool.Template = new NodeTemplate("Chip", (app, parent) => app.CreateUiNode("Chip" + _made++, parent));
        _left = canvas.CreateUiChild("left");
        _right = canvas.CreateUiChild("right");
    }

    [Fact]
    public void ReturnedElement_WaitsHiddenUnderThePool_AndIsHandedOutAgain()
    {
        var first = _pool.GetInstance(_left)!;
        Assert.Same(_left, first.Parent);
        Assert.True(first.ActiveSelf);

        _pool.ReturnToPool(first);
        Assert.Same(_pool.Node, first.Parent);
        Assert.False(first.ActiveSelf);
        Assert.Empty(_pool.InUse);

        var again = _pool.GetInstance(_right);
        Assert.Same(first, again);
        Assert.Same(_right, again!.Parent);
        Assert.True(again.ActiveSelf);
        Assert.Equal(1, _made);
    }

    [Fact]
    public void ReturnToPoolAll_HidesEverythingInPlace_ThenReusesBeforeMaking()
    {
        var a = _pool.GetInstance(_left)!;
        var b = _pool.GetInstance(_right)!;

        _pool.ReturnToPoolAll();

        Assert.False(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
        Assert.Same(_left, a.Parent);
        Assert.Same(_right, b.Parent);
        Assert.Empty(_pool.InUse);

        // Two nodes are waiting, so the third request has to make a new one. The waiting ones come
        // back in the order they were first lent, moved to the new parent.
        var handedOut = new[] { _pool.GetInstance(_left), _pool.GetInstance(_left), _pool.GetInstance(_left) };
        Assert.Equal(new[] { a, b }, handedOut.Take(2));
        Assert.Equal(3, _made);
        Assert.All(handedOut, n => Assert.Same(_left, n!.Parent));
    }

    [Fact]
    public void ElementDestroyedWithItsParent_IsNotHandedOutAgain()
    {
        var holder = _left.CreateUiChild("holder");
        var lent = _pool.GetInstance(holder)!;
        // Returning all leaves the node under its holder, so destroying the holder destroys a node
        // the pool still has waiting. The pool must pass over it and supply a live one.
        _pool.ReturnToPoolAll();
        holder.Destroy();
        _host.Step();

        var next = _pool.GetInstance(_right);

        Assert.NotSame(lent, next);
        Assert.False(next!.IsDestroyed);
    }
}
