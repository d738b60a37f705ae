/*
 * Gives a test its own directory tree to load string tables from, unique by GUID so that parallel
 * tests do not collide, and deletes it on disposal.
 */
namespace Dominoes.Game.Tests.Localization;

/// <summary>A throw-away folder of string tables: language code → document name → JSON text.</summary>
public sealed class LocalizationFolder : IDisposable
{
    /// <summary>
    /// Root is already set here, because property initializers run before the constructor body.
    /// </summary>
    public LocalizationFolder() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "dominoes-l10n-" + Guid.NewGuid().ToString("N"));

    public LocalizationFolder With(string code, string document, string json)
    {
        string folder = Path.Combine(Root, "Localization", "Brimmon", code);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, document + ".json"), json);
        return this;
    }

    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
