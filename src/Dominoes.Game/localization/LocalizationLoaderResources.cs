namespace Dominoes.Game.Localization;

/// <summary>
/// Reads the string tables shipped with the game: every JSON document in
/// <see cref="ResourceRoot"/>/<see cref="LocalizationFolder"/>/&lt;code&gt;, in ordinal order of the file names,
/// so that when two documents define one key the later name wins on every machine.
/// </summary>
public sealed class LocalizationLoaderResources : LocalizationLoader
{
    public const string DefaultFolder = "Localization/Brimmon";

    /// <summary>The folder the game's assets are copied to beside the program.</summary>
    public string ResourceRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public string LocalizationFolder { get; set; } = DefaultFolder;

    public override void Load(string language, LocalizationData target)
    {
        target.Clear();
        string folder = Path.Combine(ResourceRoot, LocalizationFolder, SupportedLanguages.CodeFor(language));
        foreach (string path in Documents(folder))
        {
            string name = Path.GetFileNameWithoutExtension(path);
            Log?.Info(Localization.LogChannel, "Load localization: " + name);
            // One bad document must not cost the others their texts: it is reported and skipped.
            try
            {
                target.AddJsonData(File.ReadAllText(path));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException
                                              or Json.JsonParseException)
            {
                Log?.Error(Localization.LogChannel, $"Localization document {path} skipped: {error.Message}");
            }
        }
    }

    private static IEnumerable<string> Documents(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        try
        {
            var files = Directory.GetFiles(folder, "*.json");
            Array.Sort(files, (a, b) => string.CompareOrdinal(Path.GetFileName(a), Path.GetFileName(b)));
            return files;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
