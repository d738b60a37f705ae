using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Localization;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Ui.Helpers;
using Dominoes.Game.Ui.Hud;
using Dominoes.Game.Ui.Popup;

namespace Dominoes.Game.Scenes;

/// <summary>
/// Assembles the heads-up display: a frame as tall as the window and as wide as the window within bounds,
/// with the score box and counters at its top left, the buttons at its top right, the your-turn marker above
/// the human's plate beside the hand and a plate for every seat, on which that seat's pass shows. Every piece hangs on an edge of the frame, so a window of
/// any shape keeps them in view.
/// </summary>
public static class GameHudBuilder
{
    public static readonly Vector2 ScoreBoxSize = new(400f, 118f);
    public const float EdgeMargin = 14f;
    public static readonly Vector2 ButtonSize = new(176f, 50f);
    public const float ButtonGap = 8f;
    public static readonly Vector2 TurnMarkerSize = new(220f, 52f);
    public const float FrameMinWidth = 900f;
    public const float FrameMaxWidth = 1800f;

    /// <summary>How far the score box and its counters reach down from the top edge.</summary>
    public static float TopLeftDepth => EdgeMargin + ScoreBoxSize.Y + 8f + 40f;

    /// <summary>How far the column of buttons reaches in from the right edge.</summary>
    public static float ButtonsWidth => EdgeMargin + ButtonSize.X;

    public static UiHud Build(Node canvas, Action<HudQuestion>? ask, Action? openSettings)
    {
        var frame = Frame(canvas);
        var (myScore, oppScore) = BuildScoreBox(frame);
        var hud = frame.AddComponent(new UiHud
        {
            // One column at the right edge, Home on top, as wide as the longest words of the seven languages ("Nouvelle
            // partie", "Einstellungen") at full size, so the middle of the top edge stays free for the seat across.
            HomeButton = TopRightButton(frame, "Home", "HudMenu", 0),
            NewGameButton = TopRightButton(frame, "NewGame", "NewGame", 1),
            SettingsButton = TopRightButton(frame, "Settings", "Settings", 2),
            Ask = ask,
            OpenSettings = openSettings,
        });
        (hud.BoneyardCountParent, hud.BoneyardCount) = Counter(frame, "BoneyardCounter", "Boneyard", 0);
        (hud.BoardCountParent, hud.BoardCount) = Counter(frame, "BoardCounter", "Board", 1);
        SetQuestion(hud.PopupQuitConfirmation, "QuitGame", "AskToQuitOstrel", "Yes", "No");
        SetQuestion(hud.PopupNewGameConfirmation, "NewGame", "AskToNewGameQuestion", "Yes", "No");
        BuildTurnMarker(frame);
        foreach (var seat in new[] { ActorSeatType.Bottom, ActorSeatType.Top, ActorSeatType.Left, ActorSeatType.Right })
            BuildPassBubble(SeatPlatesBuilder.Build(frame, seat), seat);
        hud.Node.AddComponent(new UiHudScores { MyTeamScore = myScore, OppTeamScore = oppScore });
        var row = frame.AddComponent(new FocusScope { MainAction = () => hud.SettingsButton });
        frame.AddComponent(new UiHudKeys { Row = row });
        return hud;
    }

    /// <summary>Puts the display's questions through the game's question popup, with Cancel offered.</summary>
    public static Action<HudQuestion> AskThroughPopup(Application app) => question =>
        UiQuestionPopup.Show(app, question.Title, question.Text, () => question.OnOk.Invoke(app), () => { },
            question.OkText, question.CancelText);

