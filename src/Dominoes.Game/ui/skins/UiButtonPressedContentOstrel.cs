using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Input;

namespace Dominoes.Game.Ui.Skins;

/// <summary>
/// The newer design's press effect: a button's content sinks by <see cref="PressedOffset"/> while pressed, rises
/// when the pointer slides off and sinks again when it comes back still pressed.
/// </summary>
public sealed class UiButtonPressedContentOstrel : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Vector2 _rest;

    public RectTransform? Content { get; set; }

    public Vector2 PressedOffset { get; set; } = new(0f, -4f);

    public bool IsPressed { get; private set; }

    protected override void Start()
    {
        if (Content is not null) _rest = Content.AnchoredPosition;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        IsPressed = true;
        Place(pressed: true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        Place(pressed: false);
    }

    public void OnPointerExit(PointerEventData eventData) => Place(pressed: false);

    public void OnPointerEnter(PointerEventData eventData) => Place(IsPressed);

    private void Place(bool pressed)
    {
        if (Content is not null) Content.AnchoredPosition = pressed ? _rest + PressedOffset : _rest;
    }
}
