/*
 * Keeps one hand tile's look and input in step with the human's seat by polling: RefreshState runs
 * on enable, on each Update and after SetData brings a different tile. Taps and starting drags
 * both go through OnSelect, which only tells the seat; the tint follows at the next refresh.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Table;
using Dominoes.Game.Ui.Helpers;
using DominoLogic;

namespace Dominoes.Game.Ui.Hand;

/// <summary>
/// One tile of the human's strip. While the tile may be played it stands raised, answers a tap (select) and can
/// be dragged; otherwise it lies flat and ignores the pointer. The selected tile is tinted.
/// </summary>
public sealed class UiMyHandTile : Component, ISetData<Tile>
{
    public static readonly Vector2 RaisedOffset = new(0f, 40f);

    public Tile? Tile { get; private set; }

    public required Image TileIcon { get; init; }

    public required Button SelectorButton { get; init; }

    public Color SelectedColor { get; set; } = new(0f, 1f, 0f);

    public required UiMyHandTileDrag Drag { get; init; }

    public bool IsPlayable { get; private set; }

    private static PlayerController? Me => ActorControllerRegistry.Required.MyPlayer;

    protected override void Awake() => SelectorButton.OnClick.AddListener(OnSelect);

    protected override void OnEnable() => RefreshState();

    protected override void Update() => RefreshState();

    public void SetData(Tile? tile)
    {
        // Compared by reference, so handing over the same tile again does not cut short a drag or
        // glide.
        if (ReferenceEquals(tile, Tile)) return;
        Tile = tile;
        if (tile is not null)
        {
            TileIcon.Sprite = UiTileSpritesContainer.Required.Get(tile);
            Node.Name = tile.ToString();
        }
        // The picture may be out over the table or gliding; it snaps home so the new tile starts
        // in place.
        Drag.OnSetNewTile();
        RefreshState();
    }

    public void OnSelect()
    {
        // Playability is not checked here; the keyboard filters by IsPlayable before calling.
        if (Tile is not null) Me?.SelectTile(Tile);
    }

    public void RefreshState()
    {
        var me = Me;
        IsPlayable = Tile is not null && me is not null && me.IsMyTurn() && me.PlayableTilesInTurn.Contains(Tile);
        Drag.Enabled = IsPlayable;
        SelectorButton.Interactable = IsPlayable;
        SelectorButton.RectTransform.AnchoredPosition = IsPlayable ? RaisedOffset : Vector2.Zero;
        // IsPlayable implies a non-null seat, hence the `!`; a selected tile that is unplayable
        // shows white.
        TileIcon.Color = IsPlayable && ReferenceEquals(me!.SelectedTileInHand, Tile) ? SelectedColor : Color.White;
    }
}
