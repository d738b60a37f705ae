/*
 * Builds the touch surface, the backdrop, the scrolling strip and the refusal tip for a hand
 * played by a person; GameScene skips it in autoplay. Build creates them from back to front and
 * returns the tile list, which the boneyard and the keyboard also use. No tile is made here: the
 * list gets a template that calls BuildTile with the shared canvas, scroll rect and refusal. The
 * refusal component sits on the list's node, where GameScene looks it up.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ui.Hand;
using Dominoes.Game.Ui.Helpers;

namespace Dominoes.Game.Scenes;

/// <summary>
/// The human's side of the game screen: the touch surface over the table and the strip of the hand along the
/// bottom edge, its tiles large enough to read at a glance.
/// </summary>
public static class HandStripBuilder
{
    /// <summary>
    /// These measures reach beyond the strip: GameScene caps the table's tiles by this width, and
    /// OpponentRowsBuilder reserves the bottom room from the height and the bottom margin.
    /// </summary>
    public static readonly Vector2 TileSize = new(68f, 132f);
    public const float TileSpacing = 8f;
    public const float BottomMargin = 6f;
    /// <summary>
    /// GameScene finds the backdrop by this name to pass it to the boneyard.
    /// </summary>
    public const string BackdropName = "HandBackdrop";
    public const string TipSlotName = "HandTipSlot";
    public static readonly Vector2 TipSize = new(220f, 64f);

    /// <summary>A warm tint, soft enough that the pips read as on any other tile.</summary>
    public static readonly Color SelectedTint = new(1f, 0.94f, 0.74f);

    /// <summary>Room kept at each side of the strip for the plate and marker at the left and the Hint button at the right.</summary>
    public static float SideMargin => GameHudBuilder.EdgeMargin + GameHudBuilder.TurnMarkerSize.X + 12f;

    public static UiMyHandTileList Build(Node hud, Canvas canvas)
    {
        // Created before the backdrop and the strip, so it lies beneath them. Its clear image
        // shows nothing but gives the surface an area for the pointer.
        var surface = hud.CreateUiChild("GameBoard");
        surface.RectTransform!.Stretch(); // the whole window, whatever its shape
        surface.AddComponent<Image>().Color = Color.Clear;

        // The extra height is headroom for a raised tile, which the viewport's mask would
        // otherwise cut off.
        float elementHeight = TileSize.Y + UiMyHandTile.RaisedOffset.Y;
        // Reaches one spacing past the resting tiles above and below: 132 + 16 = 148 high from -2,
        // so it spans -2 to 146 around tiles that span 6 to 138.
        var backdrop = BottomBox(hud, BackdropName, TileSize.Y + 2f * TileSpacing, BottomMargin - TileSpacing);
        var image = backdrop.AddComponent<Image>();
        image.Color = UiKit.PanelShade;
        image.CornerRadius = 14f;
        image.RaycastTarget = false;

        var viewport = BottomBox(hud, "HandStrip", elementHeight, BottomMargin);
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollRect>();

        var content = viewport.CreateUiChild("Tiles");
        var contentRect = content.RectTransform!;
        // Pinned to the viewport's left edge and stretched over its height; the width comes from
        // the layout group, which fits it to the tiles.
        contentRect.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        contentRect.Pivot = Vector2.Zero;
        contentRect.SizeDelta = Vector2.Zero;
        content.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = TileSpacing,
            FitWidthToContent = true,
            ChildAlignment = TextAnchor.LowerLeft,
        });
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = contentRect;
        // Must exist before the list, since the template hands it to each tile. Its Tip is filled
        // in further down.
        var refusal = content.AddComponent<UiHandRefusal>();
        var list = content.AddComponent(new UiMyHandTileList
        {
            MyScrollRect = scroll,
            Canvas = canvas,
            Backdrop = backdrop.RectTransform,
            SideMargin = SideMargin,
            MaxStripWidth = GameHudBuilder.FrameMaxWidth,
            Template = new NodeTemplate("HandTile", (app, parent) => BuildTile(parent!, canvas.RectTransform, scroll, elementHeight, refusal)),
        });
        content.AddComponent(new UiMyHandTileScaler { Viewport = viewport.RectTransform!, Content = contentRect });
        refusal.Tip = BuildTip(hud);
        surface.AddComponent(new UiGameBoard { MyTileList = list });
        return list;
    }

    /// <summary>
    /// Both anchors are the bottom centre, so SizeDelta is the box's real size. The width starts at
    /// zero and is not set here; the list receives the boxes together with the side margin and the
    /// greatest width.
    /// </summary>
    private static Node BottomBox(Node hud, string name, float height, float bottom)
    {
        var node = hud.CreateUiChild(name);
        var rect = node.RectTransform!;
        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, height);
        rect.AnchoredPosition = new Vector2(0f, bottom);
        return node;
    }

    // The tip sits in the lower right corner above the Hint button, beside the hand and clear of the table.
    private static UiHandTip BuildTip(Node hud)
    {
        // The 58 units clear the Hint button, which is 50 high, and leave a gap of 8 as long as
        // both builders use the same edge margin.
        var slot = GameHudBuilder.Anchored(hud, TipSlotName, new Vector2(1f, 0f),
            new Vector2(-GameHudBuilder.EdgeMargin, GameHudBuilder.EdgeMargin + 58f), TipSize);
        var content = slot.CreateUiChild("HandTip");
        content.RectTransform!.Stretch();
        GameHudBuilder.AddPanel(content, UiKit.Ivory, 14f);
        var text = UiKit.Text(content, "Text", "", Vector2.Zero, TipSize - new Vector2(20f, 8f), 17f, UiKit.ButtonText, FontStyle.Bold);
        text.ShrinkToFit = true;
        var group = content.AddComponent<CanvasGroup>();
        // Pointer events pass through the tip to whatever lies under it.
        group.BlocksPointer = false;
        // The component sits on the slot and the panel on a child, so the panel can be hidden
        // without deactivating the component.
        return slot.AddComponent(new UiHandTip { Content = content, Text = text, Group = group });
    }

    private static Node BuildTile(Node parent, RectTransform canvas, ScrollRect scroll, float elementHeight, UiHandRefusal refusal)
    {
        var element = parent.CreateUiChild("HandTile");
        element.RectTransform!.SizeDelta = new Vector2(TileSize.X, elementHeight);

        var selector = element.CreateUiChild("Selector");
        var selectorRect = selector.RectTransform!;
        // The selector covers just the lower part of the element: the fraction TileSize.Y /
        // elementHeight gives back exactly 132 units, and the headroom above stays outside it.
        selectorRect.SetAnchors(Vector2.Zero, new Vector2(1f, TileSize.Y / elementHeight));
        selectorRect.SizeDelta = Vector2.Zero;
        var button = selector.AddComponent<Button>();

        // The picture is a child of its own so that a drag can move and fade it while the selector
        // keeps its place in the strip.
        var picture = selector.CreateUiChild("Picture");
        picture.RectTransform!.Stretch();
        var icon = picture.AddComponent<Image>();
        var group = picture.AddComponent<CanvasGroup>();

        var drag = selector.AddComponent(new UiMyHandTileDrag
        {
            Content = picture.RectTransform,
            ContentCanvasGroup = group,
            CanvasTransform = canvas,
            ScrollRect = scroll,
        });
        // Tile and drag refer to each other, so the drag is made first and gets its Element once
        // the tile exists, before the tile joins the node.
        var tile = new UiMyHandTile { TileIcon = icon, SelectorButton = button, Drag = drag, SelectedColor = SelectedTint };
        drag.Element = tile;
        element.AddComponent(tile);
        selector.AddComponent(new UiMyHandTileRefusal { Element = tile, Refusal = refusal });
        return element;
    }
}
