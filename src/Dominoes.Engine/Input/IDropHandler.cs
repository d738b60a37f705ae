namespace Dominoes.Engine.Input;

/// <summary>Receives a drag that ends over it; <see cref="PointerEventData.PointerDrag"/> is the dragged node.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
