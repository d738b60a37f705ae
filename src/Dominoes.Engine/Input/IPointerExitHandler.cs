namespace Dominoes.Engine.Input;

/// <summary>Receives the pointer event of the same name; it goes to the hit node or its nearest ancestor handling it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
