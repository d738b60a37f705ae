using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Ui.Helpers;
using DominoLogic;

namespace Dominoes.Game.Ui.Hand;

/// <summary>
/// The human's tiles face up along the bottom of the screen, in hand order. The strip scrolls only when the
/// tiles are wider than its visible part, and jumps to its right end, where drawn tiles appear, on each refresh.
/// Sits on the scroll content, whose children are the tile elements.
/// </summary>
public sealed class UiMyHandTileList : UiViewList<UiMyHandTile, Tile>, IMatchStart, IMatchLoad, IActorTakeTileFromHand,
    IBoneyardTileArrive
{
    public required ScrollRect MyScrollRect { get; init; }

    /// <summary>The screen canvas the strip lies on.</summary>
    public required Canvas Canvas { get; init; }

    /// <summary>The panel behind the strip; kept a little wider than the visible strip.</summary>
    public RectTransform? Backdrop { get; set; }

    /// <summary>Room kept free at each side of the screen; a narrower hand shows its tiles centred.</summary>
    public float SideMargin { get; set; } = 110f;

    /// <summary>The widest the room between the side margins may be, as the screen's pieces stop at that width.</summary>
    public float MaxStripWidth { get; set; } = float.MaxValue;

    protected override void Awake() => GameEventsDispatcher.Required.Subscribe(this);

    // A scene taken down may destroy the dispatcher first.
    protected override void OnDestroy() => GameEventsDispatcher.Instance?.Unsubscribe(this);

    public void OnMatchStart() => Refresh();

    public void OnMatchLoad() => Refresh();

    public void OnActorTakeTileFromHand(ActorController actor, Tile tile) => Refresh();

    public void OnBoneyardTileArrive() => Refresh();

    public void Refresh()
    {
        if (ActorControllerRegistry.Required.MyPlayer is not { } me) return;
        OnUpdate(me.PlayerReference.Hand);
        Node.GetComponent<LayoutGroup>()?.RequestRebuild();
        // Scrolling is decided against the strip's visible width, so that no tile is ever out of reach.
        FitViewport();
        FocusLastElement();
    }

    protected override void LateUpdate() => FitViewport();

    public void FocusLastElement() => MyScrollRect.HorizontalNormalizedPosition = 1f;

    /// <summary>Where the tile's element is on screen; the strip's own centre when no element shows it.</summary>
    public Vector2 GetScreenPositionFor(Tile tile)
    {
        foreach (var view in ActualViews)
            if (ReferenceEquals(view.Tile, tile))
                return view.TileIcon.RectTransform.ScreenRect.Center;
        return RectTransform.ScreenRect.Center;
    }

    /// <summary>Scrolls just enough to show the tile's element whole.</summary>
    public void ScrollIntoView(Tile tile)
    {
        var viewport = (MyScrollRect.Viewport ?? MyScrollRect.RectTransform).ScreenRect;
        foreach (var view in ActualViews)
        {
            if (!ReferenceEquals(view.Tile, tile)) continue;
            var rect = view.RectTransform.ScreenRect;
            float scale = MathF.Max(Canvas.ScaleFactor, 1e-4f);
            if (rect.X < viewport.X) MyScrollRect.ScrollBy((viewport.X - rect.X) / scale);
            else if (rect.XMax > viewport.XMax) MyScrollRect.ScrollBy((viewport.XMax - rect.XMax) / scale);
            return;
        }
    }

    // The visible strip is as wide as the hand, up to the screen less its margins.
    private void FitViewport()
    {
        var viewport = MyScrollRect.Viewport ?? MyScrollRect.RectTransform;
        float widest = MathF.Max(0f, MathF.Min(Canvas.RectTransform.Rect.Width, MaxStripWidth) - 2f * SideMargin);
        float width = MathF.Min(ContentWidth, widest);
        if (MathF.Abs(viewport.Size.X - width) > 0.01f) viewport.Size = new Vector2(width, viewport.Size.Y);
        if (Backdrop is not null) Backdrop.Size = new Vector2(width > 0f ? width + 2f * BackdropPadding : 0f, Backdrop.Size.Y);
        MyScrollRect.Enabled = ContentWidth > VisibleWidth + 0.5f;
    }

    private const float BackdropPadding = 10f;

    private float ContentWidth => RectTransform.Rect.Width * RectTransform.LocalScale.X;

    private float VisibleWidth => (MyScrollRect.Viewport ?? MyScrollRect.RectTransform).Rect.Width;
}
