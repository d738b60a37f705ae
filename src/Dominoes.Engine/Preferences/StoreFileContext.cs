using System.Text.Json.Serialization;

namespace Dominoes.Engine.Preferences;

[JsonSerializable(typeof(StoreFile))]
[JsonSourceGenerationOptions(WriteIndented = true)]
internal sealed partial class StoreFileContext : JsonSerializerContext
{
}
