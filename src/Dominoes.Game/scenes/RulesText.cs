using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ui.Helpers;
using Dominoes.Game.Ui.Panels;

namespace Dominoes.Game.Scenes;

/// <summary>The long rules text in a clipped area that the wheel, a drag and the arrows scroll through, with a bar showing where it is.</summary>
public static class RulesText
{
    private const float BarWidth = 6f;

    public static ScrollRect Add(Node parent, string text, Vector2 position, Vector2 size)
    {
        var viewport = UiKit.Box(parent, "RulesViewport", position, size);
        viewport.AddComponent<RectMask>();
        // A clear face takes the wheel and drags anywhere in the area, between the lines too.
        var face = viewport.AddComponent<Image>();
        face.Color = Color.Clear;

        var content = viewport.CreateUiChild("RulesContent");
        var rect = content.RectTransform!;
        rect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = Vector2.Zero;
        float width = size.X - 40f;
        rect.SizeDelta = new Vector2(width, size.Y);
        var label = content.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 21f;
        label.Color = UiKit.Ivory;
        label.RichText = true;
        label.WordWrap = true;
        label.Alignment = TextAnchor.UpperLeft;
        label.RaycastTarget = false;
        rect.SizeDelta = new Vector2(width, MathF.Max(size.Y, label.PreferredSize.Y + 24f));
        rect.AnchoredPosition = new Vector2(-BarWidth, 0f);

        var scroll = viewport.AddComponent(new ScrollRect { Content = rect, Axis = ScrollAxis.Vertical, ScrollSensitivity = 60f });
        var bar = UiKit.Panel(viewport, "Bar", new Vector2(size.X / 2f - BarWidth, 0f), new Vector2(BarWidth, 60f), UiKit.Brass, BarWidth / 2f);
        bar.RaycastTarget = false;
        viewport.AddComponent(new UiScrollIndicator { Scroll = scroll, Bar = bar.RectTransform, Viewport = viewport.RectTransform!, Content = rect });
        viewport.AddComponent(new UiKeyScroll { Scroll = scroll });
        return scroll;
    }
}
