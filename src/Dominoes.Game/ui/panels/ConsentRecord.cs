using Dominoes.Engine.Logging;
using Dominoes.Engine.Preferences;
using Dominoes.Game.Ui.Navigation;

namespace Dominoes.Game.Ui.Panels;

/// <summary>The consent the start-up gate reads: withdrawing it makes the consent screen ask again.</summary>
public static class ConsentRecord
{
    /// <summary>Forgets the recorded consent and writes the store at once; false when the store refused.</summary>
    public static bool Withdraw(IPreferencesStore store, Logger log)
    {
        int before = store.GetInt(loading.ConsentPreferenceKey, 0);
        try
        {
            store.SetInt(loading.ConsentPreferenceKey, 0);
            store.Save();
            return true;
        }
        catch (Exception error)
        {
            // Put the old value back, so a later save does not carry out what was reported as failed.
            store.SetInt(loading.ConsentPreferenceKey, before);
            log.Error("Ui", "The consent could not be withdrawn: " + error.Message, error);
            return false;
        }
    }
}
