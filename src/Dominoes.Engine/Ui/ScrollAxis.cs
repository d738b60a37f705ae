namespace Dominoes.Engine.Ui;

/// <summary>The direction a <see cref="ScrollRect"/> moves its content in.</summary>
public enum ScrollAxis
{
    Horizontal,
    Vertical,
}
