namespace Dominoes.Engine.Ui;

/// <summary>Space kept free inside a layout group's rectangle, in interface units.</summary>
public readonly record struct LayoutPadding(float Left, float Right, float Top, float Bottom)
{
    public static LayoutPadding All(float value) => new(value, value, value, value);
}
