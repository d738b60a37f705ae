using Dominoes.Engine.Instances;
using Dominoes.Engine.Platform;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Persistence.UserSettings;

namespace Dominoes.Game.Ui.Skins;

/// <summary>
/// The screen's skin: the palettes of its design and the one in use, chosen by <see cref="Settings.ColorIndex"/>.
/// An index out of the design's range falls back to the first palette (the two designs differ in how many
/// they have). The stored index is followed every frame and at every read, so a change from anywhere shows at once.
/// </summary>
public abstract class UiSkinSwitcher : SingleInstance<UiSkinSwitcher>
{
    // Stands in for the settings' index on a screen without settings (tests, tools).
    private int _localIndex;

    private int _paletteIndex = -1;

    /// <summary>The index of the palette in use; -1 while the design has none.</summary>
    public int PaletteIndex
    {
        get
        {
            Follow();
            return _paletteIndex;
        }
    }

    public abstract int PaletteCount { get; }

    /// <summary>The colour the table cloth is drawn in with the palette in use.</summary>
    public abstract Color TableColor { get; }

    private int StoredIndex
    {
        get => Settings.Instance?.ColorIndex ?? _localIndex;
        set
        {
            if (Settings.Instance is { } settings) settings.ColorIndex = value;
            else _localIndex = value;
        }
    }

    /// <summary>The next palette, after the last the first; announced with the new index.</summary>
    public void SwitchColor()
    {
        SwitchColorInternal();
        int index = StoredIndex;
        GameEventsDispatcher.Required.Emit<ISkinColorChanged>(e => e.OnSkinColorChanged(index));
    }

    protected virtual void SwitchColorInternal()
    {
        if (PaletteCount == 0) return;
        int next = StoredIndex + 1;
        if (next >= PaletteCount) next = 0;
        StoredIndex = next;
        Use(next);
    }

    /// <summary>Makes the palette at <paramref name="index"/> (already in range) the one in use.</summary>
    protected abstract void SelectPalette(int index);

    protected override void Awake() => Use(0);

    protected override void Start() => Follow();

    protected override void Update() => Follow();

    // Called before every read of the palette too, so no reader sees last frame's palette whatever the
    // order in which the screen's components update.
    protected void Follow()
    {
        if (PaletteCount == 0) return;
        int index = StoredIndex;
        if (index < 0 || index >= PaletteCount)
        {
            index = 0;
            StoredIndex = 0;
        }
        if (index != _paletteIndex) Use(index);
    }

    private void Use(int index)
    {
        if (PaletteCount == 0) return;
        _paletteIndex = index;
        SelectPalette(index);
    }
}
