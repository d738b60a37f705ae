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
        File.WriteAllText(Path.Combine(_folder, "fonts", "DejaVuSans.ttf"), "");

        string? problem = AssetFolder.Problem(_folder);

        Assert.NotNull(problem);
        Assert.Contains(Path.Combine(_folder, "fonts", "DejaVuSans-Bold.ttf"), problem);
        Assert.DoesNotContain('\n', problem);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
