using Dominoes.Engine.Core;
using Dominoes.Engine.Scenes;

namespace Dominoes.Game.Ui.Navigation;

/// <summary>
/// The consent gate at start: straight on when consent was recorded, else to the consent screen.
/// It loads by engine scene name, not through the scene loader.
/// </summary>
#pragma warning disable IDE1006, CS8981 // the gate keeps its historical lower-case name
public sealed class loading : Component
#pragma warning restore IDE1006, CS8981
{
    public const string ConsentPreferenceKey = "result_gdpr";

    protected override void Start()
    {
        int consent = App.Preferences.GetInt(ConsentPreferenceKey, 0);
        App.Scenes.Load(consent != 0 ? SceneNames.Consented : SceneNames.Consent);
    }
}
