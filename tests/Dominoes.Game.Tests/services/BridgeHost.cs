using Dominoes.Engine.Addresses;
using Dominoes.Engine.Headless;
using Dominoes.Game.Localization;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Services;
using Dominoes.Game.Ui.Navigation;
using Dominoes.Game.Ui.Popup;

namespace Dominoes.Game.Tests.Services;

/// <summary>A headless application with the services the bridge works with, a plug-in chosen by the test and an
/// address opener that records what it is asked to open.</summary>
internal sealed class BridgeHost
{
    public BridgeHost(INativePlugin? plugin = null)
    {
        var root = Host.App.CreateNode("Services");
        root.KeepAcrossSceneLoads();
        root.AddComponent<EscButton>();
        root.AddComponent(new Dominoes.Game.Localization.Localization { Loader = new TableLoader(), TestModeEnable = true, TestModeLang = "en" });
        Pause = Host.App.CreateNode("Pause").AddComponent<GamePause>();
        Host.App.Addresses = Opener;
        Controller = TovraLibAndroidController.GetInstance();
        Controller.HandleFactory = _ => plugin;
    }

    public HeadlessHost Host { get; } = new();

    public RecordingAddressOpener Opener { get; } = new();

    public GamePause Pause { get; }

    public TovraLibAndroidController Controller { get; }

    public UiQuestionPopup? OpenPopup => UiQuestionPopup.FindOpen(Host.App).LastOrDefault();

    public void ClickOk(UiQuestionPopup popup) => Host.Click(popup.View!.OkButton.RectTransform.ScreenRect.Center);

    public void ClickCancel(UiQuestionPopup popup) => Host.Click(popup.View!.CancelButton!.RectTransform.ScreenRect.Center);

    private sealed class TableLoader : LocalizationLoader
    {
        public override void Load(string language, LocalizationData target) => target.AddJsonData("""
            { "Ok": "OK", "Cancel": "Cancel", "ContactUs": "Contact us",
              "TextNoEmailComposer": "No e-mail program could be opened. Please write to us at {0}." }
            """);
    }
}

/// <summary>Answers each address with the result the test sets, at once or when the test completes it.</summary>
internal sealed class RecordingAddressOpener : IAddressOpener
{
    public List<string> Opened { get; } = new();

    public AddressOpenResult Result { get; set; } = AddressOpenResult.Success;

    /// <summary>When set, the answer waits for the test to complete this source (from any thread).</summary>
    public TaskCompletionSource<AddressOpenResult>? Pending { get; set; }

    public Task<AddressOpenResult> OpenAsync(string address)
    {
        Opened.Add(address);
        return Pending?.Task ?? Task.FromResult(Result);
    }
}

/// <summary>A plug-in that answers from a table and writes down every call it gets.</summary>
internal sealed class RecordingPlugin : INativePlugin
{
    public List<(string Code, object?[] Arguments)> Calls { get; } = new();

    public Dictionary<string, object?> Answers { get; } = new();

    public Exception? Failure { get; set; }

    public bool TryCall(string methodCode, object?[] arguments, out object? result)
    {
        Calls.Add((methodCode, arguments));
        if (Failure is { } failure) throw failure;
        return Answers.TryGetValue(methodCode, out result);
    }

    public IEnumerable<string> Codes => Calls.Select(c => c.Code);
}
