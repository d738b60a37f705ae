using Dominoes.Engine.Core;
using Dominoes.Game.Art;

namespace Dominoes.Game.Ui.Skins;

/// <summary>
/// Swaps the screen's switcher when the player chooses the other design, so its colours show at once. The old
/// switcher goes at the end of the frame and the new one comes on the next, as the screen allows one at a time.
/// </summary>
public sealed class SkinDesignFollower : Component
{
    private UiSkinSwitcher? _leaving;

    public DominoArt? Art { get; init; }

    protected override void Update()
    {
        if (_leaving is not null)
        {
            if (!_leaving.IsDestroyed) return;
            _leaving = null;
            SkinSetup.AddSwitcherTo(Node, Art, SkinSetup.CurrentDesign);
            return;
        }
        if (Node.GetComponent<UiSkinSwitcher>() is not { } current || DesignOf(current) == SkinSetup.CurrentDesign) return;
        _leaving = current;
        current.Destroy();
    }

    private static SkinDesign DesignOf(UiSkinSwitcher switcher) => switcher is UiSkinBrimmon ? SkinDesign.Brimmon : SkinDesign.Ostrel;
}
