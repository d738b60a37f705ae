using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Localization;
using Dominoes.Game.Ui.Helpers;
using Dominoes.Game.Ui.Review;

namespace Dominoes.Game.Scenes;

/// <summary>
/// The hand review on its own canvas above the result cards, sized by the window's height: the opponents' hands
/// at the top, the line of play in the middle, the player's hand below it, then the move, the Expert's word, the
/// timeline and the summary. Everything stays within the middle 940 units, so a 4:3 window shows it whole.
/// </summary>
public static class ReviewScreenBuilder
{
    public const int SortOrder = 20;
    private const float Width = 940f;

    private static readonly Color Backdrop = new(0.04f, 0.10f, 0.07f, 1f);

    public static UiReviewOpener Build(Application app)
    {
        var canvas = UiKit.Canvas(app, "ReviewCanvas", SortOrder);
        canvas.MatchWidthOrHeight = 1f;
        var content = canvas.Node.CreateUiChild("Review");
        content.RectTransform!.Stretch();
        // Opaque and a click target: the table and the cards below neither show through nor take clicks.
        content.AddComponent<Image>().Color = Backdrop;

        UiKit.Text(content, "Title", new LocalizationString("ReviewTitle"), new Vector2(0f, 328f), new Vector2(Width, 40f), 30f, UiKit.Ivory, FontStyle.Bold);
        var score = UiKit.Text(content, "Scores", "", new Vector2(0f, 294f), new Vector2(Width, 28f), 21f, UiKit.Brass, FontStyle.Bold);
        var seats = new Label[4];
        var rows = new RectTransform[4];
        // Seat 0 is the player's, under the board; the others above it, one row each.
        float[] rowY = [-150f, 248f, 200f, 152f];
        for (int seat = 0; seat < 4; seat++)
        {
            seats[seat] = UiKit.Text(content, $"Seat{seat}", "", new Vector2(-Width / 2f + 70f, rowY[seat]), new Vector2(140f, 30f), 19f,
                UiKit.Brass, FontStyle.Bold, TextAnchor.MiddleLeft);
            seats[seat].ShrinkToFit = true;
            rows[seat] = UiKit.Box(content, $"Hand{seat}", new Vector2(60f, rowY[seat]), new Vector2(Width - 140f, 48f)).RectTransform!;
        }
        var boardArea = UiKit.Box(content, "Board", new Vector2(0f, 10f), new Vector2(Width, 230f)).RectTransform!;
        var board = content.AddComponent(new UiReviewBoard { BoardArea = boardArea, HandRows = rows });
        var move = UiKit.Text(content, "Move", "", new Vector2(0f, -196f), new Vector2(Width, 30f), 22f, UiKit.Ivory, FontStyle.Bold);
        var judgement = UiKit.Text(content, "Judgement", "", new Vector2(0f, -226f), new Vector2(Width, 30f), 19f, UiKit.Brass);
        judgement.ShrinkToFit = true;
        var strip = UiKit.Box(content, "Timeline", new Vector2(0f, -264f), new Vector2(Width, 22f));
        var stripFace = strip.AddComponent<Image>();
        stripFace.Color = new Color(0f, 0f, 0f, 0.25f);
        var timeline = strip.AddComponent<UiReviewTimeline>();
        var summary = UiKit.Text(content, "Summary", "", new Vector2(0f, -298f), new Vector2(Width, 28f), 20f, UiKit.Ivory);
        summary.ShrinkToFit = true;
        var step = UiKit.Text(content, "Step", "", new Vector2(-Width / 2f + 110f, -334f), new Vector2(220f, 26f), 17f, UiKit.Brass,
            alignment: TextAnchor.MiddleLeft);
        UiKit.Text(content, "Keys", new LocalizationString("ReviewKeys"), new Vector2(-20f, -334f), new Vector2(460f, 26f), 16f, UiKit.Brass);
        // Under the summary and high enough off the lower edge for the focus ring around it, at the smallest window too.
        var close = UiKit.Button(content, "Close", new LocalizationString("ReviewClose"), new Vector2(Width / 2f - 90f, -330f), new Vector2(170f, 34f), () => { }, 20f);
        // The keys' own room while it is open: Enter closes it, and never reaches the card's Continue underneath.
        content.AddComponent(new FocusScope { MainAction = () => close });

        var review = content.AddComponent(new UiHandReview
        {
            Content = content,
            Board = board,
            Timeline = timeline,
            MoveText = move,
            JudgementText = judgement,
            SummaryText = summary,
            ScoreText = score,
            StepText = step,
            SeatLabels = seats,
            CloseButton = close,
        });
        return canvas.Node.AddComponent(new UiReviewOpener { Review = review });
    }

    /// <summary>
    /// "Review hand" on the hand's result card, over Continue and in its column, clear of the other side's name; and on
    /// the game's, in its upper right corner.
    /// </summary>
    public static void AddCardButtons(UiReviewOpener opener, ResultScreensBuilder.Screens results)
    {
        if (results.MatchResult.Content is { } handCard)
            opener.AddButton(CardButton(handCard, new Vector2(ResultScreensBuilder.ContinueX, 62f)));
        if (results.GameResult.Content?.FindChild("Card") is { } gameCard)
            opener.AddButton(CardButton(gameCard, new Vector2(215f, 208f)));
    }

    // Out of the arrows' way: Right and Enter keep passing the cards to the next hand and to Play again, as they do
    // without it; R and the pad's Y are its keys.
    private static Button CardButton(Node card, Vector2 position)
    {
        var button = UiKit.Button(card, "ReviewHand", new LocalizationString("ReviewHand"), position, new Vector2(170f, 40f), () => { }, 18f);
        button.Navigable = false;
        return button;
    }
}
