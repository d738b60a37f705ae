namespace Dominoes.Desktop.Tests;

/// <summary>The checkout the tests were built from, for the files that ship beside the executable.</summary>
public static class RepositoryFolder
{
    public static string Root
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
                if (File.Exists(Path.Combine(folder.FullName, "Dominoes.sln"))) return folder.FullName;
            throw new InvalidOperationException("no Dominoes.sln above " + AppContext.BaseDirectory);
        }
    }
}
