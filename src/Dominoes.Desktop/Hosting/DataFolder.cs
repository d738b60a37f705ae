namespace Dominoes.Desktop.Hosting;

/// <summary>Makes the data folder before anything needs it, so a folder that cannot be made is one plain message.</summary>
internal static class DataFolder
{
    // The runtime reports these with the errno as the HResult, and with messages that name the wrong thing
    // ("Could not find file" for a folder that /proc will not let anyone make).
    private const int NoSuchEntry = 2;
    private const int NotPermitted = 1;
    private const int AccessDenied = 13;
    private const int NoSpace = 28;
    private const int ReadOnlyDisk = 30;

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
            return $"Cannot create the data folder {folder}: {PlainReason(e)}.";
        }
    }

    public static string PlainReason(Exception e) => e switch
    {
        UnauthorizedAccessException => "you are not allowed to write there",
        ArgumentException or NotSupportedException => "that is not a usable folder name",
        PathTooLongException => "the name is too long",
        IOException { HResult: ReadOnlyDisk } => "the disk there is read-only",
        IOException { HResult: NoSpace } => "the disk is full",
        IOException { HResult: AccessDenied or NotPermitted } => "you are not allowed to write there",
        FileNotFoundException or DirectoryNotFoundException or IOException { HResult: NoSuchEntry } => "no folder can be made in that place",
        _ => e.Message.TrimEnd('.'),
    };
}
