using Dominoes.Engine.Core;

namespace Dominoes.Game.Ui.Skins;

/// <summary>Copies something of the screen's palette onto a widget when it starts and every frame, so a change
/// of palette shows at once without anyone being told.</summary>
public abstract class UiSkinApply : Component
{
    protected override void Start() => Apply();

    protected override void Update() => Apply();

    protected abstract void Apply();
}
