using Dominoes.Engine.Preferences;
using Dominoes.Game.Localization;

namespace Dominoes.Game.Ui.Notices;

/// <summary>What the player reads about a problem with the stored data, in the game's language.</summary>
public static class DataNoticeTexts
{
    public const string TitleId = "NoticeTitle";
    public const string RestoreHintId = "NoticeRestoreHint";

    public static string IdFor(StoreProblemKind kind) => kind switch
    {
        StoreProblemKind.SetAside => "NoticeSetAside",
        StoreProblemKind.RestoredFromBackup => "NoticeRestored",
        StoreProblemKind.ReadFailed => "NoticeReadFailed",
        StoreProblemKind.InUseElsewhere => "NoticeInUse",
        _ => "NoticeSaveFailed",
    };

    public static string Title => Texts.Get(TitleId);

    /// <param name="detail">The kept copies for data set aside, else the system's reason.</param>
    public static string Body(StoreProblemKind kind, string detail) => Format(Texts.Get(IdFor(kind)), detail);

    /// <summary>How to bring a kept copy back: renaming it to <paramref name="restoreName"/>.</summary>
    public static string RestoreHint(string restoreName) => Format(Texts.Get(RestoreHintId), restoreName);

    // A translation that lost its placeholder still shows, without the detail, rather than throwing.
    private static string Format(string text, string detail)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, text, detail);
        }
        catch (FormatException)
        {
            return text;
        }
    }
}
