using System.Text;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Preferences;

/// <summary>
/// Records the game could not use, kept as files in the data folder where the player can find them, and the way
/// back: a kept copy renamed to "&lt;name&gt;.restore" is taken in at the next start, once.
/// </summary>
public sealed class KeptRecordFiles
{
    public const string KeptInfix = ".kept-";
    public const string RestoreSuffix = ".restore";
    public const string RestoredInfix = ".restored-";

    private readonly Func<DateTime> _now;

    public KeptRecordFiles(string folder, Func<DateTime>? now = null)
    {
        Folder = folder;
        _now = now ?? (() => DateTime.UtcNow);
    }

    public string Folder { get; }

    /// <summary>The name a kept copy of <paramref name="name"/> is renamed to, to be taken in at the next start.</summary>
    public string RestorePath(string name) => Path.Combine(Folder, name + RestoreSuffix);

    /// <summary>Writes <paramref name="content"/> to a new file; its path, or null when it could not be written.</summary>
    public string? Keep(string name, string content)
    {
        try
        {
            // The same damaged record found again at the next start already has its copy.
            foreach (string earlier in Directory.EnumerateFiles(Folder, name + KeptInfix + "*"))
                if (FileKinds.Of(earlier) == FileKind.Regular && new FileInfo(earlier).Length == Encoding.UTF8.GetByteCount(content)
                    && File.ReadAllText(earlier, Encoding.UTF8) == content)
                    return earlier;
            string stamp = _now().ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
            string path = Path.Combine(Folder, name + KeptInfix + stamp);
            for (int n = 2; FileKinds.Of(path) != FileKind.Missing; n++) path = Path.Combine(Folder, $"{name}{KeptInfix}{stamp}-{n}");
            using (var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                file.Write(Encoding.UTF8.GetBytes(content));
                file.Flush(flushToDisk: true);
            }
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// The content of the restore file of <paramref name="name"/> when the player made one, else null; the file is
    /// then renamed so it is taken in only once. <paramref name="problem"/> says why one that is there was not taken.
    /// </summary>
    public string? TakeRestore(string name, out string? problem)
    {
        problem = null;
        string path = RestorePath(name);
        try
        {
            switch (FileKinds.Of(path))
            {
                case FileKind.Missing:
                    return null;
                case FileKind.Regular when new FileInfo(path).Length <= FilePreferencesStore.MaximumFileBytes:
                    string content = File.ReadAllText(path, Encoding.UTF8).Trim();
                    string stamp = _now().ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
                    File.Move(path, Path.Combine(Folder, name + RestoredInfix + stamp), overwrite: true);
                    return content;
                default:
                    problem = $"{path} is not a file of the game's size";
                    return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{path} could not be taken in: {e.Message}";
            return null;
        }
    }
}
