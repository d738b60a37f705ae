/*
 * Serialized by FilePreferencesStore under the lowercase names given here; either map may be null
 * after reading, which counts as empty.
 */
using System.Text.Json.Serialization;

namespace Dominoes.Engine.Preferences;

/// <summary>The preferences file's content.</summary>
internal sealed class StoreFile
{
    [JsonPropertyName("version")]
    public int Version { get; set; } = 1;

    [JsonPropertyName("strings")]
    public Dictionary<string, string>? Strings { get; set; }

    [JsonPropertyName("ints")]
    public Dictionary<string, int>? Ints { get; set; }
}
