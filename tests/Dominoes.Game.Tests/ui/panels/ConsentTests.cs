/*
 * Follows the recorded consent from the first start to its withdrawal. MenuHost runs the real
 * scenes over a preferences store, and its consent argument decides whether consent is already
 * recorded when the game starts. The withdrawal tests open the privacy panel, click its button and
 * answer the question, then compare three things that must agree: the stored value, the result
 * popup and the panel's own text and button. RefusingStore makes the same path fail at the moment
 * of saving.
 */
using Dominoes.Engine.Preferences;
using Dominoes.Game.Config;
using Dominoes.Game.Scenes;
using Dominoes.Game.Tests.Ui.Menu;
using Dominoes.Game.Ui.Navigation;
using Dominoes.Game.Ui.Panels;

namespace Dominoes.Game.Tests.Ui.Panels;

/// <summary>The consent screen at start, a table asked for by name, and withdrawing consent in the privacy panel.</summary>
public sealed class ConsentTests
{
    private static string Text(string id) => new Dominoes.Game.Localization.LocalizationString(id).ToString();

    [Theory]
    [InlineData(false, SceneNames.Consent)]
    [InlineData(true, SceneNames.Game)]
    public void ATableAskedForByName_OpensOnlyOnceConsentIsRecorded(bool consent, string expected)
    {
        var m = new MenuHost(consent: consent);
        m.Start(new GameStartOptions { Language = "en", Game = GameModeType.Draw });
        m.Host.Step(3);
        Assert.Equal(expected, m.Scene);
        // Without consent the start stops at the consent screen, so the variant is checked only
        // where the table was reached.
        if (consent) Assert.Equal(GameModeType.Draw, m.Data.State.CurrentModeType);
    }

    [Fact]
    public void AfterTheConsentScreen_TheTableAskedForByNameOpens()
    {
        var m = new MenuHost(consent: false);
        m.Start(new GameStartOptions { Language = "en", Game = GameModeType.AllFives });
        // The consent screen has to be up before the click, which goes to a screen position and
        // not to a named button.
        m.Host.Step(2);
        m.Host.Click(new System.Numerics.Vector2(640f, 480f)); // Accept
        m.Host.Until(() => m.Scene == SceneNames.Game, 2f, "the table");
        Assert.Equal(GameModeType.AllFives, m.Data.State.CurrentModeType);
    }

    [Fact]
    public void AConfirmedWithdrawal_ForgetsTheConsent_SoTheNextStartAsksAgain()
    {
        // Shared by both hosts below, so the second start sees what the withdrawal in the first
        // one wrote.
        var store = new MemoryPreferencesStore();
        var m = new MenuHost(store);
        m.ToMenu();
        var policy = m.Find<UiUtilityPanels>().PolicyPanel;
        policy.Show();
        policy.WithdrawConsentButton!.Click();
        var confirm = m.Question!;
        // Clicking the button only asks; the consent stays recorded until the question is
        // confirmed.
        Assert.Equal(1, store.GetInt(loading.ConsentPreferenceKey));

        confirm.View!.OkButton.Click();

        Assert.Equal(0, store.GetInt(loading.ConsentPreferenceKey));
        Assert.Same(policy.WithdrawResult, m.Question);
        Assert.Equal(Text("Success"), policy.WithdrawResult!.View!.Title.Text);
        // The panel behind no longer says the consent is given, and offers no second withdrawal.
        Assert.StartsWith(Text("ConsentWithdrawnNextStart") + UiUtilityPolicy.ParagraphSeparator, policy.TextConsentDesc!.Text);
        Assert.False(policy.WithdrawConsentButton.Interactable);
        Assert.True(policy.TextWithdrawConsent!.Color.A < 0.5f, "the withdraw button's caption still reads as pressable");
        // Reopening fills the panel again, and it must still tell of the withdrawal and not go
        // back to the text for a given consent.
        policy.Hide();
        policy.Show();
        Assert.StartsWith(Text("ConsentWithdrawnNextStart"), policy.TextConsentDesc.Text);
        // With consent: false the new host records no consent of its own, which would hide the
        // withdrawal.
        var next = new MenuHost(store, consent: false);
        next.Start();
        next.Host.Step(3);
        Assert.Equal(SceneNames.Consent, next.Scene);
    }

    /// <summary>
    /// Passes everything to a memory store except that Save can throw. A value set before the
    /// failed save therefore stays readable, which shows whether the caller put the old one back.
    /// </summary>
    private sealed class RefusingStore : IPreferencesStore
    {
        private readonly MemoryPreferencesStore _inner = new();

        public bool Refuse { get; set; }

        public bool HasKey(string key) => _inner.HasKey(key);
        public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
        public void SetString(string key, string value) => _inner.SetString(key, value);
        public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
        public void SetInt(string key, int value) => _inner.SetInt(key, value);
        public void DeleteKey(string key) => _inner.DeleteKey(key);

        public void Save()
        {
            if (Refuse) throw new IOException("disk full");
            _inner.Save();
        }
    }

    [Fact]
    public void AWithdrawalTheStoreRefuses_IsReportedAsAFailure()
    {
        var store = new RefusingStore();
        var m = new MenuHost(store);
        m.ToMenu();
        var policy = m.Find<UiUtilityPanels>().PolicyPanel;
        policy.Show();
        policy.WithdrawConsentButton!.Click();
        // Switched on only now, so that the saves made while starting and reaching the menu
        // succeed.
        store.Refuse = true;

        m.Question!.View!.OkButton.Click();

        Assert.Equal(Text("Fail"), policy.WithdrawResult!.View!.Title.Text);
        Assert.Equal(1, store.GetInt(loading.ConsentPreferenceKey)); // a later save must not withdraw after all
        // The panel must match the store: consent still given, and the button active so that the
        // player can try again.
        Assert.StartsWith(Text("ConsentGivenDesc"), policy.TextConsentDesc!.Text);
        Assert.True(policy.WithdrawConsentButton.Interactable);
    }
}
