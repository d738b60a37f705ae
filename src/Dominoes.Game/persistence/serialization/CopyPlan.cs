namespace Dominoes.Game.Persistence.Serialization;

/// <summary>How the copy makes one class's instance and fills it from an original; made once per class.</summary>
internal abstract class CopyPlan(TypeShape shape)
{
    public TypeShape Shape { get; } = shape;

    /// <summary>The shape's <see cref="TypeShape.IsTracked"/>, asked once.</summary>
    public bool IsTracked { get; } = shape.IsTracked;

    public abstract object Create();

    /// <summary>Fills <paramref name="copy"/>, made by <see cref="Create"/>, from <paramref name="original"/>.</summary>
    public abstract void Fill(GraphCopier copier, object original, object copy, int depth);
}
