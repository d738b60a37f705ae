using Dominoes.Engine.Core;
using Dominoes.Engine.Input;

namespace Dominoes.Game.Ui.Boneyard;

/// <summary>Where a boneyard tile is dragged to draw it: over the human's hand.</summary>
public sealed class UiBoneyardDropZone : Component, IDropHandler
{
    public required UiBoneyard ParentBoneyard { get; init; }

    public void OnDrop(PointerEventData eventData)
    {
        if (eventData.PointerDrag?.GetComponentInParent<UiBoneyardTile>() is { Tile: { } tile }) ParentBoneyard.OnDropTile(tile);
    }
}
