using Dominoes.Engine.Instances;
using DominoLogic;

namespace Dominoes.Game.Table;

/// <summary>
/// One tile view per tile of the match. Views are kept across matches: <see cref="Clear"/> hides them in a pool
/// and the next match takes them from there before any new one is made. Depth gives the drawing order.
/// </summary>
public sealed class TileViewRegistry : SingleInstanceRegistry<TileViewRegistry, Tile, TileView>
{
    private readonly List<TileView> _pool = new();

    public float StackGap { get; set; } = 1f;

    public int PooledCount => _pool.Count;

    /// <summary>Where tile views read the human's selection for their highlight; set by whoever owns the human seat.</summary>
    public ISelectedTileSource? SelectedTileSource { get; set; }

    public void PutOnTop(Tile tile) => PutOnTop(Get(tile));

    public void PutOnTop(TileView view)
    {
        var all = GetAll();
        view.PutOnStackPosition(StackGap * (all.Count - 1));
        int i = 0;
        foreach (var other in all)
            if (other != view) other.PutOnStackPosition(StackGap * i++);
    }

    public override void Clear()
    {
        _pool.Clear();
        foreach (var view in GetAll())
        {
            view.Node.SetActive(false);
            _pool.Add(view);
        }
        base.Clear();
    }

    protected override TileView Create(Tile tile)
    {
        int before = Count;
        var view = _pool.Count > 0 ? Reuse(tile) : NewView(tile);
        view.Node.SetParent(Node);
        view.PutOnStackPosition(StackGap * before);
        return view;
    }

    private TileView Reuse(Tile tile)
    {
        var view = _pool[0];
        _pool.RemoveAt(0);
        view.ChangeTile(tile);
        view.Motion.ResetVisual();
        view.Transform.Rotation = 0f;
        view.Transform.Position = TileViewFactory.Required.TileInitialPosition;
        view.Node.SetActive(true);
        return view;
    }

    private static TileView NewView(Tile tile)
    {
        return TileViewFactory.Required.CreateTileView(tile);
    }
}
