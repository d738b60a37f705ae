using Dominoes.Engine.Platform;

namespace Dominoes.Game.Persistence.Serialization;

/// <summary>
/// Chooses how a class is copied: lists and dictionaries through their own types, other classes by a compiled copy,
/// value types and the rest by reflection.
/// </summary>
internal static class CopyPlans
{
    /// <summary>
    /// The plan for a class's first copy, kept on its shape. With <paramref name="compileInBackground"/>, a class's
    /// compiled copy is made on another thread and used once ready, the copy by reflection until then: compiling the
    /// classes of a saved game took longer than a frame, at the first save.
    /// </summary>
    public static CopyPlan Start(TypeShape shape, bool compileInBackground)
    {
        var type = shape.Type;
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (shape.Kind == ShapeKind.List && generic == typeof(List<>))
        {
            return shape.CopyPlan = Typed(typeof(ListCopyPlan<>), type.GetGenericArguments(), shape);
        }
        if (shape.Kind == ShapeKind.Dictionary && generic == typeof(Dictionary<,>))
        {
            return shape.CopyPlan = Typed(typeof(DictionaryCopyPlan<,>), type.GetGenericArguments(), shape);
        }
        var byReflection = new FallbackCopyPlan(shape);
        if (shape.Kind != ShapeKind.Object || !shape.HasParameterlessConstructor || type.IsValueType)
        {
            return shape.CopyPlan = byReflection;
        }
        if (!compileInBackground)
        {
            return shape.CopyPlan = ObjectCopyCompiler.TryCompile(shape) ?? (CopyPlan)byReflection;
        }
        shape.CopyPlan = byReflection;
        // On the background thread that never cuts into the frame: a pool thread took the core from a save's frame.
        _ = BackgroundTaskScheduler.Shared.Run(() =>
        {
            if (ObjectCopyCompiler.TryCompile(shape) is { } compiled)
            {
                // A copy under way may fill some objects one way and the rest the other: both give the same copy.
                shape.CopyPlan = compiled;
            }
            return true;
        });
        return byReflection;
    }

    private static CopyPlan Typed(Type definition, Type[] arguments, TypeShape shape) =>
        (CopyPlan)Activator.CreateInstance(definition.MakeGenericType(arguments), shape)!;
}
