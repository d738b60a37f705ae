/*
 * Creates the nodes of the result screens and connects them to the components that run them. Build
 * makes one canvas and calls a builder per screen, then returns the components in a Screens
 * record. The components sit on the canvas root, while the nodes they are given as Content lie
 * below it. The order matters: the left-overs come first, because the hand badge is placed inside
 * their card and the game result must hide that card. The heads-up display has to be built
 * beforehand, since the nodes to hide are looked up in it once, here.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Art;
using Dominoes.Game.Localization;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Ui.Hand;
using Dominoes.Game.Ui.Helpers;
using Dominoes.Game.Ui.Hud;
using Dominoes.Game.Ui.Opponents;
using Dominoes.Game.Ui.Results;

namespace Dominoes.Game.Scenes;

/// <summary>
/// Assembles the end-of-hand and end-of-game screens on their own canvas above the table and the heads-up
/// display, sized by the window's height so they keep their proportions on any shape: the left-over tiles with
/// the hand's explanation in the upper middle, the match result below them, the game result over everything.
/// </summary>
public static class ResultScreensBuilder
{
    /// <summary>
    /// Below the review canvas at 20 and the question canvas at 30, so both can cover the results.
    /// </summary>
    public const int SortOrder = 10;
    /// <summary>
    /// The cell of one left-over tile, with its margin; the picture inside is 4 units smaller each
    /// way.
    /// </summary>
    public static readonly Vector2 IconSize = new(40f, 78f);
    /// <summary>
    /// Sets both the width of a side's tile area, 7 × 40 = 280, and the row length given to
    /// UiMatchFinish, so the two stay in step.
    /// </summary>
    public const int IconsInRow = 7;

    /// <summary>The column of the hand result's buttons, from the panel's centre, right of the other side's figures.</summary>
    public const float ContinueX = 270f;

    // Opaque: the table being cleared below must not show through the text.
    private static readonly Color CardColor = new(0.05f, 0.12f, 0.09f, 1f);

    // The match result hangs from the left-overs' lower edge, a little over it, so no table shows between them.
    private const float LeftOversY = 40f, LeftOversHeight = 320f, MatchResultHeight = 190f;
    /// <summary>
    /// 40 - 160 - 95 + 4 = -211: the match result's top edge is then at -116, 4 units over the
    /// left-overs' lower edge at -120.
    /// </summary>
    private const float MatchResultY = LeftOversY - LeftOversHeight / 2f - MatchResultHeight / 2f + 4f;
    private const float SideNameWidth = 150f;

    /// <summary>
    /// ReviewScreenBuilder.AddCardButtons takes the match and game results from this record to
    /// place its own buttons on their cards.
    /// </summary>
    public sealed record Screens(UiMatchFinish MatchFinish, UiMatchFinishScoreOstrel Badge, UiMatchResult MatchResult, UiGameResult GameResult);

    /// <summary>
    /// Without art the trophies become plain coloured boxes and the rockets get no sprites. The
    /// settings action is only passed on to the game result, null included.
    /// </summary>
    public static Screens Build(Application app, Node hud, DominoArt? art, Action? openSettings)
    {
        var canvas = UiKit.Canvas(app, "ResultsCanvas", SortOrder);
        canvas.MatchWidthOrHeight = 1f;
        var root = canvas.Node;
        var finish = BuildLeftOvers(root, hud);
        var badge = BuildHandBadge(root, finish.Content!);
        var match = BuildMatchResult(root);
        var game = BuildGameResult(root, art, openSettings);
        // The hand's left-over tiles have had their time by then; half covered behind the card they only clutter it,
        // and so would the hands below (a game won during play leaves them on the table).
        game.HideOnShow = [finish.Content!, .. finish.HideOnShow];
        return new Screens(finish, badge, match, game);
    }

    /// <summary>
    /// Builds the card with both sides' left-over tiles and collects the parts of the heads-up
    /// display that must vanish while it shows. The texts that depend on the hand start empty and
    /// are handed to the components as labels.
    /// </summary>
    private static UiMatchFinish BuildLeftOvers(Node root, Node hud)
    {
        var content = UiKit.Panel(root, "LeftOvers", new Vector2(0f, LeftOversY), new Vector2(900f, LeftOversHeight), CardColor, 22f).Node;
        // The card's own face takes no clicks, unlike the dimmed backdrop of the game result.
        content.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Text(content, "Title", new LocalizationString("EndOfHand"), new Vector2(0f, 128f), new Vector2(860f, 40f), 32f, UiKit.Ivory, FontStyle.Bold);
        var reason = UiKit.Text(content, "Reason", "", new Vector2(0f, 96f), new Vector2(860f, 30f), 22f, UiKit.Brass);
        var (myAnchor, myPoints) = SideOfLeftOvers(content, "MyTeam", -225f, "You", "Us");
        var (oppAnchor, oppPoints) = SideOfLeftOvers(content, "OppTeam", 225f, "Bot", "Them");
        var final = UiKit.Text(content, "FinalScore", "", new Vector2(0f, -130f), new Vector2(860f, 36f), 26f, UiKit.Ivory, FontStyle.Bold);
        content.AddComponent(new UiMatchFinishExplanation { Reason = reason, MyTeamPoints = myPoints, OppTeamPoints = oppPoints });

        // Inactive nodes are searched too, so a hand that happens to be hidden during the build is
        // still found. With no player's hand, MyHand stays null and only the other nodes are
        // collected.
        var myHand = hud.GetComponentInChildren<UiMyHandTileList>(includeInactive: true);
        var others = new List<UiProxyHandTileList>();
        hud.GetComponentsInChildren(others, includeInactive: true);
        var hidden = new List<Node>();
        if (myHand is not null)
        {
            hidden.Add(myHand.Node);
            if (myHand.Backdrop is { } backdrop) hidden.Add(backdrop.Node);
        }
        hidden.AddRange(others.Select(o => o.Node));
        // The hint has nothing to say between hands, and on a narrow window it would stand under the card's edge;
        // so would the side seats' plates, whose rows have gone with the other hands.
        if (hud.FindChild("HintSlot") is { } hint) hidden.Add(hint);
        // Plates are found by the name SeatPlatesBuilder gives them, such as "PlateLeft"; a
        // missing one is skipped. The top and bottom plates are not collected and stay in view.
        if (hud.FindChild("HudFrame") is { } frame)
            foreach (var seat in new[] { ActorSeatType.Left, ActorSeatType.Right })
                if (frame.FindChild(SeatPlatesBuilder.PlateName(seat)) is { } plate) hidden.Add(plate);
        return root.AddComponent(new UiMatchFinish
        {
            MyHand = myHand,
            OtherHands = [.. others],
            HideOnShow = [.. hidden],
            Content = content,
            Template = new NodeTemplate("LeftOverTile", TileIcon),
            MyTeamAnchor = myAnchor,
            OppTeamAnchor = oppAnchor,
            NumberOfTilesInRow = IconsInRow,
            TextFinalScore = final,
        });
    }

    // The side's name starts over its tiles and the pips end short of the card's middle, on one line each, side by side:
    // "ORDINATEUR" beside "15 points restants" shrinks a little rather than running into it or breaking in two.
    private static (RectTransform Anchor, Label Points) SideOfLeftOvers(Node content, string name, float x, string for2, string more2)
    {
        // Left edge of the side's tile area: for x = -225 it is -225 - 140 = -365, and for x = 225
        // it is 85.
        float left = x - IconSize.X * IconsInRow / 2f;
        var title = UiKit.Text(content, name + "Side", "", new Vector2(left + SideNameWidth / 2f, 64f), new Vector2(SideNameWidth, 30f),
            22f, UiKit.Brass, FontStyle.Bold, TextAnchor.MiddleLeft);
        title.ShrinkToFit = true;
        // The title is left empty above because this component holds its two wordings, one for two
        // players and one for more.
        content.AddComponent(new UiTextByPlayerCount
        {
            Txt = title,
            For2Players = new LocalizationString(for2),
            More2Player = new LocalizationString(more2),
            IsCapitalized = true,
        });
        // The points take what the name leaves, up to x + 200. For x = -225 the name spans -365 to
        // -215 and the points -207 to -25, a width of 182, which stops short of the card's centre.
        float pointsLeft = left + SideNameWidth + 8f;
        var points = UiKit.Text(content, name + "Points", "", new Vector2((pointsLeft + x + 200f) / 2f, 64f),
            new Vector2(x + 200f - pointsLeft, 30f), 22f, UiKit.Ivory, FontStyle.Bold, TextAnchor.MiddleRight);
        points.ShrinkToFit = true;
        float width = IconSize.X * IconsInRow;
        // Room for two rows of seven tiles, 280 by 156. The areas end at -85 and begin at 85,
        // which leaves the middle free for the hand badge.
        var anchor = UiKit.Box(content, name + "Tiles", new Vector2(x, -30f), new Vector2(width, IconSize.Y * 2f)).RectTransform!;
        return (anchor, points);
    }

    /// <summary>
    /// Factory behind the LeftOverTile template. It must cope with a null parent, in which case the
    /// node is made directly by the application instead of under another node.
    /// </summary>
    private static Node TileIcon(Application app, Node? parent)
    {
        var node = parent is null ? app.CreateUiNode("LeftOverTile") : parent.CreateUiChild("LeftOverTile");
        var rect = node.RectTransform!;
        // Anchor and pivot are both the upper left corner, so a tile's position is that of its own
        // corner measured from the corner of its parent.
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = IconSize;
        var picture = node.CreateUiChild("Picture");
        picture.RectTransform!.Stretch();
        // On a stretched rectangle the size is a difference from the parent's, so the picture is
        // 36 by 74 in a 40 by 78 cell, with 2 units clear on each side.
        picture.RectTransform.SizeDelta = new Vector2(-4f, -4f);
        var image = picture.AddComponent<Image>();
        image.RaycastTarget = false;
        node.AddComponent(new UiMatchFinishTileIcon { Icon = image });
        return node;
    }

    /// <summary>
    /// The badge lies inside the left-overs card, between the two tile areas: it spans -56 to 56,
    /// they stop at -85 and 85. As a child of that card it also disappears when the card is hidden.
    /// </summary>
    private static UiMatchFinishScoreOstrel BuildHandBadge(Node root, Node content)
    {
        var badge = UiKit.Panel(content, "HandBadge", new Vector2(0f, -30f), new Vector2(112f, 112f), UiKit.Brass, 56f);
        badge.RaycastTarget = false;
        var side = UiKit.Text(badge.Node, "Side", "", new Vector2(0f, 24f), new Vector2(92f, 22f), 15f, UiKit.Ink, FontStyle.Bold);
        side.ShrinkToFit = true;
        var text = UiKit.Text(badge.Node, "Points", "", new Vector2(0f, -10f), new Vector2(104f, 52f), 36f, UiKit.Ink, FontStyle.Bold);
        return root.AddComponent(new UiMatchFinishScoreOstrel
        {
            Content = badge.Node,
            ContentText = text,
            SideText = side,
            TextPrefix = new LocalizationString("HudBadgePrefix"),
        });
    }

    /// <summary>
    /// Lays the match result out as a table: row captions, the player's side, the other side, with
    /// Continue to their right. Cells whose values change are kept and passed to UiMatchResult.
    /// </summary>
    private static UiMatchResult BuildMatchResult(Node root)
    {
        var content = UiKit.Panel(root, "MatchResult", new Vector2(0f, MatchResultY), new Vector2(760f, MatchResultHeight), CardColor, 22f).Node;
        var group = content.AddComponent<CanvasGroup>();
        // Centres and widths are paired by index. The columns span -360 to -130, -135 to 15 and 15
        // to 165, so Continue, from 180 to 360, stays clear of them.
        float[] columns = [-245f, -60f, 90f];
        float[] widths = [230f, 150f, 150f];
        // Shrinking keeps long translations and large scores within their column, so neighbouring
        // cells are not overrun.
        Label Cell(string name, string text, int column, float y, float size, Color color, FontStyle style = FontStyle.Regular)
        {
            var label = UiKit.Text(content, name, text, new Vector2(columns[column], y), new Vector2(widths[column], 36f), size, color, style);
            label.ShrinkToFit = true;
            return label;
        }
        var myTitle = Cell("MyTeamTitle", "", 1, 62f, 22f, UiKit.Brass, FontStyle.Bold);
        var oppTitle = Cell("OppTeamTitle", "", 2, 62f, 22f, UiKit.Brass, FontStyle.Bold);
        foreach (var (label, for2, more2) in new[] { (myTitle, "You", "Us"), (oppTitle, "Bot", "Them") })
            content.AddComponent(new UiTextByPlayerCount
            {
                Txt = label,
                For2Players = new LocalizationString(for2),
                More2Player = new LocalizationString(more2),
                IsCapitalized = true,
            });
        var pipsRow = Cell("PipsRow", new LocalizationString(ResultTexts.PipsLeftId), 0, 24f, 20f, UiKit.Ivory);
        // Cell takes a string, so a caption is converted from its LocalizationString here, at
        // build time. The side titles differ: their component keeps the LocalizationString
        // objects.
        Cell("WonRow", new LocalizationString(ResultTexts.ThisHandId), 0, -12f, 20f, UiKit.Ivory);
        Cell("TotalRow", new LocalizationString("TotalText"), 0, -58f, 26f, UiKit.Ivory, FontStyle.Bold);
        var myHand = Cell("MyTeamHand", "", 1, 24f, 24f, UiKit.Ivory);
        var oppHand = Cell("OppTeamHand", "", 2, 24f, 24f, UiKit.Ivory);
        var myWon = Cell("MyTeamWon", "", 1, -12f, 24f, UiKit.Brass, FontStyle.Bold);
        var oppWon = Cell("OppTeamWon", "", 2, -12f, 24f, UiKit.Brass, FontStyle.Bold);
        var myTotal = Cell("MyTeamTotal", "", 1, -58f, 40f, UiKit.Ivory, FontStyle.Bold);
        var oppTotal = Cell("OppTeamTotal", "", 2, -58f, 40f, UiKit.Ivory, FontStyle.Bold);
        // Its top edge is at 22. The review button that ReviewScreenBuilder puts in the same
        // column starts at 42, so moving or enlarging either one uses up that gap of 20.
        var next = UiKit.Button(content, "Continue", new LocalizationString("Continue"), new Vector2(ContinueX, -10f), new Vector2(180f, 64f), () => { }, 24f);
        var banner = UiKit.Box(content, "MiddleBanner", new Vector2(0f, -200f), new Vector2(300f, 250f));
        banner.SetActive(false);
        // Makes Continue the main action while this card has the focus.
        content.AddComponent(new FocusScope { MainAction = () => next });
        var anim = content.AddComponent<Animator>();
        // The animation is registered under the trigger name that UiMatchResult declares, and it
        // works on this card and its CanvasGroup; both must exist before it plays.
        anim.Define(UiMatchResult.AppearTrigger, () => UiAppearAnimations.GrowIn(content, group));
        return root.AddComponent(new UiMatchResult
        {
            Content = content,
            PipsRow = pipsRow,
            MyTeamWon = myWon,
            OppTeamWon = oppWon,
            MyTeamTitle = myTitle,
            OppTeamTitle = oppTitle,
            MyTeamHand = myHand,
            OppTeamHand = oppHand,
            MyTeamTotal = myTotal,
            OppTeamTotal = oppTotal,
            ContinueButton = next,
            AppearanceAnim = anim,
            MiddleBannerPlaceholder = banner.RectTransform,
        });
    }

    /// <summary>
    /// Builds a full-window layer with a dimmed backdrop, rockets and the card. The node called
    /// "Card" is looked up by that name in ReviewScreenBuilder, which adds no review button if it
    /// cannot find it.
    /// </summary>
    private static UiGameResult BuildGameResult(Node root, DominoArt? art, Action? openSettings)
    {
        var content = root.CreateUiChild("GameResult");
        content.RectTransform!.Stretch();
        var dim = content.AddComponent<Image>();
        dim.Color = new Color(0f, 0f, 0f, 0.55f); // also keeps clicks off the table and the hand below
        var rockets = content.CreateUiChild("Rockets");
        rockets.RectTransform!.Stretch();
        var rocket = rockets.AddComponent(new UiRocket { RocketSprite = art?.Rocket(), SparkSprite = art?.Spark() });
        // Low enough to clear the score box at the top left of a 16:9 window and the buttons at the top right of a 4:3 one.
        var card = UiKit.Panel(content, "Card", new Vector2(0f, -48f), new Vector2(640f, 496f), CardColor, 26f).Node;
        var group = card.AddComponent<CanvasGroup>();
        // Both trophies are built in the same place on the card, and UiGameResult receives the two
        // nodes separately so that it can tell winning from losing.
        var win = Trophy(card, "WinTrophy", art?.Trophy(true), new LocalizationString("YouWin"), UiKit.Brass);
        var lose = Trophy(card, "LoseTrophy", art?.Trophy(false), new LocalizationString("YouLose"), UiKit.Ivory);
        var headline = UiKit.Text(card, "Headline", "", new Vector2(0f, -3f), new Vector2(600f, 30f), 22f, UiKit.Ivory, FontStyle.Bold);
        headline.ShrinkToFit = true;
        UiKit.Text(card, "FinalScoreTitle", new LocalizationString("FinalScore"), new Vector2(0f, -33f), new Vector2(600f, 26f), 20f, UiKit.Brass);
        var (myScore, oppScore) = FinalScores(card);
        // "Menu" is short in every language; the room goes to "Play again" and "Settings", long in several.
        var again = UiKit.Button(card, "PlayAgain", new LocalizationString("PlayAgain"), new Vector2(-189f, -200f), new Vector2(226f, 62f), () => { }, 24f);
        var home = UiKit.Button(card, "Home", new LocalizationString("HudMenu"), new Vector2(10f, -200f), new Vector2(148f, 62f), () => { }, 24f);
        // The three buttons span -302 to -76, -64 to 84 and 96 to 302: gaps of 12 between them and
        // 18 to the card's edges at ±320. Widening one means taking the room from another.
        var settings = UiKit.Button(card, "Settings", new LocalizationString("Settings"), new Vector2(199f, -200f), new Vector2(206f, 62f), () => { }, 22f);
        content.AddComponent(new FocusScope { MainAction = () => again });
        var anim = card.AddComponent<Animator>();
        // Only the card grows in; the backdrop and the rockets are outside the animated node.
        anim.Define(UiGameResult.AppearTrigger, () => UiAppearAnimations.GrowIn(card, group));
        return root.AddComponent(new UiGameResult
        {
            Content = content,
            WinTrophy = win,
            LoseTrophy = lose,
            Rocket = rocket,
            Headline = headline,
            MyTeamScore = myScore,
            OppTeamScore = oppScore,
            PlayAgainButton = again,
            HomeButton = home,
            SettingsButton = settings,
            Anim = anim,
            OpenSettings = openSettings,
        });
    }

    /// <summary>
    /// Groups cup and title under one node, so that a single reference covers both.
    /// </summary>
    private static Node Trophy(Node card, string name, Sprite? sprite, string title, Color titleColor)
    {
        var group = UiKit.Box(card, name, new Vector2(0f, 130f), new Vector2(600f, 240f));
        var cup = UiKit.Box(group, "Cup", new Vector2(0f, 30f), new Vector2(160f, 180f)).AddComponent<Image>();
        cup.Sprite = sprite;
        cup.RaycastTarget = false;
        // With no sprite the image is tinted in the title's colour, so the cup's place shows as a
        // coloured box; a real sprite keeps its own colours.
        if (sprite is null) cup.Color = titleColor;
        UiKit.Text(group, "Title", title, new Vector2(0f, -95f), new Vector2(600f, 56f), 48f, titleColor, FontStyle.Bold);
        return group;
    }

    /// <summary>
    /// Adds both sides' names and scores to the card and returns just the score labels, since the
    /// names are set by their UiTextByPlayerCount components.
    /// </summary>
    private static (Label Mine, Label Theirs) FinalScores(Node card)
    {
        Label Side(string name, float x, string for2, string more2)
        {
            var title = UiKit.Text(card, name + "Name", "", new Vector2(x, -62f), new Vector2(240f, 30f), 22f, UiKit.Brass, FontStyle.Bold);
            card.AddComponent(new UiTextByPlayerCount
            {
                Txt = title,
                For2Players = new LocalizationString(for2),
                More2Player = new LocalizationString(more2),
                IsCapitalized = true,
            });
            return UiKit.Text(card, name + "Score", "", new Vector2(x, -112f), new Vector2(240f, 64f), 60f, UiKit.Ivory, FontStyle.Bold);
        }

        // The 240-wide columns run from -250 to -10 and from 10 to 250, mirrored about the dash in
        // the centre.
        var mine = Side("MyTeam", -130f, "You", "Us");
        var theirs = Side("OppTeam", 130f, "Bot", "Them");
        UiKit.Text(card, "Dash", "–", new Vector2(0f, -112f), new Vector2(60f, 64f), 48f, UiKit.Brass);
        return (mine, theirs);
    }
}
