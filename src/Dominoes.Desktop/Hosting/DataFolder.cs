namespace Dominoes.Desktop.Hosting;

/// <summary>Makes the data folder before anything needs it, so a folder that cannot be made is one plain message.</summary>
internal static class DataFolder
{
    /// <summary>Null when the folder exists or was made; otherwise the line to show, naming the folder and the reason.</summary>
    public static string? Prepare(string folder)
    {
        try
        {
            if (File.Exists(folder)) return $"Cannot use the data folder {folder}: it is a file, not a folder.";
            for (var parent = Path.GetDirectoryName(Path.GetFullPath(folder)); parent is not null; parent = Path.GetDirectoryName(parent))
            {
                if (File.Exists(parent)) return $"Cannot create the data folder {folder}: {parent} is a file, not a folder.";
                if (Directory.Exists(parent)) break;
            }
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"Cannot create the data folder {folder}: {e.Message}";
        }
    }
}
