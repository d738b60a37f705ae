using System.Text;
using System.Text.Json;

namespace Dominoes.Desktop.Tests.Window;

/// <summary>Reads the game's preferences file from outside, as another program would while the game runs.</summary>
public static class SavedDataFile
{
    public const string Consented = """{"version":1,"strings":{},"ints":{"result_gdpr":1}}""";

    /// <summary>The game state record's JSON, or null when the file or the record is not there (yet).</summary>
    public static string? GameStateJson(string dataFolder) => RecordJson(dataFolder, "game_state");

    /// <summary>The settings record's JSON, or null when the file or the record is not there (yet).</summary>
    public static string? SettingsJson(string dataFolder) => RecordJson(dataFolder, "settings");

    private static string? RecordJson(string dataFolder, string key)
    {
        string path = Path.Combine(dataFolder, "prefs.json");
        if (!File.Exists(path)) return null;
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        if (!document.RootElement.GetProperty("strings").TryGetProperty(key, out var record)) return null;
        return Encoding.UTF8.GetString(Convert.FromBase64String(record.GetString()!));
    }

    /// <summary>Tiles on the table of the saved Draw game; 0 when none is saved.</summary>
    public static int DrawTilesOnBoard(string dataFolder) => SavedVariant.Read(dataFolder, "Draw")?.TilesOnBoard ?? 0;
}
