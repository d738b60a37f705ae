using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Input;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Boneyard;

/// <summary>
/// Dragging a boneyard tile towards the drop zone. The picture follows the pointer only after a short while, so
/// that a quick tap that wobbles does not lift it; a drop anywhere but the drop zone lets it glide home.
/// </summary>
public sealed class UiBoneyardTileDrag : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private float _dragTime;
    private bool _dragging;

    public required RectTransform Content { get; init; }

    public required CanvasGroup ContentCanvasGroup { get; init; }

    /// <summary>What carries the picture while it is dragged.</summary>
    public required RectTransform CanvasTransform { get; init; }

    public float ResetMoveDamp { get; set; } = 10f;

    public float DragThresholdTime { get; set; } = 0.075f;

    // Set by the boneyard as it places the tile: its template makes the tile before the boneyard exists.
    public UiBoneyard ParentBoneyard { get; set; } = null!;

    public bool IsDragging => _dragging;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (ParentBoneyard.Locked) return;
        BoneyardPicture.Lift(Content, CanvasTransform);
        ContentCanvasGroup.BlocksPointer = false;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging) return;
        var world = RectTransform.ScreenToWorld(App, eventData.Position);
        if (!CanvasTransform.TryInverseTransformPoint(world, out _)) return;
        _dragTime += App.Clock.DeltaTime;
        if (_dragTime > DragThresholdTime) Content.Position = new Vector3(world, Content.Position.Z);
    }

    public void OnEndDrag(PointerEventData eventData) => EndDrag();

    private void EndDrag()
    {
        if (!_dragging) return;
        Content.Node.SetParent(Node, keepWorldPlacement: true);
        ContentCanvasGroup.BlocksPointer = true;
        _dragging = false;
        _dragTime = 0f;
    }

    protected override void Update()
    {
        if (_dragging || Content.Node.Parent != Node) return;
        var away = Content.AnchoredPosition;
        if (away.Length() <= 0.001f)
        {
            if (away != Vector2.Zero) BoneyardPicture.Settle(Content);
            return;
        }
        float t = Math.Clamp(ResetMoveDamp * App.Clock.DeltaTime, 0f, 1f);
        Content.AnchoredPosition = Vector2.Lerp(away, Vector2.Zero, t);
        App.KeepAwake();
    }

    protected override void OnDisable() => EndDrag();
}
