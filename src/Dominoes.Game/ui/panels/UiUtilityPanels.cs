using Dominoes.Engine.Core;

namespace Dominoes.Game.Ui.Panels;

/// <summary>The four utility panels of one screen.</summary>
public sealed class UiUtilityPanels : Component
{
    private readonly List<UiUtilityPanel> _panels = [];

    // Set once the panels are made: the settings panel is made holding this component.
    public UiUtilitySettings SettingsPanel { get; set; } = null!;
    public UiUtilityScores ScoresPanel { get; set; } = null!;
    public UiUtilityTutorial TutorialPanel { get; set; } = null!;
    public UiUtilityPolicy PolicyPanel { get; set; } = null!;

    public IReadOnlyList<UiUtilityPanel> Panels => _panels;

    /// <summary>True while any panel is open.</summary>
    public bool AnyVisible => _panels.Exists(static p => p.IsVisible);

    protected override void Awake()
    {
        _panels.Clear();
        _panels.AddRange(new UiUtilityPanel?[] { SettingsPanel, ScoresPanel, TutorialPanel, PolicyPanel }.OfType<UiUtilityPanel>());
    }

    public void HideAll()
    {
        foreach (var panel in _panels) panel.Hide();
    }
}
