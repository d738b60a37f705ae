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

    /// <summary>Test data kept in the repository, under tests/Dominoes.Game.Tests/persistence/testdata.</summary>
    public static string TestData(params string[] parts) =>
        Path.Combine([Root(), "tests", "Dominoes.Game.Tests", "persistence", "testdata", .. parts]);
}
