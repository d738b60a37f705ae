using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Audio;
using Dominoes.Game.Localization;
using Dominoes.Game.Ui.Helpers;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.Panels;
using Dominoes.Game.Ui.Skins;

namespace Dominoes.Game.Scenes;

/// <summary>The pieces the menu, the setup panel, the utility panels and the questions are made of.</summary>
public static class PanelKit
{
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Color CardFace = new(0.07f, 0.13f, 0.10f, 0.97f);
    public static readonly Color CardRim = Color.FromBytes(176, 142, 78);
    public static readonly Color ChoiceOff = new(1f, 1f, 1f, 0.10f);
    public static readonly Color ChoiceOn = Color.FromBytes(214, 178, 102);
    public static readonly Color SwitchOff = Color.FromBytes(92, 98, 94);
    public static readonly Color SwitchOn = Color.FromBytes(74, 160, 98);

    /// <summary>A text of the string tables in the current language.</summary>
    public static string T(string id) => new LocalizationString(id).ToString();

    /// <summary>A full-window layer that dims what lies under it and keeps the pointer and the keys from reaching it.</summary>
    public static Node Sheet(Node parent, string name, Color? dim = null)
    {
        var node = parent.CreateUiChild(name);
        node.RectTransform!.Stretch();
        node.AddComponent<Image>().Color = dim ?? Dim;
        node.AddComponent<FocusScope>();
        return node;
    }

    /// <summary>A framed card centred on its parent (offset by <paramref name="position"/>).</summary>
    public static Node Card(Node parent, string name, Vector2 size, Vector2 position = default)
    {
        var rim = UiKit.Panel(parent, name, position, size + new Vector2(6f, 6f), CardRim, 24f).Node;
        UiKit.Panel(rim, "Face", Vector2.Zero, size, CardFace, 21f);
        return rim;
    }

    public static Label Heading(Node card, string text, float y, float width, float size = 38f) =>
        UiKit.Text(card, "Heading", text, new Vector2(0f, y), new Vector2(width, 56f), size, UiKit.Ivory, FontStyle.Bold);

    /// <summary>The cross in a card's top right corner.</summary>
    public static Button CloseCross(Node card, Vector2 cardSize)
    {
        var position = new Vector2(cardSize.X / 2f - 38f, cardSize.Y / 2f - 38f);
        var button = UiKit.Button(card, "Close", "\u2715", position, new Vector2(52f, 52f), () => { }, 26f);
        return button;
    }

    /// <summary>A quieter button for secondary actions: outlined in brass, ivory text.</summary>
    public static Button Secondary(Node parent, string name, string text, Vector2 position, Vector2 size, float fontSize = 22f)
    {
        var face = UiKit.Panel(parent, name, position, size, new Color(1f, 1f, 1f, 0.08f), MathF.Min(size.Y / 2f, 14f));
        var button = face.Node.AddComponent<Button>();
        button.TintsTarget = true;
        button.NormalColor = new Color(1f, 1f, 1f, 0.08f);
        button.HighlightedColor = new Color(1f, 1f, 1f, 0.18f);
        button.PressedColor = new Color(1f, 1f, 1f, 0.28f);
        button.DisabledColor = new Color(1f, 1f, 1f, 0.03f);
        face.Node.AddComponent<ButtonSound>();
        var caption = UiKit.Text(face.Node, "Label", text, Vector2.Zero, size - new Vector2(20f, 6f), fontSize, UiKit.Ivory, FontStyle.Bold);
        caption.ShrinkToFit = true;
        PressEffect(button);
        return button;
    }

    /// <summary>The caption sinks while the button is held down.</summary>
    public static void PressEffect(Button button)
    {
        if (button.Node.FindChild("Label")?.RectTransform is { } caption)
            button.Node.AddComponent(new UiButtonPressedContentOstrel { Content = caption, PressedOffset = new Vector2(0f, -3f) });
    }

    /// <summary>One choice of a group (a player count, a goal): brass while chosen.</summary>
    public static (Toggle Toggle, Label Label) Choice(Node parent, string name, string text, Vector2 position, Vector2 size,
        ToggleGroup group)
    {
        var face = UiKit.Panel(parent, name, position, size, ChoiceOff, 14f).Node;
        var on = UiKit.Panel(face, "On", Vector2.Zero, size, ChoiceOn, 14f).Node;
        on.GetComponent<Image>()!.RaycastTarget = false;
        var label = UiKit.Text(face, "Label", text, Vector2.Zero, size - new Vector2(12f, 4f), 26f, UiKit.Ivory, FontStyle.Bold);
        label.ShrinkToFit = true;
        var toggle = face.AddComponent<Toggle>();
        face.AddComponent<ToggleSound>();
        toggle.Graphic = on;
        toggle.Group = group;
        on.SetActive(false);
        face.AddComponent(new UiChoiceTint { Toggle = toggle, Label = label, OnColor = UiKit.ButtonText, OffColor = UiKit.Ivory });
        return (toggle, label);
    }

    /// <summary>An animated on/off switch.</summary>
    public static Toggle Switch(Node parent, string name, Vector2 position)
    {
        var size = new Vector2(92f, 46f);
        var track = UiKit.Panel(parent, name, position, size, SwitchOff, 23f);
        var knob = UiKit.Panel(track.Node, "Knob", new Vector2(-23f, 0f), new Vector2(38f, 38f), UiKit.Ivory, 19f);
        knob.RaycastTarget = false;
        var toggle = track.Node.AddComponent<Toggle>();
        track.Node.AddComponent<ToggleSound>();
        track.Node.AddComponent(new UiToggleAnimation
        {
            Toggle = toggle,
            Marker = knob.RectTransform,
            MarkerPosOff = new Vector2(-23f, 0f),
            MarkerPosOn = new Vector2(23f, 0f),
            Background = track,
            BackgroundColorOff = SwitchOff,
            BackgroundColorOn = SwitchOn,
        });
        return toggle;
    }

    /// <summary>A label on the left of a row of a settings card.</summary>
    public static Label RowLabel(Node card, string name, string text, float x, float y, float width)
    {
        var label = UiKit.Text(card, name, text, new Vector2(x + width / 2f, y), new Vector2(width, 48f), 26f, UiKit.Ivory,
            FontStyle.Regular, TextAnchor.MiddleLeft);
        label.ShrinkToFit = true;
        return label;
    }
}
