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
/// the hand and a pass bubble beside every seat. Every piece hangs on an edge of the frame, so a window of
/// any shape keeps them in view.
/// </summary>
public static class GameHudBuilder
{
    public static readonly Vector2 ScoreBoxSize = new(400f, 118f);
    public const float EdgeMargin = 14f;
    /// <summary>The your-turn marker's and the bottom bubble's height above the window's bottom edge, clear of the hand.</summary>
    public const float AboveHand = 196f;

    public static UiHud Build(Node canvas, Action<HudQuestion>? ask, Action? openSettings)
    {
        var frame = Frame(canvas);
        var (myScore, oppScore) = BuildScoreBox(frame);
        var hud = frame.AddComponent(new UiHud
        {
            // From the right edge leftwards: Home outermost, then New game, then Settings. Wide enough for the
            // longest words of the seven languages ("Nouvelle partie", "Einstellungen") at full size; at the
            // narrowest window they still end clear of the score box.
            HomeButton = TopRightButton(frame, "Home", "HudMenu", EdgeMargin, 116f),
            NewGameButton = TopRightButton(frame, "NewGame", "NewGame", EdgeMargin + 126f, 176f),
            SettingsButton = TopRightButton(frame, "Settings", "Settings", EdgeMargin + 312f, 172f),
            Ask = ask,
            OpenSettings = openSettings,
        });
        (hud.BoneyardCountParent, hud.BoneyardCount) = Counter(frame, "BoneyardCounter", "Boneyard", 0);
        (hud.BoardCountParent, hud.BoardCount) = Counter(frame, "BoardCounter", "Board", 1);
        SetQuestion(hud.PopupQuitConfirmation, "QuitGame", "AskToQuitOstrel", "Yes", "No");
        SetQuestion(hud.PopupNewGameConfirmation, "NewGame", "AskToNewGameQuestion", "Yes", "No");
        BuildTurnMarker(frame);
        foreach (var seat in new[] { ActorSeatType.Bottom, ActorSeatType.Top, ActorSeatType.Left, ActorSeatType.Right })
            BuildPassBubble(frame, seat);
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
        frame.AddComponent(new UiHudSize { CanvasTransform = canvas.RectTransform, MinWidth = 900f, MaxWidth = 1800f }).Fit();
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

    private static Button TopRightButton(Node frame, string name, string textId, float right, float width)
    {
        var holder = Anchored(frame, name + "Slot", new Vector2(1f, 1f), new Vector2(-right, -EdgeMargin), new Vector2(width, 50f));
        return UiKit.Button(holder, name, new LocalizationString(textId), Vector2.Zero, new Vector2(width, 50f), () => { }, 21f);
    }

    private static void BuildTurnMarker(Node frame)
    {
        var content = Anchored(frame, "MyTurn", new Vector2(0.5f, 0f), new Vector2(0f, AboveHand), new Vector2(280f, 56f));
        var backdrop = AddPanel(content, UiKit.PanelShade, 28f);
        var text = UiKit.Text(content, "Text", "", Vector2.Zero, new Vector2(280f, 56f), 32f, UiKit.Brass, FontStyle.Bold);
        content.AddComponent(new FlashingTextScript { flashingText = text, Backdrop = backdrop });
        frame.AddComponent(new UiMyTurnLabel { Content = content });
    }

    private static void BuildPassBubble(Node frame, ActorSeatType seat)
    {
        var (anchor, position) = seat switch
        {
            ActorSeatType.Bottom => (new Vector2(0.5f, 0f), new Vector2(0f, AboveHand)),
            ActorSeatType.Top => (new Vector2(0.5f, 1f), new Vector2(0f, -170f)),
            ActorSeatType.Left => (new Vector2(0f, 0.5f), new Vector2(170f, 0f)),
            _ => (new Vector2(1f, 0.5f), new Vector2(-170f, 0f)),
        };
        var size = new Vector2(150f, 60f);
        var holder = Anchored(frame, "PassBubble" + seat, anchor, position, size);
        var bubble = holder.CreateUiChild("Bubble");
        bubble.RectTransform!.Stretch();
        AddPanel(bubble, UiKit.Ivory, 30f);
        UiKit.Text(bubble, "Text", new LocalizationString("PassTurn"), Vector2.Zero, size, 28f, UiKit.ButtonText, FontStyle.Bold);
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

    private static Image AddPanel(Node node, Color color, float radius)
    {
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }
}
