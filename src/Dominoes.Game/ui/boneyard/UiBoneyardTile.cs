using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ui.Hand;
using Dominoes.Game.Ui.Opponents;
using DominoLogic;

namespace Dominoes.Game.Ui.Boneyard;

/// <summary>One face-down tile of the boneyard panel. A tap or a drag onto the drop zone asks to draw it; once drawn
/// it flies to the drawer's hand and its cell stays empty until the next match.</summary>
public sealed class UiBoneyardTile : Component
{
    public Tile? Tile { get; private set; }

    public bool IsLeftBoneyard { get; set; }

    /// <summary>The picture that is dragged and flies.</summary>
    public required RectTransform Content { get; init; }

    public required Button SelectButton { get; init; }

    // Set by the boneyard as it places the tile: its template makes the tile before the boneyard exists.
    public UiBoneyard ParentBoneyard { get; set; } = null!;

    public required UiBoneyardTileDrag Drag { get; init; }

    public required UiBoneyardTileMoveToHand Mover { get; init; }

    public bool IsTouchable => SelectButton.Interactable && Drag.Enabled;

    protected override void Awake() => SelectButton.OnClick.AddListener(OnSelect);

    public void SetTile(Tile tile)
    {
        Tile = tile;
        Node.Name = tile.ToString();
    }

    public void OnSelect()
    {
        if (Tile is not null) ParentBoneyard.OnDropTile(Tile);
    }

    public void SetTouchable(bool touchable)
    {
        SelectButton.Interactable = touchable;
        Drag.Enabled = touchable;
    }

    public void OnPanelShow(bool isHumansTurn)
    {
        if (IsLeftBoneyard) Content.Node.SetActive(false);
        SetTouchable(!IsLeftBoneyard && isHumansTurn);
    }

    public void OnPanelHide() => SetTouchable(false);

    public void OnPanelSlideFinish()
    {
        if (Mover.IsMoving) Mover.ForceFinishMoving();
    }

    public void MoveToPlayerHand(UiMyHandTileList? hand) => LeaveFor(() => Mover.MoveToPlayerHand(hand));

    public void MoveToProxyHand(UiProxyHandTileList? hand) => LeaveFor(() => Mover.MoveToProxyHand(hand));

    private void LeaveFor(Action startFlight)
    {
        IsLeftBoneyard = true;
        SetTouchable(false);
        startFlight();
    }
}
