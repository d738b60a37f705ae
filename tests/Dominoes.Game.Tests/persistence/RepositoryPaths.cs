namespace Dominoes.Game.Tests.Persistence;

public static class RepositoryPaths
{
    /// <summary>The folder holding Dominoes.sln, found by walking up from the test assembly.</summary>
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Dominoes.sln")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException($"No Dominoes.sln above {AppContext.BaseDirectory}");
    }

    /// <summary>The shared test data beside the repository: ../shared/testdata.</summary>
    public static string SharedTestData(params string[] parts) =>
        Path.GetFullPath(Path.Combine([Root(), "..", "shared", "testdata", .. parts]));
}
