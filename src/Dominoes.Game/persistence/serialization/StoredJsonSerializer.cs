using System.Collections.Concurrent;
using Dominoes.Game.Json;

namespace Dominoes.Game.Persistence.Serialization;

/// <summary>
/// Objects to the stored JSON form and back: members by reflection (see <see cref="TypeShapeCatalog"/>),
/// shared objects as $id/$ref, subclasses as $type limited to <see cref="AllowedTypes"/>.
/// </summary>
public sealed class StoredJsonSerializer
{
    // A saved game's copy keeps about 120 objects.
    private const int ExpectedObjects = 256;

    private readonly TypeShapeCatalog _shapes = new();

    private readonly ConcurrentDictionary<Type, bool> _preparedRoots = new();

    private CopyTable? _spareCopies;

    public StoredJsonSerializer()
        : this(TypeAllowList.ForGame())
    {
    }

    public StoredJsonSerializer(TypeAllowList allowedTypes) => AllowedTypes = allowedTypes;

    public TypeAllowList AllowedTypes { get; }

    /// <summary>
    /// Whether a class's compiled copy is made on another thread at its first copy (that copy goes by reflection), as
    /// a frame needs; false compiles it within that first copy.
    /// </summary>
    public bool CompilesCopiesInBackground { get; init; } = true;

    /// <summary>
    /// Shapes and compiles the copy of every class a record of <paramref name="root"/> can hold, so that no save has to;
    /// meant for a background thread at start. Returns the types it went through.
    /// </summary>
    public IReadOnlyCollection<Type> Prepare(Type root) => RecordPreparation.Prepare(_shapes, AllowedTypes, root);

    /// <summary>True once per root type: whoever gets it prepares the root's classes, so a shared serializer does it once.</summary>
    public bool ClaimPreparation(Type root) => _preparedRoots.TryAdd(root, true);

    public JsonNode ToJson(object? value, Type declaredType) =>
        new GraphWriter(_shapes, AllowedTypes).WriteRoot(value, declaredType);

    public object? FromJson(JsonNode node, Type declaredType) =>
        new GraphReader(_shapes, AllowedTypes).ReadRoot(node, declaredType);

    /// <summary>
    /// A copy through the stored members, sharing nothing with <paramref name="value"/> but the immutable values:
    /// what writing it and reading it back would give, and it writes the same text as the original did now.
    /// </summary>
    public object? Copy(object? value, Type declaredType)
    {
        // One table for the copies of every save: a new one each time was about as large as the copy.
        var copies = Interlocked.Exchange(ref _spareCopies, null) ?? new CopyTable(ExpectedObjects);
        try
        {
            return new GraphCopier(_shapes, AllowedTypes, copies, CompilesCopiesInBackground).CopyRoot(value, declaredType);
        }
        finally
        {
            // Emptied, so it keeps no original alive.
            copies.Clear();
            _spareCopies = copies;
        }
    }

    public T? Copy<T>(T value) => (T?)Copy(value, typeof(T));

    public string Serialize<T>(T value, bool pretty) => JsonPrinter.Print(ToJson(value, typeof(T)), pretty);

    public T? Deserialize<T>(string json) => (T?)FromJson(StoredJson.Parse(json), typeof(T));
}
