namespace Dominoes.Game.Persistence.Serialization;

/// <summary>How values of one type are written and read; computed once per type.</summary>
public sealed class TypeShape
{
    private CopySlot? _elementSlot;

    public required Type Type { get; init; }

    public required ShapeKind Kind { get; init; }

    /// <summary>Element type of arrays and lists, value type of dictionaries.</summary>
    public Type ElementType { get; init; } = typeof(object);

    public Type KeyType { get; init; } = typeof(object);

    /// <summary>Written members, the class's own before the inherited ones.</summary>
    public IReadOnlyList<StoredMember> Members { get; init; } = [];

    /// <summary>The class created on reading when the declared type itself cannot be (IList&lt;T&gt; gives List&lt;T&gt;).</summary>
    public Type? DefaultImplementation { get; init; }

    public bool IsCallbackReceiver { get; init; }

    public bool IsAbstract => Type.IsAbstract || Type.IsInterface;

    public bool HasParameterlessConstructor { get; init; }

    /// <summary>Reference types other than strings and arrays take part in $id/$ref sharing.</summary>
    public bool IsTracked => !Type.IsValueType && Kind is ShapeKind.List or ShapeKind.Dictionary or ShapeKind.Object;

    /// <summary>Where the elements of an array or list are held, for the copy.</summary>
    internal CopySlot ElementSlot => _elementSlot ??= new CopySlot(ElementType);

    /// <summary>How the copy fills values of this type; made at their first copy.</summary>
    internal CopyPlan? CopyPlan { get; set; }
}
