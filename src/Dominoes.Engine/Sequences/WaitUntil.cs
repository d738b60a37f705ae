namespace Dominoes.Engine.Sequences;

/// <summary>Yielded from a sequence: resume on the first frame (checked once per frame) in which the condition holds.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}
