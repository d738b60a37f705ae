/*
 * Builds the canvases, panels, labels and buttons that screens are put together from. Panel and
 * Text each start from Box, which creates and places the node, and then add one graphic to it;
 * Button puts a Text caption on a Panel. Backdrop goes round Box because it stretches over its
 * parent instead of taking a position and size. No state is kept between calls, and the created
 * object is returned so that the caller can adjust it further.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Audio;

namespace Dominoes.Game.Ui.Helpers;

/// <summary>The few interface pieces the screens are made of, with the house style in one place.</summary>
public static class UiKit
{
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    /// <summary>The game's name as the string tables give it in each language.</summary>
    public const string GameTitleId = "GameTitle";

    /// <summary>
    /// Taken off the button's whole size, and the caption is centred, so half falls on each side: a
    /// 200 by 60 button gets a 184 by 56 caption, 8 units clear left and right. A button smaller
    /// than the inset gets a zero-sized caption, not a negative one.
    /// </summary>
    private static readonly Vector2 CaptionInset = new(16f, 4f);

    public static readonly Color Ivory = Color.FromBytes(245, 238, 220);
    public static readonly Color Ink = Color.FromBytes(28, 30, 36);
    public static readonly Color Brass = Color.FromBytes(214, 178, 102);
    public static readonly Color PanelShade = new(0.05f, 0.08f, 0.07f, 0.72f);
    /// <summary>
    /// Same value as Ivory but set separately, so changing one leaves the other as it is.
    /// </summary>
    public static readonly Color ButtonFace = Color.FromBytes(245, 238, 220);
    public static readonly Color ButtonText = Color.FromBytes(24, 52, 40);

    public static Canvas Canvas(Application app, string name, int sortOrder = 0) =>
        app.CreateCanvas(name, ReferenceResolution, sortOrder);

    /// <summary>A rectangle at a position relative to its parent's centre (Y up).</summary>
    public static Node Box(Node parent, string name, Vector2 position, Vector2 size)
    {
        var node = parent.CreateUiChild(name);
        // The anchors stay as CreateUiChild leaves them; a position counted from the parent's
        // centre depends on that.
        node.RectTransform!.AnchoredPosition = position;
        node.RectTransform.SizeDelta = size;
        return node;
    }

    public static Image Panel(Node parent, string name, Vector2 position, Vector2 size, Color color, float cornerRadius = 18f)
    {
        var image = Box(parent, name, position, size).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Label Text(Node parent, string name, string text, Vector2 position, Vector2 size, float fontSize,
        Color color, FontStyle style = FontStyle.Regular, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Box(parent, name, position, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Style = style;
        label.Alignment = alignment;
        // Lets callers pass the tags UiUtility writes; tags inside any other text are read as
        // markup too.
        label.RichText = true;
        label.WordWrap = true;
        return label;
    }

    /// <summary>
    /// The face and the button share one node and the caption is its child, so moving or hiding the
    /// button's node takes all of it along.
    /// </summary>
    public static Button Button(Node parent, string name, string text, Vector2 position, Vector2 size, Action onClick,
        float fontSize = 26f)
    {
        // Half the height rounds the ends fully, up to a radius of 16: a height of 24 gives 12, a
        // height of 60 gives 16.
        var face = Panel(parent, name, position, size, ButtonFace, MathF.Min(size.Y / 2f, 16f));
        var button = face.Node.AddComponent<Button>();
        button.TintsTarget = true;
        button.NormalColor = ButtonFace;
        button.HighlightedColor = Color.FromBytes(255, 250, 236);
        button.PressedColor = Color.FromBytes(214, 205, 182);
        button.OnClick.AddListener(onClick);
        face.Node.AddComponent<ButtonSound>();
        // A caption keeps clear of the rounded edge and shrinks when a language says it at length.
        var caption = Text(face.Node, "Label", text, Vector2.Zero, Vector2.Max(size - CaptionInset, Vector2.Zero), fontSize,
            ButtonText, FontStyle.Bold);
        caption.ShrinkToFit = true;
        return button;
    }

    /// <summary>A flat backdrop filling the whole canvas.</summary>
    public static Image Backdrop(Node canvas, Color color)
    {
        var node = canvas.CreateUiChild("Backdrop");
        node.RectTransform!.Stretch();
        var image = node.AddComponent<Image>();
        image.Color = color;
        // It covers the whole canvas, so as a raycast target it could take clicks meant for what
        // lies behind.
        image.RaycastTarget = false;
        return image;
    }
}
