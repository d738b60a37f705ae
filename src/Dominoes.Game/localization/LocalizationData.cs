using Dominoes.Engine.Logging;
using Dominoes.Game.Json;

namespace Dominoes.Game.Localization;

/// <summary>One language's texts, by identifier text and, for the identifiers that name a <see cref="StringIds"/> member, by member.</summary>
public sealed class LocalizationData
{
    private static readonly Dictionary<string, StringIds> MembersByName =
        Enum.GetValues<StringIds>().ToDictionary(id => id.ToString(), id => id, StringComparer.Ordinal);

    private readonly Logger? _log;

    public LocalizationData(Logger? log = null) => _log = log;

    public Dictionary<string, string> TextsByName { get; } = new(StringComparer.Ordinal);

    public Dictionary<StringIds, string> TextsById { get; } = new();

    public void Clear()
    {
        TextsByName.Clear();
        TextsById.Clear();
    }

    /// <summary>
    /// Merges one document: a JSON object of identifier to text. A later member with the same key wins.
    /// A malformed document throws before anything of it is merged, so the table keeps what it had.
    /// </summary>
    public void AddJsonData(string json)
    {
        var members = Read(json);
        foreach (var (key, value) in members) TextsByName[key] = value;
        foreach (var (key, value) in members)
        {
            if (MembersByName.TryGetValue(key, out var id))
            {
                TextsById[id] = value;
            }
            else
            {
                // Screens name many texts that are not members; they stay reachable by their string id.
                _log?.Debug(Localization.LogChannel, $"Parsing localized string error '{key}' is not a StringIds name!");
            }
        }
    }

    public string? Get(StringIds id) => TextsById.GetValueOrDefault(id);

    public string? Get(string id) => TextsByName.GetValueOrDefault(id);

    private static List<KeyValuePair<string, string>> Read(string json)
    {
        if (JsonParser.Parse(json) is not JsonObject root)
            throw new InvalidDataException("A string table must be one JSON object of identifier to text.");
        var members = new List<KeyValuePair<string, string>>(root.Count);
        foreach (var (key, node) in root.Members)
        {
            if (node is not JsonString text)
                throw new InvalidDataException($"The text of '{key}' is not a string.");
            members.Add(new KeyValuePair<string, string>(key, text.Value));
        }
        return members;
    }
}
