using Dominoes.Engine.Core;
using Dominoes.Engine.Input;

namespace Dominoes.Game.Ui.Hand;

/// <summary>
/// Beside the tile's button, which ignores a click while the tile cannot be played: then this answers it instead,
/// so the click is never lost without a word.
/// </summary>
public sealed class UiMyHandTileRefusal : Component, IPointerClickHandler
{
    public required UiMyHandTile Element { get; init; }

    public UiHandRefusal? Refusal { get; set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!Element.IsPlayable) Refusal?.Refuse(Element);
    }
}
