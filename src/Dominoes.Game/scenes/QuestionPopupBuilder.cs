/*
 * Assembles a question card from the UI kits and hands its parts to a UiQuestionPopup. Build asks
 * Layer for the canvas, which is found by name among the application's roots or created, so later
 * questions join the same one. Each call adds a new host node there, and the popup component on
 * that host gets the sheet, labels and buttons as references. OK is built with an empty handler,
 * so a click does nothing by this code alone.
 */
using System.Numerics;
using Dominoes.Engine;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ui.Menu;

namespace Dominoes.Game.Scenes;

/// <summary>Builds the questions a screen asks, on a layer above its panels.</summary>
public static class QuestionPopupBuilder
{
    /// <summary>
    /// Higher than the result canvas at 10 and the review canvas at 20.
    /// </summary>
    public const int SortOrder = 30;
    private static readonly Vector2 CardSize = new(660f, 340f);

    /// <summary>The screen's question layer, made on first use.</summary>
    public static Node Layer(Application app)
    {
        foreach (var root in app.Roots)
        {
            // A root awaiting destruction can still be listed, and a question added to it would go
            // with it.
            if (root.Name == "QuestionCanvas" && !root.IsDestroyPending) return root;
        }
        return UiKit.Canvas(app, "QuestionCanvas", SortOrder).Node;
    }

    /// <summary>A question with OK and, if a caption is given, Cancel; hidden until shown.</summary>
    public static UiQuestionPopup Build(Application app, string name, string title, string text, string ok, string? cancel)
    {
        var host = Layer(app).CreateUiChild(name);
        host.RectTransform!.Stretch();
        var sheet = PanelKit.Sheet(host, "Sheet");
        var card = PanelKit.Card(sheet, "Card", CardSize);
        var titleLabel = PanelKit.Heading(card, title, 112f, CardSize.X - 140f, 34f);
        var textLabel = UiKit.Text(card, "Text", text, new Vector2(0f, 18f), new Vector2(CardSize.X - 80f, 120f), 24f, UiKit.Ivory);
        var buttonSize = new Vector2(250f, 64f);
        // Alone, OK is centred; beside Cancel the two 250-wide buttons span -265 to -15 and 15 to
        // 265.
        var okButton = UiKit.Button(card, "Ok", ok, new Vector2(cancel is null ? 0f : -140f, -110f), buttonSize, () => { }, 24f);
        Button? cancelButton = null;
        if (cancel is not null)
            cancelButton = PanelKit.Secondary(card, "Cancel", cancel, new Vector2(140f, -110f), buttonSize, 24f);
        var close = PanelKit.CloseCross(card, CardSize);
        return host.AddComponent(new UiQuestionPopup
        {
            Content = sheet,
            Title = titleLabel,
            Text = textLabel,
            OkButton = okButton,
            OkCaption = okButton.Node.FindChild("Label")?.GetComponent<Label>(),
            CancelButton = cancelButton,
            CancelCaption = cancelButton?.Node.FindChild("Label")?.GetComponent<Label>(),
            CloseButton = close,
        });
    }
}
