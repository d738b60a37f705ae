using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Localization;

/// <summary>
/// Keeps a label's text on its identifier's text: set when the label starts and whenever it is enabled,
/// and again when the tables are loaded.
/// </summary>
public abstract class LocalizationComponent : Component
{
    private Localization? _subscribed;

    public LocalizationString? LocalizedString { get; set; }

    public bool IsUpperCase { get; set; }

    /// <summary>The label to fill; the label on the same node when not set.</summary>
    public Label? Target { get; set; }

    protected abstract void UpdateComponentText(string text);

    /// <summary>Puts the text into <see cref="Target"/> (or the node's label), read with or without markup.</summary>
    protected void SetLabelText(string text, bool richText)
    {
        if ((Target ??= GetComponent<Label>()) is not { } label) return;
        label.RichText = richText;
        label.Text = text;
    }

    protected override void Start()
    {
        // Without the tables (tests, tools) the identifier stays and nothing is heard.
        _subscribed = Localization.Instance;
        _subscribed?.OnLocalizationUpdateEvent.AddListener(Refresh);
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy()
    {
        _subscribed?.OnLocalizationUpdateEvent.RemoveListener(Refresh);
        _subscribed = null;
    }

    /// <summary>Shows the current text now (also after changing <see cref="LocalizedString"/>).</summary>
    public void Refresh()
    {
        string text = LocalizedString?.ToString() ?? "";
        UpdateComponentText(IsUpperCase ? Texts.ToUpper(text) : text);
    }
}
