using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Tweening;
using Dominoes.Engine.Ui;
using Dominoes.Game.Match;
using Dominoes.Game.Ui.Helpers;

namespace Dominoes.Game.Ui.Popup;

/// <summary>The popup's nodes: a curtain over the whole window, and a card with a brass edge, the title, the text
/// and the buttons. The card grows with its text; a long text is set smaller, and only one too long even then
/// is cut, with an ellipsis. Over a game it stands at the bottom, over the hand, clear of the table.</summary>
public sealed class UiQuestionPopupView
{
    public const float CardWidth = 660f;
    public const float TextWidth = 580f;
    public const float MaxTextHeight = 380f;
    public static readonly Vector2 ButtonSize = new(240f, 62f);

    private static readonly Color CurtainColor = new(0.02f, 0.04f, 0.03f, 0.62f);
    private static readonly Color CardColor = Color.FromBytes(20, 46, 36, 250);
    private static readonly Color SecondaryFace = new(0.96f, 0.93f, 0.86f, 0.14f);

    private const float Padding = 34f;
    private const float TitleHeight = 52f;
    private const float Gap = 22f;
    private const float BodyFontSize = 25f;
    private const float SmallestBodyFontSize = 15f;
    private const float AppearSeconds = 0.16f;
    private const float LowMargin = 14f;

    private UiQuestionPopupView(Node root, Image curtain, Image card, Label title, Label body, Button ok, Button? cancel)
    {
        Root = root;
        Curtain = curtain;
        Card = card;
        Title = title;
        Body = body;
        OkButton = ok;
        CancelButton = cancel;
    }

    public Node Root { get; }
    public Image Curtain { get; }
    public Image Card { get; }
    public Label Title { get; }
    public Label Body { get; }
    public Button OkButton { get; }
    public Button? CancelButton { get; }

    public static UiQuestionPopupView Build(Application app, int sortOrder, string title, string text, string okText, string? cancelText)
    {
        var root = UiKit.Canvas(app, "QuestionPopup", sortOrder).Node;

        var curtainNode = root.CreateUiChild("Curtain");
        curtainNode.RectTransform!.Stretch();
        var curtain = curtainNode.AddComponent<Image>();
        curtain.Color = CurtainColor;

        var edge = UiKit.Panel(root, "Edge", Vector2.Zero, Vector2.One, UiKit.Brass, 22f);
        var card = UiKit.Panel(edge.Node, "Card", Vector2.Zero, Vector2.One, CardColor, 20f);
        var titleLabel = UiKit.Text(card.Node, "Title", title, Vector2.Zero, new Vector2(TextWidth, TitleHeight), 34f,
            UiKit.Brass, FontStyle.Bold);
        var body = UiKit.Text(card.Node, "Text", text, Vector2.Zero, new Vector2(TextWidth, 10f), BodyFontSize, UiKit.Ivory);
        float bodyHeight = FitBody(body);

        float height = Padding + TitleHeight + Gap + bodyHeight + Gap + 8f + ButtonSize.Y + Padding;
        edge.RectTransform.SizeDelta = new Vector2(CardWidth + 6f, height + 6f);
        card.RectTransform.SizeDelta = new Vector2(CardWidth, height);
        float top = height / 2f;
        titleLabel.RectTransform.AnchoredPosition = new Vector2(0f, top - Padding - TitleHeight / 2f);
        body.RectTransform.SizeDelta = new Vector2(TextWidth, bodyHeight);
        body.RectTransform.AnchoredPosition = new Vector2(0f, top - Padding - TitleHeight - Gap - bodyHeight / 2f);

        // Over a game the card sits low, over the hand, so the table the question is about stays in view under
        // the curtain; elsewhere it is centred.
        if (GameController.Instance is not null)
            edge.RectTransform.AnchoredPosition = new Vector2(0f, MathF.Min(0f, -UiKit.ReferenceResolution.Y / 2f + height / 2f + LowMargin));
        float buttonY = -top + Padding + ButtonSize.Y / 2f;
        Button? cancel = null;
        float okX = 0f;
        if (cancelText is not null)
        {
            cancel = UiKit.Button(card.Node, "Cancel", cancelText, new Vector2(-ButtonSize.X / 2f - 14f, buttonY), ButtonSize, () => { }, 24f);
            StyleSecondary(cancel);
            okX = ButtonSize.X / 2f + 14f;
        }
        var ok = UiKit.Button(card.Node, "Ok", okText, new Vector2(okX, buttonY), ButtonSize, () => { }, 24f);
        FitCaption(ok);
        if (cancel is not null) FitCaption(cancel);
        // The safe answer comes first to the keys: Enter alone never quits or clears anything.
        root.AddComponent(new FocusScope { MainAction = () => cancel ?? ok });
        Appear(root, edge.Node);
        return new UiQuestionPopupView(root, curtain, card, titleLabel, body, ok, cancel);
    }

