namespace Dominoes.Game.Persistence.Serialization;

/// <summary>Chooses how a class is copied: compiled where it can be, by reflection where not.</summary>
internal static class CopyPlans
{
    public static CopyPlan For(TypeShape shape)
    {
        var type = shape.Type;
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (shape.Kind == ShapeKind.List && generic == typeof(List<>))
        {
            return Typed(typeof(ListCopyPlan<>), type.GetGenericArguments(), shape);
        }
        if (shape.Kind == ShapeKind.Dictionary && generic == typeof(Dictionary<,>))
        {
            return Typed(typeof(DictionaryCopyPlan<,>), type.GetGenericArguments(), shape);
        }
        if (shape.Kind == ShapeKind.Object && shape.HasParameterlessConstructor)
        {
            return ObjectCopyCompiler.TryCompile(shape) ?? (CopyPlan)new FallbackCopyPlan(shape);
        }
        return new FallbackCopyPlan(shape);
    }

    private static CopyPlan Typed(Type definition, Type[] arguments, TypeShape shape) =>
        (CopyPlan)Activator.CreateInstance(definition.MakeGenericType(arguments), shape)!;
}
