using System.Runtime.InteropServices;

namespace Dominoes.Desktop.Backend;

/// <summary>
/// On a machine without a sound card, ALSA explains in some thirty lines on stderr why each of its devices cannot
/// be opened while raylib looks for one. The game says it once in its own log instead; the library's printer is
/// replaced by one that prints nothing before the audio device is opened.
/// </summary>
internal static unsafe class AlsaMessages
{
    private const string CardList = "/proc/asound/cards";

    public static bool HasSoundCard() =>
        File.Exists(CardList) && !File.ReadAllText(CardList).Contains("no soundcards", StringComparison.Ordinal);

    /// <summary>True when the messages were silenced (Linux, no card, the library there).</summary>
    public static bool SilenceWithoutSoundCard()
    {
        if (!OperatingSystem.IsLinux() || HasSoundCard()) return false;
        // Kept loaded for the rest of the run: the library keeps pointing at the handler set here.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa) || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            return false;
        var setHandler = (delegate* unmanaged<delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void>, int>)set;
        return setHandler(&Ignore) == 0;
    }

    // The library's handler is variadic; the fixed arguments arrive as in a plain call and the rest are not read.
    [UnmanagedCallersOnly]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
