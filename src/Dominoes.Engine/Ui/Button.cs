using Dominoes.Engine.Input;

namespace Dominoes.Engine.Ui;

/// <summary>Calls its click listeners when pressed and released over it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData) => Click();

    public override void Submit() => Click();

    /// <summary>A click from code: the same rules as a pointer click.</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick.Invoke(App);
    }
}
