/*
 * Puts a guarded layer between the screens and the native bridge: exceptions from alerts, bridge
 * start and the rating prompt are caught and logged, and alerts then fall back to the game's
 * popup. Start initialises TovraLib, then attaches this object to the current match dispatcher;
 * each scene load attaches it again, as it outlives scenes. A finished match reaches
 * OnMatchFinished through that dispatcher and goes on to TovraRating. Opening an address ends on
 * another thread, so its outcome returns through TovraThreadManager's queue.
 */
using System.Globalization;
using Dominoes.Engine.Instances;
using Dominoes.Engine.Scenes;
using Dominoes.Game.Localization;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Ui;

namespace Dominoes.Game.Services;

/// <summary>
/// What the screens ask of the native services: alerts and questions, the contact mail, outside addresses, and the
/// rating prompt after a hand. Starts the bridge once, and a failing bridge never takes a screen down with it.
/// </summary>
public sealed class GameNativeServices : SingleInstance<GameNativeServices>, IMatchFinished
{
    /// <summary>
    /// The dispatcher currently subscribed to, or null; kept so that the subscription can be
    /// withdrawn when another takes its place.
    /// </summary>
    private GameEventsDispatcher? _dispatcher;

    protected override bool SurvivesSceneLoads => true;

    // Without declinations (the bridge's own tests) the defaults stand.
    private static AppDeclinationManager? Declinations => AppDeclinationManager.Instance;

    public void ShowAlert(string title, string message, Action? onOk = null)
    {
        try
        {
            TovraAlert.GetInstance().showAlert(title, message, Texts.Get(StringIds.Ok), onOk);
        }
        catch (Exception e)
        {
            Log.Error(BridgeObjects.LogChannel, "The alert could not be shown through the bridge; the game's popup shows it.", e);
            Ui.Popup.UiQuestionPopup.Show(App, title, message, onOk);
        }
    }

    public void ShowQuestion(string title, string message, Action? onOk, Action? onCancel, string? okCaption = null, string? cancelCaption = null)
    {
        string ok = okCaption ?? Texts.Get(StringIds.Ok), cancel = cancelCaption ?? Texts.Get(StringIds.Cancel);
        try
        {
            TovraAlert.GetInstance().showQuestionAlert(title, message, ok, onOk, cancel, onCancel);
        }
        catch (Exception e)
        {
            Log.Error(BridgeObjects.LogChannel, "The question could not be put through the bridge; the game's popup puts it.", e);
            // A missing cancel action becomes an empty one, because TovraAlert passes this popup a
            // null cancel only for a plain alert; a question keeps both answers.
            Ui.Popup.UiQuestionPopup.Show(App, title, message, onOk, onCancel ?? (() => { }), ok, cancel);
        }
    }

    /// <summary>Opens a mail to the contact address; when no mail client opens, the player is shown the address.</summary>
    public void OpenContactUs()
    {
        var declination = Declinations?.GetDeclinationForCurrentPlatform();
        string address = declination?.ContactUsEmail ?? "";
        if (address.Length == 0)
        {
            Log.Warning(BridgeObjects.LogChannel, "No contact address is configured.");
            ShowNoEmailComposer(address);
            return;
        }
        // The address is not empty here, so declination cannot be null.
        string subject = ContactSubject(declination!.ContactUsSubject);
        TovraUtils.openEmailFeedback("", address, subject, opened =>
        {
            if (!opened) ShowNoEmailComposer(address);
        });
    }

    /// <summary>Opens a configured web address (the privacy policy, the user agreement) in the browser.</summary>
    public void OpenAddress(string address, Action<bool>? finished = null)
    {
        // A refused address reports false before this method returns; otherwise finished runs
        // later, from the main-thread queue.
        if (!Engine.Addresses.AddressGate.IsWebAddress(address, out string reason))
        {
            Log.Warning(BridgeObjects.LogChannel, $"A configured address was refused: {reason}.");
            finished?.Invoke(false);
            return;
        }
        // Fetched before the continuation, which may run on a thread without a current
        // application, where creating a bridge object throws.
        var queue = TovraThreadManager.GetInstance();
        App.Addresses.OpenAsync(address).ContinueWith(done =>
        {
            // Result is read only after success, since reading it on a failed or cancelled task
            // would throw inside the continuation and finished would never be called.
            bool opened = done.IsCompletedSuccessfully && done.Result.Opened;
            string detail = done.IsCompletedSuccessfully ? done.Result.Detail : done.Exception?.GetBaseException().Message ?? "";
            queue.RunOnMainThread(() =>
            {
                if (!opened) Log.Warning(BridgeObjects.LogChannel, $"The address was not opened: {detail}");
                finished?.Invoke(opened);
            });
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>
    /// The winning team plays no part: every finished match counts as a rating event.
    /// </summary>
    public void OnMatchFinished(int betterTeam)
    {
        try
        {
            TovraRating.GetInstance().registerEventAndTryToShow();
        }
        catch (Exception e)
        {
            Log.Error(BridgeObjects.LogChannel, "The rating prompt failed.", e);
        }
    }

    protected override void Awake() => App.Scenes.SceneLoaded += OnSceneLoaded;

    protected override void Start()
    {
        try
        {
            TovraLib.GetInstance().init(Declinations?.Android ?? new AppDeclinationAndroid(), Declinations?.IOS);
        }
        catch (Exception e)
        {
            Log.Error(BridgeObjects.LogChannel, "The native bridge did not start.", e);
        }
        // SceneLoaded reports only later loads, so the scene already running is handled here, even
        // when the bridge failed to start.
        OnSceneLoaded("");
    }

    protected override void OnDestroy()
    {
        App.Scenes.SceneLoaded -= OnSceneLoaded;
        _dispatcher?.Unsubscribe(this);
    }

    private void OnSceneLoaded(string sceneName)
    {
        // The consent and loader screens have no dispatcher: nothing finishes a match there.
        var dispatcher = GameEventsDispatcher.Instance;
        // The same dispatcher again means the subscription stands; going on would only drop and
        // renew it.
        if (dispatcher == _dispatcher) return;
        _dispatcher?.Unsubscribe(this);
        _dispatcher = dispatcher;
        _dispatcher?.Subscribe(this);
    }

    private void ShowNoEmailComposer(string address) =>
        ShowAlert(Texts.Get(StringIds.ContactUs), Texts.Format(StringIds.TextNoEmailComposer, address));

    /// <summary>
    /// "Dominoes {0}" gets the version in place of {0}, while "Dominoes {1}" throws, as only one
    /// argument is given, and is used unchanged so the mail can still open.
    /// </summary>
    private string ContactSubject(string format)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, GameVersion.Text);
        }
        catch (FormatException e)
        {
            Log.Warning(BridgeObjects.LogChannel, $"The contact subject \"{format}\" cannot take the version: {e.Message}");
            return format;
        }
    }
}
