using System.Numerics;
using Dominoes.Engine;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Scenes;

/// <summary>The long rules text in a clipped area the wheel and a drag scroll through.</summary>
public static class RulesText
{
    public static Label Add(Node parent, string text, Vector2 position, Vector2 size)
    {
        var viewport = UiKit.Box(parent, "RulesViewport", position, size);
        viewport.AddComponent<RectMask>();
        var label = UiKit.Text(viewport, "Rules", text, Vector2.Zero, size - new Vector2(30f, 0f), 21f, UiKit.Ivory,
            FontStyle.Regular, TextAnchor.UpperLeft);
        return label;
    }
}
