namespace Dominoes.Game.Persistence.Serialization;

/// <summary>A class's copy compiled once: its constructor called directly and every stored member copied in one call.</summary>
internal sealed class ObjectCopyPlan(TypeShape shape, Func<object> create, Action<object, object, GraphCopier, int> fill)
    : CopyPlan(shape)
{
    public override object Create() => create();

    public override void Fill(GraphCopier copier, object original, object copy, int depth)
    {
        if (Shape.IsCallbackReceiver)
        {
            ((ISerializationCallbackReceiver)original).OnBeforeSerialize();
        }
        fill(original, copy, copier, depth);
        if (Shape.IsCallbackReceiver)
        {
            ((ISerializationCallbackReceiver)copy).OnAfterDeserialize();
        }
    }
}
