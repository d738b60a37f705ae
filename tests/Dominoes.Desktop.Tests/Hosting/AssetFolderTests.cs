/*
 * Checks that AssetFolder.Problem gives null for a complete asset folder and otherwise a message
 * naming what is missing. The tests for missing files fill a temporary folder of their own with
 * all but one asset or less, and Dispose deletes it after each test.
 */
using Dominoes.Desktop.Hosting;

namespace Dominoes.Desktop.Tests.Hosting;

public sealed class AssetFolderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("dominoes-assets-").FullName;

    [Fact]
    public void TheBuiltGame_HasEveryRequiredAsset()
    {
        Assert.Null(AssetFolder.Problem(AssetFolder.DefaultPath));
    }

    [Fact]
    public void AMissingFont_IsNamedInOneLine()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "fonts"));
        // An empty file will do, as the message has to name the absent bold font.
        File.WriteAllText(Path.Combine(_folder, "fonts", "DejaVuSans.ttf"), "");

        string? problem = AssetFolder.Problem(_folder);

        Assert.NotNull(problem);
        Assert.Contains(Path.Combine(_folder, "fonts", "DejaVuSans-Bold.ttf"), problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void AMissingStringTable_IsNamedInOneLine()
    {
        // The fonts go in first, or the problem reported could be a font instead of a string
        // table.
        foreach (string font in AssetFolder.Required)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(_folder, font))!);
            File.WriteAllText(Path.Combine(_folder, font), "");
        }
        foreach (string code in new[] { "de", "en", "es", "fr", "it", "pt" })
        {
            Directory.CreateDirectory(Path.Combine(_folder, "Localization", "Brimmon", code));
            File.WriteAllText(Path.Combine(_folder, "Localization", "Brimmon", code, "strings.json"), "{}");
        }
        // The nl folder exists but holds no strings.json, so finding the language folder alone
        // must not satisfy the check. The message has to name this folder.
        Directory.CreateDirectory(Path.Combine(_folder, "Localization", "Brimmon", "nl"));

        string? problem = AssetFolder.Problem(_folder);

        Assert.NotNull(problem);
        Assert.Contains(Path.Combine(_folder, "Localization", "Brimmon", "nl") + " is missing", problem);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
