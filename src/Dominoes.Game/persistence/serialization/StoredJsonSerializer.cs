using Dominoes.Game.Json;

namespace Dominoes.Game.Persistence.Serialization;

/// <summary>
/// Objects to the stored JSON form and back: members by reflection (see <see cref="TypeShapeCatalog"/>),
/// shared objects as $id/$ref, subclasses as $type limited to <see cref="AllowedTypes"/>.
/// </summary>
public sealed class StoredJsonSerializer
{
    private readonly TypeShapeCatalog _shapes = new();

    public StoredJsonSerializer()
        : this(TypeAllowList.ForGame())
    {
    }

    public StoredJsonSerializer(TypeAllowList allowedTypes) => AllowedTypes = allowedTypes;

    public TypeAllowList AllowedTypes { get; }

    public JsonNode ToJson(object? value, Type declaredType) =>
        new GraphWriter(_shapes, AllowedTypes).WriteRoot(value, declaredType);

    public object? FromJson(JsonNode node, Type declaredType) =>
        new GraphReader(_shapes, AllowedTypes).ReadRoot(node, declaredType);

    public string Serialize<T>(T value, bool pretty) => JsonPrinter.Print(ToJson(value, typeof(T)), pretty);

    public T? Deserialize<T>(string json) => (T?)FromJson(StoredJson.Parse(json), typeof(T));
}
