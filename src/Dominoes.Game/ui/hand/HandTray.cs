using System.Numerics;
using DominoLogic;
using Dominoes.Engine;
using Dominoes.Engine.Ui;
using Dominoes.Game.Art;
using Dominoes.Game.Match;

namespace Dominoes.Game.Ui.Hand;

/// <summary>
/// The human's tiles along the bottom edge. A click on a playable tile picks it up; when only one open
/// end takes it, it is played at once, otherwise a click on the table near an end plays it there.
/// Tiles that cannot be played now are dimmed.
/// </summary>
public sealed class HandTray : Component, IMatchStart, IMatchLoad, INextTurn, IActorTakeTileFromHand,
    IActorTakeTileFromBoneyard, IMatchFinished, IGameFinished
{
    private static readonly Vector2 TileSize = new(54f, 104f);
    private const float Gap = 10f;
    private const float LiftOnSelect = 18f;

    private readonly List<(Tile Tile, Image Image)> _slots = [];
    private IReadOnlyList<Tile>? _shownPlayable;
    private Tile? _shownSelected;

    public DominoArt Art { get; set; } = null!;

    protected override void Awake() => GameEventsDispatcher.Instance?.Subscribe(this);

    protected override void OnDestroy() => GameEventsDispatcher.Instance?.Unsubscribe(this);

    public void OnMatchStart() => Rebuild();

    public void OnMatchLoad() => Rebuild();

    public void OnNextTurn(ActorController? prevActor, ActorController nextActor) => Refresh();

    public void OnActorTakeTileFromHand(ActorController actor, Tile tile) => Rebuild();

    public void OnActorTakeTileFromBoneyard(ActorController actor, Tile tile) => Rebuild();

    public void OnMatchFinished(int betterTeam) => Refresh();

    public void OnGameFinished(int winningTeam, GameFinishedReason reason) => Refresh();

    /// <summary>The table was clicked at a world point: play the picked-up tile on the end nearest to it.</summary>
    public void OnTableClicked(Vector2 worldPoint)
    {
        if (Me is not { SelectedTileInHand: { } tile } me || !me.PlayableTilesInTurn.Contains(tile)) return;
        var tail = GameController.Instance?.GetClosestBranchTailFor(worldPoint, tile);
        if (tail is not null) Play(me, tail, tile);
    }

    private static PlayerController? Me => ActorControllerRegistry.Instance?.MyPlayer;

    // The seat works out what may be played on its own timing (after a scoring pause, after each draw),
    // without an event of its own: follow it here.
    protected override void Update()
    {
        if (Me is not { } me) return;
        if (!ReferenceEquals(me.PlayableTilesInTurn, _shownPlayable) || !ReferenceEquals(me.SelectedTileInHand, _shownSelected))
            Refresh();
    }

    private void Rebuild()
    {
        foreach (var (_, image) in _slots) image.Node.Destroy();
        _slots.Clear();
        if (Me is not { } me) return;
        var hand = me.PlayerReference.Hand;
        float width = hand.Count * TileSize.X + (hand.Count - 1) * Gap;
        for (int i = 0; i < hand.Count; i++)
        {
            var tile = hand[i];
            var node = Node.CreateUiChild("Hand " + tile);
            node.RectTransform!.SizeDelta = TileSize;
            node.RectTransform.AnchoredPosition = new Vector2(-width / 2f + TileSize.X / 2f + i * (TileSize.X + Gap), 0f);
            var image = node.AddComponent<Image>();
            image.Sprite = Art.TileFace(tile.GetConnector(0).Value, tile.GetConnector(1).Value);
            node.AddComponent<Button>().OnClick.AddListener(() => OnTileClicked(tile));
            _slots.Add((tile, image));
        }
        Refresh();
    }

    private void Refresh()
    {
        var me = Me;
        _shownPlayable = me?.PlayableTilesInTurn;
        _shownSelected = me?.SelectedTileInHand;
        foreach (var (tile, image) in _slots)
        {
            bool playable = me is not null && me.PlayableTilesInTurn.Contains(tile);
            bool selected = me is not null && ReferenceEquals(me.SelectedTileInHand, tile);
            image.Color = playable ? Color.White : new Color(0.62f, 0.62f, 0.6f);
            var position = image.RectTransform.AnchoredPosition;
            image.RectTransform.AnchoredPosition = new Vector2(position.X, selected ? LiftOnSelect : 0f);
        }
    }

    private void OnTileClicked(Tile tile)
    {
        if (Me is not { } me || !me.IsMyTurn() || !me.PlayableTilesInTurn.Contains(tile)) return;
        me.SelectTile(tile);
        var board = me.Context.Mode.Board;
        var fitting = board.IsBoardEmpty()
            ? []
            : board.GetTailConnectors().Where(t => tile.HasConnectorWithValue(t.Value)).ToList();
        // One place only (or an empty board): no need to ask where.
        if (fitting.Count <= 1 || fitting.All(t => t.Value == fitting[0].Value && ReferenceEquals(t.Parent, fitting[0].Parent)))
            Play(me, fitting.FirstOrDefault(), tile);
        else
            Refresh();
    }

    private static void Play(PlayerController me, TileConnector? tail, Tile tile) => me.PlayTurn(tail, tile);

    /// <summary>Where a tile of the hand is shown, in screen pixels; false when it is not in the tray.</summary>
    public bool TryGetTileScreenPosition(Tile tile, out Vector2 screenPosition)
    {
        foreach (var (slotTile, image) in _slots)
        {
            if (!ReferenceEquals(slotTile, tile)) continue;
            screenPosition = image.RectTransform.ScreenRect.Center;
            return true;
        }
        screenPosition = default;
        return false;
    }
}