    /// <summary>A short fade and settle, so the question does not flash up. The curtain takes the pointer at once.</summary>
    private static void Appear(Node root, Node card)
    {
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.TweenAlpha(1f, AppearSeconds);
        card.Transform.LocalScale = new Vector3(0.96f, 0.96f, 1f);
        card.Transform.TweenLocalScale(Vector3.One, AppearSeconds, Ease.OutBack);
    }

    /// <summary>Fits the text into the card's tallest text area; returns the height it takes.</summary>
    private static float FitBody(Label body)
    {
        body.Text = BreakLongWords(body.Text, word => body.Node.App.TextMeasurer.Measure(word, body.FontSize, body.Style).X);
        while (body.PreferredSize.Y > MaxTextHeight && body.FontSize > SmallestBodyFontSize) body.FontSize -= 1f;
        if (body.PreferredSize.Y > MaxTextHeight) CutToFit(body);
        return Math.Clamp(body.PreferredSize.Y + 6f, 40f, MaxTextHeight);
    }

    /// <summary>
    /// A word wider than the text area, such as a folder's path in a notice, is broken into lines that fit, after a
    /// slash where it has one: lines break only at blanks, and the path would run off the card on both sides.
    /// </summary>
    private static string BreakLongWords(string text, Func<string, float> width)
    {
        var words = text.Split(' ');
        for (int w = 0; w < words.Length; w++)
        {
            var lines = words[w].Split('\n');
            for (int l = 0; l < lines.Length; l++)
                if (width(lines[l]) > TextWidth) lines[l] = string.Join("\n", Pieces(lines[l], width));
            words[w] = string.Join("\n", lines);
        }
        return string.Join(' ', words);
    }

    private static IEnumerable<string> Pieces(string word, Func<string, float> width)
    {
        int start = 0;
        while (start < word.Length)
        {
            int end = start + 1;
            while (end < word.Length && width(word[start..(end + 1)]) <= TextWidth) end++;
            if (end < word.Length)
            {
                int slash = word.LastIndexOfAny(['/', '\\'], end - 1, end - start);
                if (slash > start) end = slash + 1;
            }
            yield return word[start..end];
            start = end;
        }
    }

    /// <summary>The longest start of the text, cut at a blank, that fits with an ellipsis after it.</summary>
    private static void CutToFit(Label body)
    {
        string text = body.Text;
        int low = 0, high = text.Length;
        while (low < high)
        {
            int middle = (low + high + 1) / 2;
            body.Text = Cut(text, middle);
            if (body.PreferredSize.Y <= MaxTextHeight) low = middle;
            else high = middle - 1;
        }
        body.Text = Cut(text, low);
    }

    private static string Cut(string text, int length)
    {
        int blank = text.LastIndexOf(' ', Math.Max(0, Math.Min(length, text.Length - 1)));
        return (blank > 0 ? text[..blank] : text[..length]).TrimEnd() + "…";
    }

    /// <summary>A long caption (a translation) is set smaller to stay on its button.</summary>
    private static void FitCaption(Button button)
    {
        if (button.Node.GetComponentInChildren<Label>() is not { } label) return;
        label.WordWrap = false;
        while (label.PreferredSize.X > ButtonSize.X - 24f && label.FontSize > 14f) label.FontSize -= 1f;
    }

    private static void StyleSecondary(Button button)
    {
        button.NormalColor = SecondaryFace;
        button.HighlightedColor = new Color(0.96f, 0.93f, 0.86f, 0.24f);
        button.PressedColor = new Color(0.96f, 0.93f, 0.86f, 0.08f);
        if (button.GetComponent<Image>() is { } face) face.Color = SecondaryFace;
        if (button.Node.GetComponentInChildren<Label>() is { } label) label.Color = UiKit.Ivory;
    }
}
