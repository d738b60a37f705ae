using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Art;
using Dominoes.Game.Localization;
using Dominoes.Game.Ui.Boneyard;
using Dominoes.Game.Ui.Hand;
using Dominoes.Game.Ui.Helpers;
using Dominoes.Game.Ui.Opponents;

namespace Dominoes.Game.Scenes;

/// <summary>
/// The boneyard panel of the game screen: a card of face-down tiles in a grid that slides in from the right over a
/// dimmed table, the drop zone over the human's hand, and the layer the drawn tiles fly in above everything.
/// </summary>
public static class BoneyardBuilder
{
    // Smaller than the hand's tiles, so the panel leaves the table room beside it even with side seats.
    public static readonly Vector2 CellSize = new(50f, 96f);
    public const int Columns = 7;
    public const float CellSpacing = 10f;
    public static readonly Vector2 PanelSize = new(Columns * CellSize.X + (Columns - 1) * CellSpacing + 56f, 2f * CellSize.Y + CellSpacing + 96f);
    // Centred, below the score box's counters and above the hand at every window shape.
    public static readonly Vector2 PanelCentre = Vector2.Zero;
    public const string PanelName = "BoneyardPanel";
    private const float DropZoneWidth = 820f;

    /// <summary>The panel's resting place, which the table keeps free while the panel is in, sliding or not.</summary>
    public const string RoomName = "BoneyardRoom";

    /// <summary>Builds the panel on top of the screen; the dimming goes under <paramref name="dimBelow"/>, so the hand stays bright.</summary>
    public static UiBoneyard Build(Node hud, DominoArt? art, UiMyHandTileList? playerHand, List<UiProxyHandTileList> rows, Node? dimBelow)
    {
        var curtain = hud.CreateUiChild("BoneyardCurtain");
        curtain.RectTransform!.Stretch();
        curtain.AddComponent<Image>().Color = PanelKit.Dim;
        curtain.SetActive(false);
        if (dimBelow is not null) curtain.SetSiblingIndex(dimBelow.SiblingIndex);

        var holder = hud.CreateUiChild("Boneyard");
        holder.RectTransform!.Stretch();
        var zone = BuildDropZone(holder);

        var slide = holder.CreateUiChild("BoneyardSlide");
        slide.RectTransform!.Stretch();
        var sliding = slide.AddComponent<UiPanelSliding>();
        UiKit.Box(holder, RoomName, PanelCentre, PanelSize);
        var panel = UiKit.Panel(slide, PanelName, PanelCentre, PanelSize, PanelKit.CardFace, 22f).Node;
        var title = UiKit.Text(panel, "Title", "", new Vector2(0f, PanelSize.Y / 2f - 34f), new Vector2(PanelSize.X - 40f, 40f),
            26f, UiKit.Brass, FontStyle.Bold);
        title.Node.AddComponent(new LocalizationText { LocalizedString = new LocalizationString(StringIds.DrawFromBoneyard) });
        var grid = UiKit.Box(panel, "TilesGrid", new Vector2(0f, -24f), new Vector2(PanelSize.X - 40f, PanelSize.Y - 80f));
        grid.AddComponent(new GridLayoutGroup
        {
            CellSize = CellSize,
            Spacing = new Vector2(CellSpacing, CellSpacing),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = Columns,
            ChildAlignment = TextAnchor.MiddleCenter,
        });

        var flights = holder.CreateUiChild("BoneyardFlights");
        flights.RectTransform!.Stretch();

        var boneyard = holder.AddComponent(new UiBoneyard
        {
            Curtain = curtain,
            Sliding = sliding,
            TilesGrid = grid,
            PlayerHand = playerHand,
            ProxiHands = rows,
            Template = new NodeTemplate("BoneyardTile", (app, parent) => BuildTile(parent!, art, flights.RectTransform!)),
            TemplateEmpty = new NodeTemplate("EmptyCell", (app, parent) => BuildEmptyCell(parent!)),
        });
        boneyard.DropZone = zone.AddComponent(new UiBoneyardDropZone
        {
            ParentBoneyard = boneyard,
            MaxWidth = DropZoneWidth,
            SideMargin = HandStripBuilder.SideMargin,
        });
        zone.SetActive(false);
        slide.SetActive(false);
        return boneyard;
    }

    private static Node BuildDropZone(Node holder)
    {
        var zone = holder.CreateUiChild("BoneyardDropZone");
        var rect = zone.RectTransform!;
        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rect.Pivot = new Vector2(0.5f, 0f);
        // The band over the hand and a little above it, where a drawn tile goes.
        rect.SizeDelta = new Vector2(DropZoneWidth, HandStripBuilder.TileSize.Y + UiMyHandTile.RaisedOffset.Y + 2f * HandStripBuilder.TileSpacing);
        rect.AnchoredPosition = new Vector2(0f, HandStripBuilder.BottomMargin - HandStripBuilder.TileSpacing);
        var image = zone.AddComponent<Image>();
        image.Color = UiKit.Brass.WithAlpha(0.16f);
        image.CornerRadius = 14f;
        return zone;
    }

    private static Node BuildTile(Node parent, DominoArt? art, RectTransform flights)
    {
        var element = parent.CreateUiChild("BoneyardTile");
        element.RectTransform!.SizeDelta = CellSize;
        var button = element.AddComponent<Button>();

        var picture = element.CreateUiChild("Picture");
        picture.RectTransform!.Stretch();
        var image = picture.AddComponent<Image>();
        image.Sprite = art?.Back();
        var group = picture.AddComponent<CanvasGroup>();

        var drag = element.AddComponent(new UiBoneyardTileDrag
        {
            Content = picture.RectTransform,
            ContentCanvasGroup = group,
            CanvasTransform = flights,
        });
        var mover = element.AddComponent(new UiBoneyardTileMoveToHand
        {
            Content = picture.RectTransform,
            BoneyardTransform = flights,
            TargetSize = HandStripBuilder.TileSize,
        });
        element.AddComponent(new UiBoneyardTile
        {
            Content = picture.RectTransform,
            SelectButton = button,
            Drag = drag,
            Mover = mover,
        });
        return element;
    }

    private static Node BuildEmptyCell(Node parent)
    {
        var cell = parent.CreateUiChild("EmptyCell");
        cell.RectTransform!.SizeDelta = CellSize;
        var image = cell.AddComponent<Image>();
        image.Color = new Color(1f, 1f, 1f, 0.07f);
        image.CornerRadius = 8f;
        image.RaycastTarget = false;
        return cell;
    }
}
