namespace Dominoes.Engine.Ui;

// Pointer event handlers. An event goes to the hit node, or to its nearest ancestor that has a live component
// implementing the handler; every such component on that node receives it.

public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }

public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }

public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData eventData); }

public interface IPointerExitHandler { void OnPointerExit(PointerEventData eventData); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData eventData); }

public interface IDragHandler { void OnDrag(PointerEventData eventData); }

public interface IEndDragHandler { void OnEndDrag(PointerEventData eventData); }

/// <summary>Receives a drag that ends over it; <see cref="PointerEventData.PointerDrag"/> is the dragged node.</summary>
public interface IDropHandler { void OnDrop(PointerEventData eventData); }

public interface IScrollHandler { void OnScroll(PointerEventData eventData); }
