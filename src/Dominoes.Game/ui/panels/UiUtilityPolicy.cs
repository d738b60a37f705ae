using Dominoes.Engine.Addresses;
using Dominoes.Engine.Ui;
using Dominoes.Game.Localization;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Ui.Navigation;
using Dominoes.Game.Ui.Popup;

namespace Dominoes.Game.Ui.Panels;

/// <summary>
/// The privacy policy and the user agreement (opened in the browser), and the withdrawal of consent. A
/// confirmed withdrawal forgets the recorded consent, so the consent screen asks again at the next start.
/// </summary>
public sealed class UiUtilityPolicy : UiUtilitySlidingPanel
{
    public const string ParagraphSeparator = "\n\n";

    public Button? CookiePolicyButton { get; set; }
    public Button? UserAgreementButton { get; set; }
    public Button? WithdrawConsentButton { get; set; }
    public PopupQuestion? PopupConfirmWithdraw { get; set; } = new("WithdrawConsent", "ConsentWithdrawQuestion", "Yes", "No");

    /// <summary>The popup that told the player how the withdrawal went, while it stands.</summary>
    public UiQuestionPopup? WithdrawResult { get; private set; }

    public LocalizationString PrivacyAndPolicy { get; set; } = new("PrivacyPolicy");
    public LocalizationString UserAgreement { get; set; } = new("UserAgreement");
    public LocalizationString WithdrawConsent { get; set; } = new("WithdrawConsent");
    public LocalizationString ConsentGivenDesc { get; set; } = new("ConsentGivenDesc");
    public LocalizationString ConsentWithdrawnDesc { get; set; } = new("ConsentWithdrawnNextStart");
    public LocalizationString ConsentInfoDesc { get; set; } = new("ConsentInfoDesc");
    public LocalizationString ConsentWithdrawLicence { get; set; } = new("ConsetWithdrawLicence");

    public Label? TextPrivacyAndPolicy { get; set; }
    public Label? TextUserAgreement { get; set; }
    public Label? TextWithdrawConsent { get; set; }
    public Label? TextConsentDesc { get; set; }


    public override UtilityPanelType GetPanelType() => UtilityPanelType.Policy;

    protected override void Create()
    {
        var config = GameData.Required.Config;
        BindLink(CookiePolicyButton, config.PrivacyAndPolicyLink);
        BindLink(UserAgreementButton, config.UserAgreementLink);
        WithdrawConsentButton?.OnClick.AddListener(() => PopupConfirmWithdraw?.Ask(App, Withdraw));
        if (TextPrivacyAndPolicy is not null) TextPrivacyAndPolicy.Text = PrivacyAndPolicy;
        if (TextUserAgreement is not null) TextUserAgreement.Text = UserAgreement;
        if (TextWithdrawConsent is not null) TextWithdrawConsent.Text = WithdrawConsent;
        ShowConsent();
        base.Create();
    }

    protected override void BeforeSlideIn() => ShowConsent();

    // Once withdrawn, the panel no longer says the consent is given, and there is nothing left to withdraw.
    private void ShowConsent()
    {
        bool given = App.Preferences.GetInt(loading.ConsentPreferenceKey, 0) != 0;
        if (WithdrawConsentButton is not null) WithdrawConsentButton.Interactable = given;
        // The face alone hardly dims; a bright caption would still read as a button to press.
        if (TextWithdrawConsent is not null) TextWithdrawConsent.Color = TextWithdrawConsent.Color.WithAlpha(given ? 1f : 0.4f);
        if (TextConsentDesc is null) return;
        TextConsentDesc.Text = string.Join(ParagraphSeparator,
            (given ? ConsentGivenDesc : ConsentWithdrawnDesc).ToString(), ConsentInfoDesc.ToString(), ConsentWithdrawLicence.ToString());
    }

    /// <summary>Only an https address is opened; without one the button is not offered.</summary>
    public static bool IsOpenableLink(string? link) =>
        link is not null && link.StartsWith("https://", StringComparison.OrdinalIgnoreCase) && AddressGate.IsOpenable(link, out _);

    private void BindLink(Button? button, string? link)
    {
        if (button is null) return;
        if (!IsOpenableLink(link))
        {
            button.Node.SetActive(false);
            return;
        }
        string address = link!;
        button.OnClick.AddListener(() => OpenInBrowser(address));
    }

    private void OpenInBrowser(string address)
    {
        var opening = App.Addresses.OpenAsync(address);
        // The opener answers at once when it refuses; a browser that fails later is the system's to report.
        if (opening.IsCompleted && !opening.Result.Opened)
            Log.Warning("Ui", $"The browser could not be opened for {address}: {opening.Result.Detail}");
    }

    private void Withdraw()
    {
        bool done = ConsentRecord.Withdraw(App.Preferences, Log);
        ShowConsent();
        WithdrawResult = UiQuestionPopup.Show(App,
            new LocalizationString(done ? "Success" : "Fail"),
            new LocalizationString(done ? "ConsentWithdrawnNextStart" : "ConsentWithdrawFailed"),
            okText: new LocalizationString("Ok"));
    }
}
