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
        var missing = Required.Where(file => !File.Exists(Path.Combine(folder, file))).ToList();
        if (missing.Count == 0)
            return null;
        return $"Dominoes cannot find its files: {Path.Combine(folder, missing[0])} is missing. " +
               "Unpack the whole archive and start the game from the folder it made.";
    }
}
