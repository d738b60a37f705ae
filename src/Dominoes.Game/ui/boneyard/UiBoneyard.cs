using Dominoes.Engine.Core;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Ui.Hand;
using Dominoes.Game.Ui.Helpers;
using Dominoes.Game.Ui.Opponents;
using DominoLogic;

namespace Dominoes.Game.Ui.Boneyard;

/// <summary>
/// The boneyard panel: one face-down tile per undrawn tile in a grid, sliding in while a seat draws and out when it
/// is done. The seats decide when it opens, closes and what is drawn; the human draws by tapping a tile or dragging
/// it onto the drop zone, and only while the panel is open on the human's own turn with nothing to play.
/// </summary>
public sealed class UiBoneyard : Component, IMatchStart, IMatchLoad, IActorOpenBoneyard, IActorCloseBoneyard,
    IActorTakeTileFromBoneyard, IBoneyardTileArrive, IDrawSource
{
    public const string MissingTileError = "UiBoneyardTile isn't presented in UiBoneyard ";

    private readonly Dictionary<Tile, UiBoneyardTile> _tiles = new(ReferenceEqualityComparer.Instance);
    private readonly List<Node> _emptyCells = [];

    /// <summary>A draw by the human is under way: set when the rules take it, cleared when the tile has arrived.</summary>
    public bool Locked { get; private set; }

    public UiBoneyardDropZone? DropZone { get; set; }

    /// <summary>The dimming layer behind the panel.</summary>
    public Node? Curtain { get; set; }

    public required UiPanelSliding Sliding { get; init; }

    public required NodeTemplate Template { get; init; }

    public required NodeTemplate TemplateEmpty { get; init; }

    public required Node TilesGrid { get; init; }

    public int CellCount { get; set; } = 14;

    public bool IsOpened { get; private set; }

    public List<UiProxyHandTileList> ProxiHands { get; set; } = [];

    public UiMyHandTileList? PlayerHand { get; set; }

    public IReadOnlyCollection<UiBoneyardTile> Tiles => _tiles.Values;

    public int EmptyCellCount => _emptyCells.Count;

    protected override void Awake()
    {
        GameEventsDispatcher.Required.Subscribe(this);
        Sliding.OnSlideOutFinish.AddListener(OnSlideOutFinish);
    }

    // A scene taken down may destroy the dispatcher first.
    protected override void OnDestroy() => GameEventsDispatcher.Instance?.Unsubscribe(this);

    public void OnMatchStart()
    {
        Rebuild();
        Hide();
    }

    public void OnMatchLoad() => Rebuild();

    public void OnActorOpenBoneyard(ActorController actor) => Show();

    public void OnActorCloseBoneyard(ActorController actor) => Hide();

    public void OnBoneyardTileArrive() => Locked = false;

    public void Show()
    {
        IsOpened = true;
        bool humansTurn = Me?.IsMyTurn() ?? false;
        foreach (var element in _tiles.Values) element.OnPanelShow(humansTurn);
        DropZone?.Node.SetActive(humansTurn);
        Curtain?.SetActive(true);
        Sliding.SlideIn();
    }

    public void Hide()
    {
        if (!IsOpened) return;
        IsOpened = false;
        foreach (var element in _tiles.Values) element.OnPanelHide();
        DropZone?.Node.SetActive(false);
        Curtain?.SetActive(false);
        Sliding.SlideOut();
    }

    /// <summary>The human asks to draw this tile; ignored unless the human may draw it now.</summary>
    public void OnDropTile(Tile tile)
    {
        if (Locked || !CanHumanDraw(tile) || GameController.Required.Mode is not { } mode) return;
        // Set before the rules are asked: the tile's flight, and so its arrival, starts inside that call.
        Locked = true;
        try
        {
            mode.TakeTileFromBoneyard(tile);
        }
        catch (GameLogicException error)
        {
            Locked = false;
            Log.Error("Boneyard", $"The draw of {tile} was refused: {error.Message}");
        }
    }

    /// <summary>The first tile the human may draw now, in boneyard order; none when drawing is not allowed.</summary>
    public Tile? FirstDrawableTile()
    {
        if (Locked || GameController.Required.Mode is not { } mode) return null;
        foreach (var tile in mode.Boneyard)
            if (CanHumanDraw(tile)) return tile;
        return null;
    }

    public void OnActorTakeTileFromBoneyard(ActorController actor, Tile tile)
    {
        if (!_tiles.TryGetValue(tile, out var element))
        {
            Log.Error("Boneyard", MissingTileError + tile);
            return;
        }
        if (actor is PlayerController)
            element.MoveToPlayerHand(PlayerHand);
        else
            element.MoveToProxyHand(ProxiHands.FirstOrDefault(h => h.SeatType == actor.SeatType));
    }

    // Checked every frame too: the tiles stop answering as soon as a fitting tile has been drawn or the turn is over.
    protected override void Update()
    {
        if (!IsOpened) return;
        foreach (var element in _tiles.Values)
        {
            bool touchable = !element.IsLeftBoneyard && element.Tile is { } tile && CanHumanDraw(tile);
            if (element.IsTouchable != touchable) element.SetTouchable(touchable);
        }
    }

    private static PlayerController? Me => ActorControllerRegistry.Required.MyPlayer;

    private bool CanHumanDraw(Tile tile)
    {
        if (!IsOpened || Me is not { } me || GameController.Required.Mode is not { } mode) return false;
        return mode.IsMatchInProgress && !mode.IsTurnInProgress && me.IsMyTurn() && me.PlayableTilesInTurn.Count == 0
            && IsIn(mode.Boneyard, tile);
    }

    private static bool IsIn(List<Tile> tiles, Tile tile)
    {
        foreach (var held in tiles)
            if (ReferenceEquals(held, tile)) return true;
        return false;
    }

    private void Rebuild()
    {
        foreach (var element in _tiles.Values) Discard(element.Node);
        foreach (var cell in _emptyCells) Discard(cell);
        _tiles.Clear();
        _emptyCells.Clear();
        Locked = false;
        if (GameController.Required.Mode is not { } mode) return;
        foreach (var tile in mode.Boneyard)
        {
            var node = Template.Instantiate(App, TilesGrid);
            node.SetActive(true);
            var element = node.GetComponent<UiBoneyardTile>()!;
            element.ParentBoneyard = this;
            element.Drag.ParentBoneyard = this;
            element.SetTile(tile);
            element.SetTouchable(false);
            _tiles[tile] = element;
        }
        for (int i = mode.Boneyard.Count; i < CellCount; i++)
        {
            var cell = TemplateEmpty.Instantiate(App, TilesGrid);
            cell.SetActive(true);
            _emptyCells.Add(cell);
        }
    }

    // Hidden at once, so this frame's layout already leaves it out; destroyed at the end of the frame.
    private static void Discard(Node node)
    {
        node.SetActive(false);
        node.Destroy();
    }

    private void OnSlideOutFinish()
    {
        foreach (var element in _tiles.Values) element.OnPanelSlideFinish();
    }
}
