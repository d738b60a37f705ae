/*
 * Tests a list that keeps one view per item, making views from a template when it runs short and
 * hiding the surplus when items go away. NameList and NameView are the smallest types that can
 * exercise it: the view records the last item it was given and how often it was given one.
 * OnUpdate fills the whole list at once, while GetRange hands out views lazily, which makes it
 * matter how far the caller walks.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ui.Helpers;

namespace Dominoes.Game.Tests.Ui.Helpers;

public class UiViewListTests
{
    private readonly HeadlessHost _host = new();
    private readonly NameList _list;

    public UiViewListTests()
    {
        var canvas = _host.App.CreateCanvas("c", new Vector2(1280f, 720f));
        _list = canvas.Node.CreateUiChild("list").AddComponent<NameList>();
        _list.Template = NameView.Template;
    }

    [Fact]
    public void ShrinkingList_ClearsAndHidesTheRest_AndGrowingReusesThemInOrder()
    {
        var added = new List<NameView>();
        // The callback runs for newly made views, not for reused ones. Eight are made here and one
        // more for the nine names below, so added ends with 9 entries.
        _list.OnUpdate(Names(8), added.Add);
        var firstEight = _list.Views.ToList();

        _list.OnUpdate(Names(5));

        // Views keeps the hidden surplus, while ActualViews holds the five in use.
        Assert.Equal(8, _list.Views.Count);
        Assert.Equal(Names(5), _list.ActualViews.Select(v => v.Shown));
        Assert.All(_list.Views.Take(5), v => Assert.True(v.Node.ActiveSelf));
        Assert.All(_list.Views.Skip(5), v =>
        {
            Assert.False(v.Node.ActiveSelf);
            // A view taken out of use is also given null, so it does not hold on to its old item.
            Assert.Null(v.Shown);
        });

        _list.OnUpdate(Names(9), added.Add);

        Assert.Equal(firstEight, _list.Views.Take(8));
        Assert.Equal(9, added.Count);
        Assert.Same(_list.Views[8], added[8]);
        Assert.Equal(Names(9), _list.ActualViews.Select(v => v.Shown));
        Assert.All(_list.Views, v => Assert.True(v.Node.ActiveSelf));
        // The node order must match the view order, since siblings are laid out and drawn by their
        // place among the children.
        Assert.Equal(_list.Views.Select(v => v.Node), _list.Node.Children);
    }

    [Fact]
    public void NullItem_ShowsNothingButKeepsItsPlace()
    {
        // A null item still occupies a place: its view stays active and receives null once, unlike
        // a surplus view, which is hidden.
        _list.OnUpdate(["a", null, "c"]);

        var views = _list.ActualViews.ToList();
        Assert.Equal(3, views.Count);
        Assert.True(views[1].Node.ActiveSelf);
        Assert.Equal(new string?[] { "a", null, "c" }, views.Select(v => v.Shown));
        Assert.Equal(1, views[1].Calls);
    }

    [Fact]
    public void GetRange_HidesTheRestOnlyOnceWalkedToTheEnd()
    {
        _list.OnUpdate(Names(4));

        // The surplus is hidden by the MoveNext that returns false. A caller that leaves the loop
        // early therefore leaves old views showing.
        using (var walk = _list.GetRange(2).GetEnumerator())
        {
            Assert.True(walk.MoveNext());
            Assert.True(walk.MoveNext());
            Assert.True(_list.Views[3].Node.ActiveSelf);
            Assert.False(walk.MoveNext());
        }
        Assert.False(_list.Views[2].Node.ActiveSelf);
        Assert.False(_list.Views[3].Node.ActiveSelf);
    }

    [Fact]
    public void TemplateWithoutTheView_LogsAndYieldsNothing()
    {
        _list.Template = new NodeTemplate("Bare", (app, parent) => app.CreateUiNode("Bare", parent));

        var views = _list.GetRange(3).ToList();

        Assert.Empty(views);
        Assert.True(_host.Log.Contains(LogLevel.Error, "There is no view of NameView type."));
    }

    [Fact]
    public void PlaceholdersLeftByTheBuilder_AreDestroyed_OtherChildrenStay()
    {
        // Made straight from the template, so the list does not know this view. The first update
        // removes it because it carries a NameView; the header has none and stays.
        var placeholder = NameView.Template.Instantiate(_host.App, _list.Node);
        var header = _list.Node.CreateUiChild("header");
        _host.Step();

        _list.OnUpdate(Names(2));
        _host.Step();

        Assert.True(placeholder.IsDestroyed);
        Assert.False(header.IsDestroyed);
        Assert.Equal(2, _list.Views.Count);
        Assert.All(_list.Views, v => Assert.False(v.Node.IsDestroyed));
    }

    private static string?[] Names(int count) => Enumerable.Range(0, count).Select(i => (string?)("item" + i)).ToArray();

    /// <summary>
    /// A component needs a closed type to be added to a node, so this fixes the generic list's view
    /// and item types.
    /// </summary>
    public sealed class NameList : UiViewList<NameView, string>
    {
    }

    public sealed class NameView : Component, ISetData<string>
    {
        public static readonly NodeTemplate Template = new("Name", (app, parent) =>
        {
            var node = app.CreateUiNode("Name", parent);
            node.AddComponent<NameView>();
            return node;
        });

        /// <summary>
        /// Starts with a marker text, so a view that was never filled can be told from one that was
        /// given null.
        /// </summary>
        public string? Shown { get; private set; } = "unset";

        public int Calls { get; private set; }

        public void SetData(string? item)
        {
            Shown = item;
            Calls++;
        }
    }
}
