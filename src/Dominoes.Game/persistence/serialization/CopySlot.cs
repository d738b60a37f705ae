namespace Dominoes.Game.Persistence.Serialization;

/// <summary>
/// One place a copied value is held (a member, a list's elements): its declared type, with the shape of values of
/// exactly that type and the last other class that was accepted there, so a copy rarely looks either up again.
/// </summary>
internal sealed class CopySlot(Type declared)
{
    private TypeShape? _shape;

    // Only ever an accepted class: the allow list grows but never shrinks, so a class once accepted stays accepted.
    private Type? _accepted;

    /// <summary>The declared type, a nullable value type's underlying type in its place.</summary>
    public Type Declared { get; } = Nullable.GetUnderlyingType(declared) ?? declared;

    /// <summary>
    /// Whether every value held here is immutable and always storable (numbers but floating ones, text, enumerations,
    /// dates), so the copy may take it as it is. Floating numbers are left out: NaN and the infinities are refused.
    /// </summary>
    public bool IsPlain { get; } =
        TypeShapeCatalog.ScalarKind(Nullable.GetUnderlyingType(declared) ?? declared) is { } kind && kind != ShapeKind.Float;

    public TypeShape ShapeOf(Type type, TypeShapeCatalog shapes) =>
        type == Declared ? _shape ??= shapes.Get(type) : shapes.Get(type);

    public bool IsAccepted(Type type) => type == Declared || type == _accepted;

    public void Accept(Type type) => _accepted = type;
}
