/*
 * Answers device questions through the Android controller and opens the system's mail client.
 * Platform and preference queries return constants. A mail request ends in Report, either at once
 * or later through TovraThreadManager's queue when the opener is still working.
 */
using Dominoes.Engine.Addresses;
using Dominoes.Engine.Core;

namespace Dominoes.Game.Services;

/// <summary>Device queries and the mail composer. Call from the main thread.</summary>
public static class TovraUtils
{
    /// <summary>
    /// Hands a mail to the system's mail client. Returns false when the address was refused or no opener could be
    /// started; <paramref name="finished"/> hears, on the main thread, whether the mail client really opened.
    /// </summary>
    public static bool openNativeEmailComposer(string address, string subject, string body, Action<bool>? finished = null)
    {
        // Taken first, so a call without a current application throws before anything is opened.
        // The reference is also kept for Report, which needs it after this method has returned.
        var app = App();
        string mailto = MailtoAddress.Build(address, subject, body);
        Task<AddressOpenResult> opening;
        try
        {
            opening = app.Addresses.OpenAsync(mailto);
        }
        catch (Exception e)
        {
            // An exception thrown at once becomes a finished, failed task, so it takes the same
            // path as any other refusal.
            opening = Task.FromResult(AddressOpenResult.Failed(e.Message));
        }
        if (opening.IsCompleted)
        {
            // Here the answer is already known, so the finished callback runs before this method
            // returns.
            var result = ResultOf(opening);
            Report(app, address, result, finished);
            return result.Opened;
        }
        // The opener ends on a worker thread: its answer comes back through the main-thread queue.
        var queue = TovraThreadManager.GetInstance();
        // The queue is fetched above, on the calling thread, because the continuation may run on a
        // worker. The continuation only reads the result and posts it, so running it synchronously
        // costs the opener little.
        opening.ContinueWith(done =>
        {
            var result = ResultOf(done);
            queue.RunOnMainThread(() => Report(app, address, result, finished));
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        // True only says that the opening is under way; the finished callback may still hear
        // false.
        return true;
    }

    /// <summary>
    /// The first argument is not used, and the mail starts with an empty body.
    /// </summary>
    public static bool openEmailFeedback(string ignoredText, string address, string subject, Action<bool>? finished = null) =>
        openNativeEmailComposer(address, subject, "", finished);

    public static string? getISO2CountryCode() => Controller().getISO2CountryCode();

    public static bool isPhone() => !isTablet();

    public static bool isTablet() => Controller().isTablet();

    public static bool isNetworkAvailable() => Controller().isNetworkAvailable();

    public static float getScreenWidthInDP() => Controller().getScreenWidthInDP();

    public static float getScreenHeightInDP() => Controller().getScreenHeightInDP();

    public static float convertDPToPixels(float dp) => Controller().convertDPToPixels(dp);

    public static float convertPixelsToDP(float pixels) => Controller().convertPixelsToDP(pixels);

    public static bool isiPhone4() => false;

    public static bool isIOS() => false;

    public static bool isAndroid() => true;

    /// <summary>
    /// The preference getters read no store: each key gives false, -1 or null.
    /// </summary>
    public static bool hasPreferenceSavedDataForKey(string key) => false;

    public static int getPreferenceInt(string key) => -1;

    public static bool getPreferenceBool(string key) => false;

    public static string? getPreferenceString(string key) => null;

    private static TovraLibAndroidController Controller() => TovraLibAndroidController.GetInstance();

    private static Application App() =>
        Application.Current ?? throw new InvalidOperationException("TovraUtils: no application on this thread; call it from the main thread.");

    /// <summary>
    /// Result is read only after success, since it would throw otherwise. A failed task gives its
    /// innermost error's message; a cancelled one has no exception and gets the fixed text.
    /// </summary>
    private static AddressOpenResult ResultOf(Task<AddressOpenResult> task) =>
        task.IsCompletedSuccessfully ? task.Result
        : AddressOpenResult.Failed(task.Exception?.GetBaseException().Message ?? "the opener was cancelled");

    private static void Report(Application app, string address, AddressOpenResult result, Action<bool>? finished)
    {
        if (!result.Opened)
            app.Log.Warning(BridgeObjects.LogChannel, $"No mail client opened for {address}: {result.Detail}");
        if (finished is null) return;
        try
        {
            // An exception from the caller's callback is logged here, so it does not escape from
            // openNativeEmailComposer when the answer comes at once.
            finished(result.Opened);
        }
        catch (Exception e)
        {
            app.Log.Error(BridgeObjects.LogChannel, "The mail composer's caller failed on its answer.", e);
        }
    }
}
