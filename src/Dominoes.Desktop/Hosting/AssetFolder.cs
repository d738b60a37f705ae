using Dominoes.Game.Localization;

namespace Dominoes.Desktop.Hosting;

/// <summary>
/// The fonts and string tables the game ships beside its executable. A release build is a folder or
/// an archive the player unpacks; when only the executable was copied out of it, this says so in one
/// line instead of failing later inside the font loader.
/// </summary>
internal static class AssetFolder
{
    public const string FolderName = "assets";

    /// <summary>What must be there for the game to draw its first frame.</summary>
    public static readonly IReadOnlyList<string> Required = ["fonts/DejaVuSans.ttf", "fonts/DejaVuSans-Bold.ttf"];

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>Null when every required file is present, else the line to show the player.</summary>
    public static string? Problem(string folder)
    {
        string? missing = Required.Select(file => Path.Combine(folder, file)).FirstOrDefault(path => !File.Exists(path))
            ?? StringTables(folder).FirstOrDefault(HasNoTable);
        if (missing is null)
            return null;
        return $"Dominoes cannot find its files: {missing} is missing. " +
               "Unpack the whole archive and start the game from the folder it made.";
    }

    // Without its tables a language shows every text as its key ("[Settings]"), which is worse than not starting.
    private static IEnumerable<string> StringTables(string folder) =>
        SupportedLanguages.Codes.Select(code => Path.Combine(folder, LocalizationLoaderResources.DefaultFolder, code));

    private static bool HasNoTable(string languageFolder) =>
        !Directory.Exists(languageFolder) || !Directory.EnumerateFiles(languageFolder, "*.json").Any();
}
