namespace Dominoes.Game.Persistence.Serialization;

/// <summary>
/// Builds, ahead of need, the shape and the compiled copy of every class a record of one root type can hold: its members'
/// declared types, their elements and keys, and the allowed classes that may stand under a declared base type. Without
/// it a class first met late (the first game that ends brings the statistics' first recent game) is shaped by reflection
/// inside the frame that saves it.
/// </summary>
internal static class RecordPreparation
{
    public static IReadOnlyCollection<Type> Prepare(TypeShapeCatalog shapes, TypeAllowList allowed, Type root)
    {
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>();
        // The allowed classes, listed once however many base classes the record declares.
        var allowedClasses = new Lazy<Type[]>(() => [.. allowed.Assemblies.SelectMany(a => a.GetTypes()).Where(t => !t.IsAbstract && allowed.IsAllowed(t))]);
        pending.Push(root);
        while (pending.TryPop(out var type))
        {
            type = Nullable.GetUnderlyingType(type) ?? type;
            if (!seen.Add(type)) continue;
            var shape = shapes.Get(type);
            switch (shape.Kind)
            {
                case ShapeKind.Array or ShapeKind.List:
                    pending.Push(shape.ElementType);
                    break;
                case ShapeKind.Dictionary:
                    pending.Push(shape.KeyType);
                    pending.Push(shape.ElementType);
                    break;
                case ShapeKind.Object:
                    foreach (var member in shape.Members) pending.Push(member.Type);
                    break;
            }
            // Only the game's own base classes: under object or an interface anything allowed could stand.
            if (type.IsClass && !type.IsSealed && type != typeof(object) && allowed.IsAllowed(type))
                foreach (var standIn in allowedClasses.Value)
                    if (standIn != type && type.IsAssignableFrom(standIn)) pending.Push(standIn);
            if (shape.Kind is ShapeKind.Object or ShapeKind.List or ShapeKind.Dictionary && shape.CopyPlan is null)
                CopyPlans.Start(shape, compileInBackground: false);
        }
        return seen;
    }
}
