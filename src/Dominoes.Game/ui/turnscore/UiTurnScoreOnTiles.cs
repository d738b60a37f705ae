using System.Globalization;
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Rendering;
using Dominoes.Engine.Ui;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Table;
using Dominoes.Game.Ui.Helpers;
using DominoLogic;

namespace Dominoes.Game.Ui.TurnScore;

/// <summary>
/// While the human holds a selected tile in an All Fives game, shows at each open end that takes it the score
/// that playing it there would make. The labels are rebuilt when the tile changes and re-placed every frame, so
/// they stay on their ends while the camera glides or the window changes size. Ends on one tile (a fresh spinner)
/// each get a linker of their own.
/// </summary>
public sealed class UiTurnScoreOnTiles : Component
{
    private readonly List<(Node Label, TileConnector Tail)> _shown = new();
    private readonly HashSet<TileViewLinker> _taken = new();
    private Tile? _previewed;

    public UiSimplePool? SimplePool { get; set; }

    public Color ScoreableColor { get; set; } = Color.FromBytes(255, 214, 92);

    public Color NonScoreableColor { get; set; } = Color.FromBytes(235, 235, 228);

    public IReadOnlyList<(Node Label, TileConnector Tail)> Shown => _shown;

    protected override void Update()
    {
        var tile = PreviewedTile();
        if (!ReferenceEquals(tile, _previewed))
        {
            _previewed = tile;
            Rebuild(tile);
        }
        else
        {
            PlaceAll();
        }
    }

    private static Tile? PreviewedTile() =>
        ActorControllerRegistry.Required.MyPlayer is { } me && me.IsMyTurn() ? me.SelectedTileInHand : null;

    private void Rebuild(Tile? tile)
    {
        foreach (var (label, _) in _shown) SimplePool?.ReturnToPool(label);
        _shown.Clear();
        if (tile is null || SimplePool is null || GameController.Required.Mode is not GameModeAllFives mode) return;
        foreach (var branch in mode.Board.Branches)
        {
            var tail = branch.Tail;
            if (!tile.HasConnectorWithValue(tail.Value)) continue;
            int value = mode.PredictScoreIfPutTile(tail, tile);
            if (SimplePool.GetInstance(Node) is not { } label) continue;
            var text = label.GetComponentInChildren<Label>(includeInactive: true);
            if (text is not null)
            {
                text.Text = value.ToString(CultureInfo.InvariantCulture);
                text.Color = value > 0 && value % 5 == 0 ? ScoreableColor : NonScoreableColor;
            }
            _shown.Add((label, tail));
        }
        PlaceAll();
    }

    private void PlaceAll()
    {
        _taken.Clear();
        foreach (var (label, tail) in _shown) Place(label, tail);
    }

    private void Place(Node label, TileConnector tail)
    {
        var linker = TileViewRegistry.Required is var registry && registry.Contains(tail.Parent)
            ? LinkerFor(registry.Get(tail.Parent), tail.ConnectorIndex)
            : null;
        if (linker is not null) _taken.Add(linker);
        if (linker is null || App.MainCamera is not { } camera
            || !RectTransform.ScreenToLocalPoint(camera.WorldToScreenPoint(linker.Position), out var local))
        {
            label.SetActive(false);
            return;
        }
        label.SetActive(true);
        var rect = label.RectTransform!;
        var up = linker.Direction.LengthSquared() > 0f ? Vector2.Normalize(linker.Direction) : Vector2.UnitY;
        rect.LocalPosition = new Vector3(local + up * (rect.Rect.Height / 2f), 0f);
    }

    // The outward linker of the end, unless a label of this frame already stands there: at a fresh spinner every
    // end is on the one tile, and the outward choice gives them all the same linker. Another open linker of that
    // end then, else any other open one of the tile, so no two labels stand on each other.
    private TileViewLinker? LinkerFor(TileView view, int connectorIndex)
    {
        var outward = view.OutwardLinker(connectorIndex);
        if (outward is null || !_taken.Contains(outward)) return outward;
        return view.GetOpenLinkers(connectorIndex).FirstOrDefault(l => !_taken.Contains(l))
            ?? view.GetAllLinkers().FirstOrDefault(l => l.IsOpen && l.ConnectedTo is null && !_taken.Contains(l))
            ?? outward;
    }
}
