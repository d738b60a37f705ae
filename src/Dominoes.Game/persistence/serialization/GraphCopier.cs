using System.Runtime.CompilerServices;

namespace Dominoes.Game.Persistence.Serialization;

/// <summary>
/// Copies one object graph through its stored members alone, sharing what the original shares, so the copy is what
/// reading the original's stored form back would give, without the text in between. It refuses what
/// <see cref="GraphWriter"/> would refuse, at the same places, so a copy made now can be written later without failing.
/// Each class is filled by its <see cref="CopyPlan"/>, made at its first copy. Lives for one copy; the table of the
/// copies made so far is lent to it, empty.
/// </summary>
internal sealed class GraphCopier(TypeShapeCatalog shapes, TypeAllowList allowed, CopyTable copies, bool compileInBackground)
{
    public object? CopyRoot(object? value, Type declared) => Copy(value, new CopySlot(declared), 0);

    // The depth counted as the writer counts it, so a graph the writer takes is never refused here, nor the reverse.
    public object? Copy(object? value, CopySlot slot, int depth)
    {
        if (value == null)
        {
            return null;
        }
        var type = value.GetType();
        var shape = slot.ShapeOf(type, shapes);
        switch (shape.Kind)
        {
            case ShapeKind.Float:
                StoredGraphRules.Finite(value);
                return value;
            case ShapeKind.Bool or ShapeKind.Integer or ShapeKind.Decimal or ShapeKind.Char or ShapeKind.String
                or ShapeKind.Enum or ShapeKind.DateTime:
                // Immutable: the copy may share them.
                return value;
            case ShapeKind.Array:
                StoredGraphRules.CheckDepth(depth + 1);
                return ArrayCopy.Copy(this, (Array)value, shape, depth + 1);
            case ShapeKind.Unsupported:
                throw new StoredMappingException($"Cannot store a value of type {type.FullName}");
        }
        return CopyComposite(value, slot, shape, depth + 1);
    }

    /// <summary>One member as the writer sees it: read, copied, and set on the copy where it can be read back.</summary>
    public void CopyMember(StoredMember member, object original, object copy, int depth)
    {
        object? stored = Copy(member.GetValue(original), member.Slot, depth);
        // A member written but never read back is what the copy's own getter makes of the rest.
        if (member.CanSet)
        {
            member.SetValue(copy, stored);
        }
    }

    /// <summary>A dictionary's key as the writer names it in a refusal's path: its stored form.</summary>
    public string KeyText(object key, Type declared) => new GraphWriter(shapes, allowed).WriteRoot(key, declared).ToString();

    private object CopyComposite(object value, CopySlot slot, TypeShape shape, int depth)
    {
        StoredGraphRules.CheckDepth(depth);
        var plan = shape.CopyPlan ?? CopyPlans.Start(shape, compileInBackground);
        // One look-up finds an earlier copy and makes the place for this one; a refusal below ends the whole copy.
        ref object? known = ref Unsafe.NullRef<object?>();
        if (plan.IsTracked)
        {
            known = ref copies.Find(value, out bool seen);
            if (seen)
            {
                return known!;
            }
        }
        if (!slot.IsAccepted(shape.Type))
        {
            StoredGraphRules.NeedsTypeName(shapes, allowed, shape, slot.Declared);
            slot.Accept(shape.Type);
        }
        if (!shape.HasParameterlessConstructor)
        {
            throw new StoredMappingException($"{shape.Type.FullName} has no parameterless constructor, so it could not be read back");
        }
        var copy = plan.Create();
        if (plan.IsTracked)
        {
            // Known before its members are copied: a member may lead back to it. Set before the table can grow.
            known = copy;
        }
        plan.Fill(this, value, copy, depth);
        return copy;
    }
}