    /// <summary>The HUD frame: full height, the window's width clamped, centred.</summary>
    private static Node Frame(Node canvas)
    {
        var frame = canvas.CreateUiChild("HudFrame");
        var rect = frame.RectTransform!;
        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f));
        rect.SizeDelta = new Vector2(UiKit.ReferenceResolution.X, 0f);
        frame.AddComponent(new UiHudSize { CanvasTransform = canvas.RectTransform, MinWidth = FrameMinWidth, MaxWidth = FrameMaxWidth }).Fit();
        return frame;
    }

    /// <summary>The side scores, big enough to read across a room, their side names and the goal line.</summary>
    private static (Label Mine, Label Theirs) BuildScoreBox(Node frame)
    {
        var box = Anchored(frame, "ScoreBox", new Vector2(0f, 1f), new Vector2(EdgeMargin, -EdgeMargin), ScoreBoxSize);
        AddPanel(box, UiKit.PanelShade, 18f);
        float half = ScoreBoxSize.X / 2f;
        var mine = SideColumn(box, "MyTeam", -half / 2f, "You", "Us");
        var theirs = SideColumn(box, "OppTeam", half / 2f, "Bot", "Them");
        var divider = UiKit.Panel(box, "Divider", new Vector2(0f, 12f), new Vector2(2f, 70f), UiKit.Brass.WithAlpha(0.45f), 1f);
        divider.RaycastTarget = false;
        var goal = UiKit.Text(box, "Goal", "", new Vector2(0f, -42f), new Vector2(ScoreBoxSize.X - 24f, 26f), 19f, UiKit.Brass);
        box.AddComponent(new UiGoalScores { Txt = goal });
        return (mine, theirs);
    }

    private static Label SideColumn(Node box, string name, float x, string for2Players, string moreThan2)
    {
        float width = ScoreBoxSize.X / 2f - 16f;
        var title = UiKit.Text(box, name + "Name", "", new Vector2(x, 36f), new Vector2(width, 26f), 20f, UiKit.Brass, FontStyle.Bold);
        box.AddComponent(new UiTextByPlayerCount
        {
            Txt = title,
            For2Players = new LocalizationString(for2Players),
            More2Player = new LocalizationString(moreThan2),
            IsCapitalized = true,
        });
        return UiKit.Text(box, name + "Score", "0", new Vector2(x, -2f), new Vector2(width, 52f), 48f, UiKit.Ivory, FontStyle.Bold);
    }

    private static (Node Parent, Label Count) Counter(Node frame, string name, string titleId, int index)
    {
        var size = new Vector2((ScoreBoxSize.X - 10f) / 2f, 40f);
        var position = new Vector2(EdgeMargin + index * (size.X + 10f), -EdgeMargin - ScoreBoxSize.Y - 8f);
        var pill = Anchored(frame, name, new Vector2(0f, 1f), position, size);
        AddPanel(pill, UiKit.PanelShade, 14f);
        UiKit.Text(pill, "Title", new LocalizationString(titleId), new Vector2(-22f, 0f), new Vector2(size.X - 70f, size.Y), 18f,
            UiKit.Brass, FontStyle.Regular, TextAnchor.MiddleLeft);
        var count = UiKit.Text(pill, "Count", "0", new Vector2(size.X / 2f - 30f, 0f), new Vector2(52f, size.Y), 24f, UiKit.Ivory,
            FontStyle.Bold, TextAnchor.MiddleRight);
        pill.SetActive(false);
        return (pill, count);
    }

    private static Button TopRightButton(Node frame, string name, string textId, int index)
    {
        var position = new Vector2(-EdgeMargin, -EdgeMargin - index * (ButtonSize.Y + ButtonGap));
        var holder = Anchored(frame, name + "Slot", new Vector2(1f, 1f), position, ButtonSize);
        return UiKit.Button(holder, name, new LocalizationString(textId), Vector2.Zero, ButtonSize, () => { }, 21f);
    }

    // The your-turn marker sits with the hand, above the human's plate at the lower left corner; the slot stays
    // the marker's while it blinks or hides, so the table never takes that room.
    private static void BuildTurnMarker(Node frame)
    {
        var slot = Anchored(frame, "MyTurnSlot", Vector2.Zero, SeatPlatesBuilder.AbovePlate(ActorSeatType.Bottom), TurnMarkerSize);
        var content = slot.CreateUiChild("MyTurn");
        content.RectTransform!.Stretch();
        var backdrop = AddPanel(content, UiKit.PanelShade, 26f);
        // Kept off the rounded ends, so a long "Jij bent aan de beurt!" shrinks inside the backdrop instead of touching its rim.
        var text = UiKit.Text(content, "Text", "", Vector2.Zero, TurnMarkerSize - new Vector2(32f, 6f), 28f, UiKit.Brass, FontStyle.Bold);
        text.ShrinkToFit = true;
        content.AddComponent(new FlashingTextScript { flashingText = text, Backdrop = backdrop });
        frame.AddComponent(new UiMyTurnLabel { Content = content });
    }

    // A seat's pass shows on that seat's own plate, over its name for a moment, so it never stands on the table.
    private static void BuildPassBubble(Node plate, ActorSeatType seat)
    {
        var size = SeatPlatesBuilder.PlateSize;
        var holder = plate.CreateUiChild("PassBubble" + seat);
        holder.RectTransform!.Stretch();
        var bubble = holder.CreateUiChild("Bubble");
        bubble.RectTransform!.Stretch();
        AddPanel(bubble, UiKit.Ivory, size.Y / 2f);
        var text = UiKit.Text(bubble, "Text", new LocalizationString("PassTurn"), Vector2.Zero, size - new Vector2(12f, 0f), 24f,
            UiKit.ButtonText, FontStyle.Bold);
        text.ShrinkToFit = true;
        var group = bubble.AddComponent<CanvasGroup>();
        group.BlocksPointer = false;
        var anim = holder.AddComponent<Animator>();
        anim.Define(UiPassBubble.AppearTrigger, () => UiAppearAnimations.PopHoldFade(bubble, group));
        bubble.SetActive(false);
        holder.AddComponent(new UiPassBubble { Anim = anim, SeatType = seat });
    }

    private static void SetQuestion(HudQuestion question, string title, string text, string ok, string cancel)
    {
        question.Title = new LocalizationString(title);
        question.Text = new LocalizationString(text);
        question.OkText = new LocalizationString(ok);
        question.CancelText = new LocalizationString(cancel);
    }

    /// <summary>A box hung on a point of its parent's edges, its pivot at that same point.</summary>
    public static Node Anchored(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = parent.CreateUiChild(name);
        var rect = node.RectTransform!;
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return node;
    }

    public static Image AddPanel(Node node, Color color, float radius)
    {
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }
}
