using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Input;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Hand;

/// <summary>
/// Dragging one tile of the strip. A drag that stays inside the strip scrolls it; once the pointer leaves the
/// strip the tile's picture leaves with it and follows the pointer over the table, letting the pointer through so
/// that the table receives the drop. A drag that did not end in a play glides back into its place.
/// </summary>
public sealed class UiMyHandTileDrag : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    // Set just after: the tile is made with this drag as one of its parts.
    public UiMyHandTile Element { get; set; } = null!;

    /// <summary>The picture that is dragged; a child of this node while at home.</summary>
    public required RectTransform Content { get; init; }

    public required CanvasGroup ContentCanvasGroup { get; init; }

    /// <summary>What carries the picture while it is out of the strip.</summary>
    public required RectTransform CanvasTransform { get; init; }

    public required ScrollRect ScrollRect { get; init; }

    public float ResetPositionDamp { get; set; } = 5f;

    public bool IsDraggingOut { get; private set; }

    public bool IsReturning { get; private set; }

    public void OnBeginDrag(PointerEventData eventData)
    {
        Element.OnSelect();
        if (IsReturning) OnSetNewTile();
        IsDraggingOut = false;
        ScrollRect.OnBeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDraggingOut)
        {
            var viewport = ScrollRect.Viewport ?? ScrollRect.RectTransform;
            if (viewport.ContainsScreenPoint(eventData.Position))
            {
                ScrollRect.OnDrag(eventData);
                return;
            }
            TakeOut();
            ScrollRect.OnEndDrag(eventData);
        }
        FollowPointer(eventData.Position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!IsDraggingOut)
        {
            ScrollRect.OnEndDrag(eventData);
            return;
        }
        IsDraggingOut = false;
        IsReturning = true;
    }

    /// <summary>Puts the picture back into its place at once.</summary>
    public void OnSetNewTile()
    {
        Content.Node.SetParent(Node, keepWorldPlacement: false);
        Content.Stretch();
        Content.LocalScale = Vector3.One;
        IsDraggingOut = false;
        IsReturning = false;
    }

    protected override void Update()
    {
        if (IsReturning) GlideBack();
        ContentCanvasGroup.BlocksPointer = !IsDraggingOut;
    }

    protected override void OnDisable() => OnSetNewTile();

    private void TakeOut()
    {
        var size = Content.Rect.Size;
        Content.Node.SetParent(CanvasTransform.Node, keepWorldPlacement: true);
        Content.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        Content.SizeDelta = size;
        Content.Node.SetAsLastSibling();
        IsDraggingOut = true;
        ContentCanvasGroup.BlocksPointer = false;
    }

    private void FollowPointer(Vector2 screenPoint)
    {
        var world = RectTransform.ScreenToWorld(App, screenPoint);
        if (!CanvasTransform.TryInverseTransformPoint(world, out _)) return;
        Content.Position = new Vector3(world, Content.Position.Z);
    }

    private void GlideBack()
    {
        var home = RectTransform.WorldCenter;
        var current = Content.WorldCenter;
        float t = Math.Clamp(ResetPositionDamp * App.Clock.DeltaTime, 0f, 1f);
        var next = Vector2.Lerp(current, home, t);
        if (Vector2.Distance(next, home) < 0.001f)
        {
            OnSetNewTile();
            return;
        }
        Content.Position = new Vector3(Content.Position.X + next.X - current.X, Content.Position.Y + next.Y - current.Y, Content.Position.Z);
        App.KeepAwake();
    }
}
